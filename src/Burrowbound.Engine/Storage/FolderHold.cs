using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Burrowbound.Engine;

/// <summary>
/// One program per data folder: a lock on an open file in the folder, which the system lets go of when the process ends
/// in any way, so that nothing is left to clear after a kill or a power cut. Two copies on one folder would each write
/// their own record over the other's. Before each change the hold is asked whether its lock is still the file at its
/// name: a folder deleted or renamed under the program, or a lock file deleted, is taken again, made anew if need be;
/// one that another copy has taken by then is that copy's, and nothing more is written in it. A folder that could not
/// be held at the start, as while a file stood in its place, is tried again in the same way before each change.
/// </summary>
public sealed class FolderHold : IDisposable
{
    public const string FileName = "Running.lock";

    private readonly Lock _gate = new();
    private readonly string _path;
    private FileStream? _lock;

    // The held file's device and number, to be met again at its name; none where the system cannot tell them.
    private (ulong Device, ulong Number)? _identity;

    private FolderHold(string path, Taking taking)
    {
        _path = path;
        Folder = Path.GetDirectoryName(path)!;
        HeldElsewhere = taking.HeldElsewhere;
        Fault = taking.Fault;
        Hold(taking.Lock);
    }

    public string Folder { get; }

    /// <summary>Whether another process held the folder at the start; then nothing may be written in it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Why two copies are not kept apart, when another does not hold the folder: it could not be held, or the system
    /// gives no lock. The program plays on unguarded. None for a folder that cannot be written at all, and none once
    /// the folder is held after all.
    /// </summary>
    public string? Fault { get; private set; }

    /// <summary>Whether another copy took the folder while this one ran, so that nothing more is written there.</summary>
    public bool IsLost { get; private set; }

    /// <summary>
    /// How often the folder was held: once from the start, or from the first change that could hold it, and once more
    /// each time it was taken again.
    /// </summary>
    public int Takings { get; private set; }

    /// <summary>Makes the folder if it is missing, then holds it; a folder that cannot be written is played on unheld.</summary>
    public static FolderHold Take(string folder)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        return new(path, TryTake(path));
    }

    /// <summary>
    /// Whether the folder is still this program's to write in. A lock that is no longer the file at its name, because
    /// the file or its folder was deleted or the folder renamed, is replaced by a new one in a folder made anew; a
    /// folder not held yet is tried again. If another copy has taken the folder by then, it is that copy's from now on.
    /// </summary>
    public bool Keep()
    {
        lock (_gate)
        {
            if (IsLost || (_lock is not null && (_identity is not { } held || FileIdentity.At(_path) == held)))
                return !IsLost;
            var again = TryTake(_path);
            if (again.HeldElsewhere)
            {
                IsLost = true;
                Hold(null);
            }
            else if (again.Lock is not null)
            {
                Fault = again.Fault;
                Hold(again.Lock);
            }

            // Else, such as with the folder's parent unwritable, the write fails on its own and the next one tries again.
            return !IsLost;
        }
    }

    /// <summary>Refuses a change to a file inside the folder once another copy has taken it.</summary>
    /// <exception cref="FolderTakenException">The folder is another copy's.</exception>
    public void Allow(string fullPath)
    {
        if (FileStorage.IsWithin(Folder, fullPath) && !Keep())
            throw new FolderTakenException(Folder);
    }

    public void Dispose()
    {
        lock (_gate)
            Hold(null);
    }

    private void Hold(FileStream? held)
    {
        _lock?.Dispose();
        _lock = held;
        if (held is null)
            return;
        Takings++;

        // Told as the system tells it, or not at all: should the two answers differ right away, the check is left out.
        _identity = FileIdentity.Of(held.SafeFileHandle) is { } identity && FileIdentity.At(_path) == identity ? identity : null;
    }

    private static Taking TryTake(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // Through a link the lock could land in a file that is nobody's business, or make one somewhere else.
            if (new FileInfo(path).LinkTarget is not null)
                return new(null, false, $"{path} is a link");
            var held = Open(path);
            return new(held, false, LocksNothing(path, held)
                ? $"the system gives no lock on {path}, so two copies on the folder are not kept apart" : null);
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

    private static FileStream Open(string path)
    {
        try
        {
            // Read and write: opened so, a pipe in its place does not wait for a writer. The file stays empty.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (FileIdentity.IsPlainFile(path))
        {
            // A lock file that may be read but not written, as one restored from a read-only backup, locks all the same.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    // A second opening in the same process is refused wherever the system locks: the lock belongs to the open file, not
    // to the process. Where it is let through, the system gives no lock, or .NET was told to take none.
    private static bool LocksNothing(string path, FileStream held)
    {
        try
        {
            using var second = new FileStream(path, FileMode.Open, held.CanWrite ? FileAccess.ReadWrite : FileAccess.Read, FileShare.None);
            return true;
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            return false;
        }
    }

    // What each system reports for a lock that another open file has: Windows' sharing violation; on Unix, .NET takes an
    // advisory lock that fails as "would block" (11 on Linux, 35 on the BSDs and macOS).
    private static bool IsSharingViolation(IOException exception) =>
        exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    private sealed record Taking(FileStream? Lock, bool HeldElsewhere, string? Fault);
}

/// <summary>A change refused because another copy of the program took the data folder while this one ran.</summary>
public sealed class FolderTakenException(string folder) : IOException(
    $"Another copy of the game took the data folder {folder} while this one ran, so this one writes nothing more there.")
{
    public string Folder { get; } = folder;
}

/// <summary>
/// Which file an open file or a name is, by its device and number, as Linux's statx tells them in the one record layout
/// that it has on every processor. Windows needs no such check: a file held open without leave to delete cannot be
/// deleted, nor its folder renamed or deleted. Elsewhere nothing is told, and the lock is not checked again.
/// </summary>
internal static class FileIdentity
{
    private const int AtWorkingFolder = -100;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndNumber = 0x1 | 0x100;
    private const int PlainFile = 0x8000;

    public static (ulong, ulong)? Of(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Ask((int)handle.DangerousGetHandle(), "", EmptyPath | NoFollow) is { } record ? IdentityIn(record) : null;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>What stands at the path itself, a link not followed; none if nothing does.</summary>
    public static (ulong, ulong)? At(string path) =>
        Ask(AtWorkingFolder, path, NoFollow) is { } record ? IdentityIn(record) : null;

    /// <summary>Whether the path is a plain file, not a link, a pipe, a socket or a device, which may keep an opener waiting.</summary>
    public static bool IsPlainFile(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) && new FileInfo(path).LinkTarget is null && !SpecialFiles.IsSpecial(path);
        return Ask(AtWorkingFolder, path, NoFollow) is { } record && (BitConverter.ToUInt16(record, 28) & 0xF000) == PlainFile;
    }

    // The number at 32, the device's major and minor numbers at 136 and 140.
    private static (ulong, ulong) IdentityIn(byte[] record) =>
        (((ulong)BitConverter.ToUInt32(record, 136) << 32) | BitConverter.ToUInt32(record, 140), BitConverter.ToUInt64(record, 32));

    private static byte[]? Ask(int folder, string path, int flags)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        byte[] record = new byte[256];
        try
        {
            return Statx(folder, path, flags, TypeAndNumber, record) == 0 ? record : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
