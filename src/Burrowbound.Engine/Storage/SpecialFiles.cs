using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Burrowbound.Engine;

/// <summary>
/// Tells a plain file from a pipe, socket or device, which .NET's file information has no word for, by asking the C
/// library. A file is opened without waiting (a pipe opened for reading would wait for a writer) and its kind asked of
/// the open descriptor, so that what is checked is what is read. When the kind cannot be had, that is thrown as a failure
/// of the file, never taken for a plain file. Windows keeps no such things among files.
/// </summary>
internal static class SpecialFiles
{
    private const int KindBits = 0xF000, PlainFile = 0x8000, Folder = 0x4000;

    // The same numbers on every processor Linux runs .NET on; elsewhere, macOS's.
    private static readonly int ReadWithoutWaiting = OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000;

    // Opening a link then fails. Linux numbers this one apart on Arm.
    private static readonly int NotThroughLinks = !OperatingSystem.IsLinux() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private const int NoSuchEntry = 2, NoDeviceThere = 6, NotPermitted = 1, Denied = 13, NotAFolder = 20, IsAFolder = 21;

    /// <summary>Whether what stands there, once links are followed, is neither a plain file nor a folder; not if nothing does.</summary>
    public static bool IsSpecial(string fullPath)
    {
        if (OperatingSystem.IsWindows())
            return false;
        return KindAt(fullPath) is { } kind && kind is not PlainFile and not Folder;
    }

    /// <summary>The text of a plain file, read through the descriptor that was checked.</summary>
    /// <param name="atMost">Beyond this many bytes, none.</param>
    public static string? ReadText(string fullPath, long atMost = long.MaxValue, bool throughLinks = true)
    {
        using var stream = OpenPlain(fullPath, throughLinks);
        if (stream.Length > atMost)
            return null;
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A plain file opened for reading; anything else is refused with the failure the file system would give.</summary>
    public static FileStream OpenPlain(string fullPath, bool throughLinks = true)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read);

        // Asked first by name, so that a device is not even opened: opening some has effects of its own.
        if (KindAt(fullPath) is { } kind and not PlainFile)
            throw NotPlain(fullPath, kind);
        int descriptor = Native.Open(fullPath, ReadWithoutWaiting | (throughLinks ? 0 : NotThroughLinks));
        if (descriptor < 0)
            throw Failure(fullPath, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            // Asked again of what was opened, in case something else took the name in between.
            if (Kind(fullPath, descriptor, "") is not PlainFile and var opened)
                throw NotPlain(fullPath, opened);
            return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The kind of what the name leads to; none if nothing is there.</summary>
    private static int? KindAt(string fullPath)
    {
        try
        {
            return Kind(fullPath, -1, fullPath);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The kind, of the open descriptor if there is one, else of the name. Linux's own record of a file has the same layout
    /// on every processor; the older one, kept for systems without it, differs between them and is read only where its
    /// layout is known.
    /// </summary>
    private static int Kind(string fullPath, int descriptor, string name)
    {
        // Room for either record.
        byte[] record = new byte[512];
        string? why = null;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                const int CurrentFolder = -100, ThisDescriptor = 0x1000, TypeOnly = 1;
                if (Native.Statx(descriptor < 0 ? CurrentFolder : descriptor, name, descriptor < 0 ? 0 : ThisDescriptor, TypeOnly, record) == 0)
                    return BitConverter.ToUInt16(record, 28) & KindBits;
                int error = Marshal.GetLastPInvokeError();
                if (error is not (38 or NotPermitted))
                    throw Failure(fullPath, error);
                why = $"statx: {Marshal.GetPInvokeErrorMessage(error)}";
            }
            catch (EntryPointNotFoundException)
            {
                why = "the C library has no statx";
            }
        }

        // Where the mode lies in the older record, and its size.
        (int offset, int size, bool inode64)? layout = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 when OperatingSystem.IsLinux() => (24, 4, false),
            Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64 when OperatingSystem.IsLinux() => (16, 4, false),
            Architecture.X64 when OperatingSystem.IsMacOS() => (4, 2, true),
            Architecture.Arm64 when OperatingSystem.IsMacOS() => (4, 2, false),
            _ => null,
        };
        if (layout is not { } known)
            throw new IOException($"It cannot be told whether {fullPath} is a plain file: {why ?? "this system's file record is not known"}.");
        try
        {
            int result = (descriptor, known.inode64) switch
            {
                ( >= 0, false) => Native.Fstat(descriptor, record),
                ( >= 0, true) => Native.Fstat64(descriptor, record),
                (_, false) => Native.Stat(name, record),
                (_, true) => Native.Stat64(name, record),
            };
            if (result != 0)
                throw Failure(fullPath, Marshal.GetLastPInvokeError());
        }
        catch (EntryPointNotFoundException)
        {
            throw new IOException($"It cannot be told whether {fullPath} is a plain file: the C library has neither statx nor stat.");
        }
        int mode = known.size == 2 ? BitConverter.ToUInt16(record, known.offset) : BitConverter.ToInt32(record, known.offset);
        return mode & KindBits;
    }

    private static IOException NotPlain(string fullPath, int kind) => kind == Folder
        ? new IOException($"{fullPath} is a folder, not a file.")
        : new IOException($"{fullPath} is a pipe, socket or device, not a file, so it is not opened.");

    /// <summary>The failure as .NET's own file calls throw it, so that missing files and refused ones are told apart.</summary>
    private static Exception Failure(string fullPath, int error)
    {
        string message = $"{fullPath}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            NoSuchEntry => new FileNotFoundException(message, fullPath),
            NotAFolder => new DirectoryNotFoundException(message),
            NotPermitted or Denied => new UnauthorizedAccessException(message),
            // A socket cannot be opened as a file at all.
            NoDeviceThere => new IOException($"{fullPath} is a pipe, socket or device, not a file, so it is not opened."),
            IsAFolder => new IOException($"{fullPath} is a folder, not a file."),
            _ => new IOException(message),
        };
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        public static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        public static extern int Fstat(int descriptor, [Out] byte[] record);

        [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
        public static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);

        [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
        public static extern int Fstat64(int descriptor, [Out] byte[] record);

        [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
        public static extern int Stat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] record);
    }
}
