namespace Burrowbound.Tests;

/// <summary>A copy of the content folder that a test may damage.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("burrowbound-content-").FullName;

    public ContentCopy()
    {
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

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public string PathOf(string file) => Path.Combine(_folder, file);
}
