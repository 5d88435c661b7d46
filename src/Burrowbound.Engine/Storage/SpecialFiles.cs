using System.Text;
using Mono.Unix.Native;

namespace Burrowbound.Engine;

/// <summary>
/// Tells a plain file from a pipe, socket or device, which .NET's file information has no word for, by asking the C
/// library. A file is opened without waiting (a pipe opened for reading would wait for a writer) and its kind asked of
/// the open descriptor, so that what is checked is what is read. When the kind cannot be had, that is thrown as a failure
/// of the file, never taken for a plain file. Windows keeps no such things among files.
/// </summary>
internal static class SpecialFiles
{
    /// <summary>Whether what stands there, once links are followed, is neither a plain file nor a folder; not if nothing does.</summary>
    public static bool IsSpecial(string fullPath)
    {
        if (OperatingSystem.IsWindows())
            return false;
        return UnixFiles.KindAt(fullPath, throughLinks: true) is { } kind && kind is not FilePermissions.S_IFREG and not FilePermissions.S_IFDIR;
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
        if (UnixFiles.KindAt(fullPath, throughLinks: true) is { } kind and not FilePermissions.S_IFREG)
            throw NotPlain(fullPath, kind);
        var handle = UnixFiles.OpenForReading(fullPath, throughLinks);
        try
        {
            // Asked again of what was opened, in case something else took the name in between.
            if (UnixFiles.KindOf(fullPath, handle) is not FilePermissions.S_IFREG and var opened)
                throw NotPlain(fullPath, opened);
            return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static IOException NotPlain(string fullPath, FilePermissions kind) => kind == FilePermissions.S_IFDIR
        ? new IOException($"{fullPath} is a folder, not a file.")
        : new IOException($"{fullPath} is a pipe, socket or device, not a file, so it is not opened.");
}
