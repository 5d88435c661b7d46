using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Mono.Unix;
using Mono.Unix.Native;

namespace Burrowbound.Engine;

/// <summary>
/// The few C library calls on files that .NET has no word for: what kind a file is, which file a name or an open file
/// is, opening without waiting, and a lock on a folder. They go through Mono.Unix, whose small native helper is built
/// for each processor and system with that system's own record layouts, flag values and error numbers; only flock,
/// which takes two plain numbers that are the same on every Unix, is called straight. Where the helper is missing,
/// every call fails with an <see cref="IOException"/> that says so, so that nothing is taken for granted. Never called
/// on Windows.
/// </summary>
internal static class UnixFiles
{
    public enum Locking
    {
        Locked,
        HeldElsewhere,
        NoLock,
    }

    /// <summary>The kind bits of the mode (a plain file, a folder, a link…); none if nothing stands there.</summary>
    public static FilePermissions? KindAt(string fullPath, bool throughLinks)
    {
        var (result, record) = StatAt(fullPath, throughLinks);
        if (result == 0)
            return record.st_mode & FilePermissions.S_IFMT;
        var error = Stdlib.GetLastError();
        return error is Errno.ENOENT or Errno.ENOTDIR ? null : throw Failure(fullPath, error);
    }

    /// <summary>The kind bits of the mode of what was opened.</summary>
    public static FilePermissions KindOf(string fullPath, SafeHandle handle) =>
        Stat(fullPath, handle).st_mode & FilePermissions.S_IFMT;

    /// <summary>The device and number of what stands at the path; none if nothing does, or if it cannot be told.</summary>
    public static (ulong, ulong)? IdentityAt(string fullPath, bool throughLinks)
    {
        try
        {
            var (result, record) = StatAt(fullPath, throughLinks);
            return result == 0 ? (record.st_dev, record.st_ino) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The device and number of what was opened; none if it cannot be told.</summary>
    public static (ulong, ulong)? IdentityOf(SafeHandle handle)
    {
        try
        {
            var record = Stat("an open file", handle);
            return (record.st_dev, record.st_ino);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Opens the path for reading without waiting (a pipe opened for reading would wait for a writer), and, unless
    /// through links, refuses a link.
    /// </summary>
    public static SafeFileHandle OpenForReading(string fullPath, bool throughLinks)
    {
        var flags = OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK | OpenFlags.O_CLOEXEC | (throughLinks ? 0 : OpenFlags.O_NOFOLLOW);
        int descriptor = Call(fullPath, () => Syscall.open(fullPath, flags));
        return descriptor >= 0 ? new SafeFileHandle(descriptor, ownsHandle: true) : throw Failure(fullPath, Stdlib.GetLastError());
    }

    /// <summary>
    /// Locks the folder itself, whatever stands inside it, as .NET locks a file opened without sharing: a lock that
    /// belongs to the open folder and goes with the process. Where the system refuses such a lock, or lets a second
    /// opening in this process take it too, it gives none.
    /// </summary>
    public static (Locking, SafeFileHandle?, string? Why) LockFolder(string fullPath)
    {
        var first = OpenFolder(fullPath);
        try
        {
            var locking = Lock(first, out string? why);
            if (locking != Locking.Locked)
            {
                first.Dispose();
                return (locking, null, why);
            }
            // With few descriptors left, the lock taken cannot be tried a second time, and is taken to be one.
            using var second = TryOpenFolder(fullPath);
            if (second is not null && Lock(second, out why) == Locking.Locked)
            {
                first.Dispose();
                return (Locking.NoLock, null, "a second lock was let through");
            }
            return (Locking.Locked, first, null);
        }
        catch
        {
            first.Dispose();
            throw;
        }
    }

    private static SafeFileHandle? TryOpenFolder(string fullPath)
    {
        try
        {
            return OpenFolder(fullPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static SafeFileHandle OpenFolder(string fullPath)
    {
        int descriptor = Call(fullPath, () => Syscall.open(fullPath, OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY | OpenFlags.O_CLOEXEC));
        return descriptor >= 0 ? new SafeFileHandle(descriptor, ownsHandle: true) : throw Failure(fullPath, Stdlib.GetLastError());
    }

    // The numbers of flock's operations are the same on every Unix.
    private const int Exclusive = 2, WithoutWaiting = 4;

    private static Locking Lock(SafeFileHandle folder, out string? why)
    {
        why = null;
        bool added = false;
        int native;
        try
        {
            folder.DangerousAddRef(ref added);
            if (Flock((int)folder.DangerousGetHandle(), Exclusive | WithoutWaiting) == 0)
                return Locking.Locked;
            native = Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added)
                folder.DangerousRelease();
        }
        var error = Call("the folder", () => NativeConvert.ToErrno(native));
        if (error is Errno.EWOULDBLOCK or Errno.EAGAIN)
            return Locking.HeldElsewhere;
        why = UnixMarshal.GetErrorDescription(error);
        return Locking.NoLock;
    }

    private static Stat Stat(string fullPath, SafeHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            int descriptor = (int)handle.DangerousGetHandle();
            var (result, record) = Call(fullPath, () => (Syscall.fstat(descriptor, out var found), found));
            return result == 0 ? record : throw Failure(fullPath, Stdlib.GetLastError());
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static (int, Stat) StatAt(string fullPath, bool throughLinks) =>
        Call(fullPath, () => (throughLinks ? Syscall.stat(fullPath, out var found) : Syscall.lstat(fullPath, out found), found));

    private static T Call<T>(string fullPath, Func<T> call)
    {
        try
        {
            return call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            throw Missing(fullPath, exception);
        }
    }

    private static IOException Missing(string fullPath, Exception exception) => new(
        $"It cannot be told what {fullPath} is: the helper for the system's file calls is missing for this processor ({exception.Message}).");

    /// <summary>The failure as .NET's own file calls throw it, so that missing files and refused ones are told apart.</summary>
    public static Exception Failure(string fullPath, Errno error)
    {
        string message = $"{fullPath}: {UnixMarshal.GetErrorDescription(error)}";
        return error switch
        {
            Errno.ENOENT => new FileNotFoundException(message, fullPath),
            Errno.ENOTDIR => new DirectoryNotFoundException(message),
            Errno.EPERM or Errno.EACCES => new UnauthorizedAccessException(message),
            // A socket cannot be opened as a file at all.
            Errno.ENXIO => new IOException($"{fullPath} is a pipe, socket or device, not a file, so it is not opened."),
            Errno.EISDIR => new IOException($"{fullPath} is a folder, not a file."),
            _ => new IOException(message),
        };
    }

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);
}
