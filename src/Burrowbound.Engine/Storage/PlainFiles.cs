namespace Burrowbound.Engine;

/// <summary>
/// Files that a program keeps for itself beside its records, written the way <see cref="FileStorage"/> writes those:
/// never through a link, and never opening whatever else stands in a file's place. A pipe opened for writing waits for
/// a reader, and one opened for reading waits for a writer, for ever.
/// </summary>
public static class PlainFiles
{
    /// <summary>
    /// A new, empty file, open for writing, that has taken the place of whatever file, link, pipe, socket or device stood
    /// there; a folder stays, and the failure is thrown (see <see cref="FileStorage.IsFailure"/>).
    /// </summary>
    public static FileStream CreateInPlaceOf(string path)
    {
        string temporary = path + ".tmp";
        if (!Directory.Exists(temporary))
            File.Delete(temporary);

        // Made anew, so that nothing standing at the temporary name is opened; moved in, so that nothing at the name
        // itself is either.
        var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        try
        {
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
