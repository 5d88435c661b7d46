using System.IO.Compression;

namespace Burrowbound.Engine;

/// <summary>A zip file of content. It lies unpacked in a folder of its own until it is disposed of.</summary>
public sealed class AssetBundle : IDisposable
{
    private readonly ContentLibrary _content;

    private AssetBundle(ContentLibrary content) => _content = content;

    /// <summary>None if the file cannot be read or is no zip file.</summary>
    public static AssetBundle? Open(string path, string unpackFolder)
    {
        try
        {
            Directory.CreateDirectory(unpackFolder);
            ZipFile.ExtractToDirectory(path, unpackFolder, overwriteFiles: true);
            return new(new ContentLibrary(unpackFolder));
        }
        catch (Exception exception) when (exception is InvalidDataException || FileStorage.IsFailure(exception))
        {
            return null;
        }
    }

    /// <summary>None if the bundle holds no readable asset of that key and type.</summary>
    public T? Load<T>(string key) where T : class
    {
        try
        {
            return _content.Locate(key).Select(entry => entry.Read()).OfType<T>().FirstOrDefault();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public void Dispose() => Directory.Delete(_content.Folder, recursive: true);
}
