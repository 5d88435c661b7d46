namespace Burrowbound.Engine;

/// <summary>
/// One program per data folder: a lock on an open file in the folder, which the system lets go of when the process ends
/// in any way, so that nothing is left to clear after a kill or a power cut. Two copies on one folder would each write
/// their own record over the other's.
/// </summary>
public sealed class FolderHold : IDisposable
{
    public const string FileName = "Running.lock";

    private readonly FileStream? _lock;

    private FolderHold(FileStream? held, bool heldElsewhere, string? fault)
    {
        _lock = held;
        HeldElsewhere = heldElsewhere;
        Fault = fault;
    }

    /// <summary>Whether another process holds the folder; then nothing may be written in it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Why the folder could not be held, when it is not held by another either: the program plays on unguarded. None for a
    /// folder that cannot be written at all.
    /// </summary>
    public string? Fault { get; }

    /// <summary>Makes the folder if it is missing, then holds it; a folder that cannot be written is played on unheld.</summary>
    public static FolderHold Take(string folder)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // Through a link the lock could land in a file that is nobody's business, or make one somewhere else.
            if (new FileInfo(path).LinkTarget is not null)
                return new(null, false, $"{path} is a link");

            // Read and write: opened so, a pipe in its place does not wait for a writer. The file stays empty.
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, null);
        }
        catch (UnauthorizedAccessException) when (!Path.Exists(path))
        {
            // Nothing is saved in a folder that cannot be written, and the log says so: there is nothing to guard.
            return new(null, false, null);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            return new(null, true, null);
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            return new(null, false, exception.Message);
        }
    }

    public void Dispose() => _lock?.Dispose();

    // What each system reports for a lock that another open file has: Windows' sharing violation; on Unix, .NET takes an
    // advisory lock that fails as "would block" (11 on Linux, 35 on the BSDs and macOS).
    private static bool IsSharingViolation(IOException exception) =>
        exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
