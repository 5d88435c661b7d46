using Microsoft.Win32.SafeHandles;

namespace Burrowbound.Engine;

/// <summary>
/// One program per data folder: a lock on an open file in the folder, which the system lets go of when the process ends
/// in any way, so that nothing is left to clear after a kill or a power cut. Two copies on one folder would each write
/// their own record over the other's. On Unix the folder itself is locked too, so that copies are kept apart whatever
/// stands at the lock file's name (a folder, a link), which is then left as it is. Before each change the hold is asked
/// whether its locks are still the files at their names: a folder deleted or renamed under the program, or a lock file
/// deleted, is taken again, made anew if need be; one that another copy has taken by then is that copy's, and nothing
/// more is written in it. A folder that could not be held at the start, as while a file stood in its place, is tried
/// again in the same way before each change.
/// </summary>
public sealed class FolderHold : IDisposable
{
    public const string FileName = "Running.lock";

    private readonly Lock _gate = new();
    private readonly string _path;
    private List<Held> _held = [];

    private FolderHold(string path, Taking taking)
    {
        _path = path;
        Folder = Path.GetDirectoryName(path)!;
        HeldElsewhere = taking.HeldElsewhere;
        Fault = taking.Fault;
        IsUnguarded = taking.Unguarded;
        Hold(taking.Held);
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

    /// <summary>
    /// Whether the folder is written in with nothing locked that keeps a second copy out, as where the system gives no
    /// lock: the player is to be told, as two copies would write over each other's progress.
    /// </summary>
    public bool IsUnguarded { get; private set; }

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
            if (IsLost || (_held.Count > 0 && _held.TrueForAll(held => held.IsStillAtItsName())))
                return !IsLost;

            // The old locks first: one that is still the file at its name would be taken for another copy's.
            Hold(null);
            var again = TryTake(_path);
            if (again.HeldElsewhere)
                IsLost = true;
            else if (again.Held is not null)
            {
                Fault = again.Fault;
                IsUnguarded = again.Unguarded;
                Hold(again.Held);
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

    private void Hold(List<Held>? held)
    {
        foreach (var old in _held)
            old.Owner.Dispose();
        _held = held ?? [];
        if (held is { Count: > 0 })
            Takings++;
    }

    private static Taking TryTake(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        List<Held> held = [];
        try
        {
            Directory.CreateDirectory(folder);
            var (elsewhere, unlocked) = OperatingSystem.IsWindows() ? (false, null) : LockFolder(folder, held);
            if (elsewhere)
                return new(null, true, null);

            if (held.Count == 0)
                return LockFile(path, held, unlocked);
            try
            {
                LockFile(path, held, unlocked);
            }
            catch (Exception exception) when (FileStorage.IsFailure(exception) && !IsSharingViolation(exception))
            {
                // The folder is held: a lock file that cannot be had, such as a folder or a link of that name, is left as it is.
            }
            return new(held, false, null);
        }
        catch (UnauthorizedAccessException) when (!Path.Exists(path) && held.Count == 0)
        {
            // Nothing is saved in a folder that cannot be written, and the log says so: there is nothing to guard.
            return new(null, false, null);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            Let(held);
            return new(null, true, null);
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            Let(held);
            return new(null, false, exception.Message);
        }
    }

    // The only lock on Windows, and the one that copies which lock no folder look for. Where it is all there is, a name
    // that cannot be locked, or a system that gives no lock, leaves the copies not kept apart, and that is told.
    private static Taking LockFile(string path, List<Held> held, string? unlocked)
    {
        if (new FileInfo(path).LinkTarget is not null || Directory.Exists(path) || SpecialFiles.IsSpecial(path))
            return new(null, false, $"{path} is not a plain file, and {unlocked ?? "nothing else is locked in its place"}", Unguarded: true);
        var file = Open(path);
        held.Add(new(file, file.SafeFileHandle, path, throughLinks: false));
        return held.Count == 1 && LocksNothing(path, file)
            ? new(held, false, $"the system gives no lock on {path}, so two copies on the folder are not kept apart", Unguarded: true)
            : new(held, false, null);
    }

    // The folder itself, on Unix: whether another copy holds it, or else why it is not locked. None where .NET was told
    // to take no locks, as it then takes none on files either.
    private static (bool Elsewhere, string? Why) LockFolder(string folder, List<Held> held)
    {
        if (LockingIsOff())
            return (false, "file locks are turned off");
        try
        {
            var (locking, handle, why) = UnixFiles.LockFolder(folder);
            if (handle is not null)
                held.Add(new(handle, handle, folder, throughLinks: true));
            return (locking == UnixFiles.Locking.HeldElsewhere, why is null ? null : $"the folder itself cannot be locked ({why})");
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            return (false, $"the folder itself cannot be locked ({exception.Message})");
        }
    }

    // Whether .NET was told to take no locks on files, read as .NET reads it: the program's switch, else the environment.
    private static bool LockingIsOff() =>
        (AppContext.TryGetSwitch("System.IO.DisableFileLocking", out bool off) && off)
        || Environment.GetEnvironmentVariable("DOTNET_SYSTEM_IO_DISABLEFILELOCKING") is { } value
            && (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase));

    private static void Let(List<Held> held)
    {
        foreach (var lost in held)
            lost.Owner.Dispose();
        held.Clear();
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
    // to the process. Where it is let through, the system gives no lock. Where it fails for another reason, as with few
    // descriptors left, the lock held is taken to be one.
    private static bool LocksNothing(string path, FileStream held)
    {
        if (LockingIsOff())
            return true;
        try
        {
            using var second = new FileStream(path, FileMode.Open, held.CanWrite ? FileAccess.ReadWrite : FileAccess.Read, FileShare.None);
            return true;
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            return false;
        }
    }

    // What each system reports for a lock that another open file has: Windows' sharing violation; on Unix, .NET takes an
    // advisory lock that fails as "would block" (11 on Linux, 35 on the BSDs and macOS).
    private static bool IsSharingViolation(Exception exception) => exception is IOException
        && exception.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    /// <summary>One lock: what owns the open file, its handle, and the name it must still be found at.</summary>
    private sealed class Held(IDisposable owner, SafeFileHandle handle, string path, bool throughLinks)
    {
        // Told as the system tells it, or not at all: should the two answers differ right away, the check is left out.
        private readonly (ulong, ulong)? _identity =
            FileIdentity.Of(handle) is { } identity && FileIdentity.At(path, throughLinks) == identity ? identity : null;

        public IDisposable Owner { get; } = owner;

        public bool IsStillAtItsName() => _identity is not { } held || FileIdentity.At(path, throughLinks) == held;
    }

    private sealed record Taking(List<Held>? Held, bool HeldElsewhere, string? Fault, bool Unguarded = false);
}

/// <summary>A change refused because another copy of the program took the data folder while this one ran.</summary>
public sealed class FolderTakenException(string folder) : IOException(
    $"Another copy of the game took the data folder {folder} while this one ran, so this one writes nothing more there.")
{
    public string Folder { get; } = folder;
}

/// <summary>
/// Which file an open file or a name is: on Unix by its device and number, on Windows by its volume and file index. A
/// folder deleted or renamed under a program that holds a file in it, as Wine lets happen, is so found out on both.
/// </summary>
internal static class FileIdentity
{
    public static (ulong, ulong)? Of(SafeFileHandle handle) =>
        OperatingSystem.IsWindows() ? WindowsFiles.IdentityOf(handle) : UnixFiles.IdentityOf(handle);

    /// <summary>What stands at the path itself, a link not followed unless asked; none if nothing does.</summary>
    public static (ulong, ulong)? At(string path, bool throughLinks = false) =>
        OperatingSystem.IsWindows() ? WindowsFiles.IdentityAt(path) : UnixFiles.IdentityAt(path, throughLinks);

    /// <summary>Whether the path is a plain file, not a link, a pipe, a socket or a device, which may keep an opener waiting.</summary>
    public static bool IsPlainFile(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.Exists(path) && new FileInfo(path).LinkTarget is null;
        try
        {
            return UnixFiles.KindAt(path, throughLinks: false) == Mono.Unix.Native.FilePermissions.S_IFREG;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
