using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Burrowbound.Engine;

/// <summary>Which file an open file or a name is on Windows: its volume's serial number and its index there.</summary>
internal static class WindowsFiles
{
    private const uint NoAccess = 0, ShareAll = 1 | 2 | 4, OpenExisting = 3;

    // Folders open only so; and a link is itself asked, not what it leads to.
    private const uint FoldersToo = 0x02000000, LinkItself = 0x00200000;

    public static (ulong, ulong)? IdentityOf(SafeFileHandle handle) =>
        GetFileInformationByHandle(handle, out var information) ? IdentityIn(information) : null;

    /// <summary>
    /// What stands at the path; none if nothing does. It is opened without asking to read or write, which a file held
    /// without sharing still lets happen.
    /// </summary>
    public static (ulong, ulong)? IdentityAt(string path)
    {
        using var handle = CreateFile(path, NoAccess, ShareAll, IntPtr.Zero, OpenExisting, FoldersToo | LinkItself, IntPtr.Zero);
        return handle.IsInvalid ? null : IdentityOf(handle);
    }

    private static (ulong, ulong) IdentityIn(in FileInformation information) =>
        (information.Volume, ((ulong)information.IndexHigh << 32) | information.IndexLow);

    [StructLayout(LayoutKind.Sequential)]
    private struct FileInformation
    {
        public uint Attributes;
        public uint CreatedLow, CreatedHigh, ReadLow, ReadHigh, WrittenLow, WrittenHigh;
        public uint Volume;
        public uint SizeHigh, SizeLow;
        public uint Links;
        public uint IndexHigh, IndexLow;
    }

    [DllImport("kernel32", EntryPoint = "CreateFileW", CharSet = CharSet.Unicode, SetLastError = true)]
    private static extern SafeFileHandle CreateFile(string path, uint access, uint share, IntPtr security, uint creation, uint flags, IntPtr template);

    [DllImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle handle, out FileInformation information);
}
