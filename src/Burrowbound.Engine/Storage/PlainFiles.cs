using System.Text;

namespace Burrowbound.Engine;

/// <summary>
/// Files that a program keeps for itself beside its records, written the way <see cref="FileStorage"/> writes those:
/// never through a link, and never opening whatever else stands in a file's place. A pipe opened for writing waits for
/// a reader, and one opened for reading waits for a writer, for ever.
/// </summary>
public static class PlainFiles
{
    // Beyond these, a new file gives up rather than look further for a free temporary name.
    private const int TemporaryNames = 4;

    /// <summary>
    /// A new file holding the text, written and flushed before it takes the place of whatever file, link, pipe, socket
    /// or device stood there, and left open for writing more; a folder stays, and the failure is thrown (see
    /// <see cref="FileStorage.IsFailure"/>). A failure before the move leaves what stood there as it was.
    /// </summary>
    public static FileStream CreateInPlaceOf(string path, string text = "")
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, so no file can take its place.");
        string temporary = FreeTemporary(path);

        // Made anew, so that nothing standing at the temporary name is opened; moved in, so that nothing at the name
        // itself is either. Windows moves an open file only if it was opened with leave to delete it. No buffer, so
        // that a write that fails leaves nothing behind to be written again with the next.
        var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);
        try
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
            File.Move(temporary, path, overwrite: true);
            return stream;
        }
        catch
        {
            stream.Dispose();
            File.Delete(temporary);
            throw;
        }
    }

    // The usual temporary name, or the next one that no folder takes: a folder there is somebody's, and kept. A file
    // there is left from a write that was cut short.
    private static string FreeTemporary(string path)
    {
        for (int number = 0; number < TemporaryNames; number++)
        {
            string temporary = path + ".tmp" + (number == 0 ? "" : $"{number}");
            if (Directory.Exists(temporary))
                continue;
            File.Delete(temporary);
            return temporary;
        }
        throw new IOException($"No temporary file can be made beside {path}: folders take its names.");
    }

    /// <summary>
    /// Whether the open file is still the one at the path, not only one of that name; where the system cannot tell, as
    /// on Windows, where an open file is neither deleted nor moved with its folder while it is held, it is taken to be.
    /// </summary>
    public static bool StillAt(FileStream file, string path) =>
        FileIdentity.Of(file.SafeFileHandle) is not { } identity || FileIdentity.At(path) == identity;

    /// <summary>
    /// Puts in the place of the file one that holds the old text, if it was a plain file and not a link, and then the
    /// text given; of more than the given number of characters, the newest part, from the start of a line. The old
    /// file stays until the new one is whole.
    /// </summary>
    public static void AppendInPlaceOf(string path, string text, int atMost)
    {
        string all = NewestOf(path, atMost) + text;
        if (all.Length > atMost)
        {
            int cut = all.Length - atMost, line = all.IndexOf('\n', cut);
            all = all[(all[cut - 1] == '\n' || line < 0 ? cut : line + 1)..];
        }
        CreateInPlaceOf(path, all).Dispose();
    }

    // The end of a plain file, of about as many characters; nothing of anything else.
    private static string NewestOf(string path, int atMost)
    {
        try
        {
            if (!File.Exists(path) || new FileInfo(path).LinkTarget is not null || SpecialFiles.IsSpecial(path))
                return "";
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
            // A character takes at most four bytes; from the middle, the cut line is left out.
            long start = Math.Max(0, file.Length - (atMost * 4L));
            file.Seek(start, SeekOrigin.Begin);
            string text = new StreamReader(file, Encoding.UTF8).ReadToEnd();
            return start == 0 ? text : text[(text.IndexOf('\n') + 1)..];
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            return "";
        }
    }

    /// <summary>
    /// The text of a plain file of at most the given size, if need be through links; none for anything else, such as a
    /// pipe, a socket or a device, which could keep the reader waiting.
    /// </summary>
    public static string? ReadIfFile(string path, bool throughLinks, long atMost = 1 << 20)
    {
        try
        {
            return throughLinks || new FileInfo(path).LinkTarget is null ? SpecialFiles.ReadText(path, atMost, throughLinks) : null;
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            return null;
        }
    }
}
