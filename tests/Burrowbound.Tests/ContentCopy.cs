namespace Burrowbound.Tests;

/// <summary>A copy of the content folder that a test may damage.</summary>
internal sealed class ContentCopy : IDisposable
{
    // The folder is named as the game's is, in a folder of its own, beside which the build's list of the content goes.
    private readonly string _around = Directory.CreateTempSubdirectory("burrowbound-content-").FullName;
    private readonly string _folder;

    public ContentCopy()
    {
        _folder = Path.Combine(_around, "content");
        foreach (string file in Directory.EnumerateFiles(Repository.ContentFolder, "*", SearchOption.AllDirectories))
        {
            string copy = PathOf(Path.GetRelativePath(Repository.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public ContentLibrary Open() => GameLauncher.openContent(_folder);

    public void Edit(string file, Func<string, string> change) =>
        File.WriteAllText(PathOf(file), change(File.ReadAllText(PathOf(file))));

    public void Delete(string file) => File.Delete(PathOf(file));

    public void Copy(string file, string copy) => File.Copy(PathOf(file), PathOf(copy));

    /// <summary>Puts the build's list of the content beside the copy, as it ships.</summary>
    public void List() =>
        File.Copy(Path.Combine(AppContext.BaseDirectory, InstallCheck._listName), Path.Combine(_around, InstallCheck._listName));

    public void Dispose() => Directory.Delete(_around, recursive: true);

    public string PathOf(string file) => Path.Combine(_folder, file);
}
