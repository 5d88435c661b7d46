namespace Burrowbound.Engine;

/// <summary>
/// The index of a content folder: which keys exist and how to read them. Assets are read once and never change, so
/// one library can serve any number of runs on any threads.
/// </summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, List<ContentEntry>> _entries = [];
    private readonly List<string> _faults = [];
    private readonly ContentFormat[] _formats;

    /// <param name="folder">The content folder.</param>
    /// <param name="formats">The game's own kinds of file, which come before the engine's.</param>
    public ContentLibrary(string folder, params IEnumerable<ContentFormat> formats)
    {
        Folder = folder;
        _formats = [.. formats, .. ContentFormat.BuiltIn];
        Index(folder);
    }

    public string Folder { get; }
    public IEnumerable<ContentEntry> Entries => _entries.Values.SelectMany(entries => entries).Distinct();

    /// <summary>Sheets that could not be read, and keys that two files claim.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Gives a key to an asset that is made in code, such as a template.</summary>
    public void Add<T>(string key, Func<T> create) where T : class => Add(new ContentEntry(key, typeof(T), key, create));

    /// <summary>The asset of that key, or else the assets directly in the folder of that name.</summary>
    public IReadOnlyList<ContentEntry> Locate(string key) => _entries.GetValueOrDefault(key) ?? [];

    private void Add(ContentEntry entry)
    {
        if (_entries.GetValueOrDefault(entry.Key) is { } taken)
            _faults.Add($"{entry.Source}: the key \"{entry.Key}\" already belongs to "
                + (taken.Find(other => other.Key == entry.Key)?.Source ?? "a folder") + ".");
        else
            _entries[entry.Key] = [entry];
    }

    private void Index(string folder)
    {
        List<ContentEntry> members = [];
        foreach (string path in Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(path).StartsWith('_'))
                continue;
            if (Directory.Exists(path))
                Index(path);
            else
                members.AddRange(EntriesOf(path));
        }
        members.ForEach(Add);
        string name = Path.GetFileName(folder);
        // A folder may share its name with another folder, which then keeps the key, but not with a file.
        if (members.Count > 0 && !_entries.TryAdd(name, members) && _entries[name].Find(entry => entry.Key == name) is { } file)
            _faults.Add($"{Path.GetRelativePath(Folder, folder)}: the folder's key \"{name}\" already belongs to {file.Source}.");
    }

    private List<ContentEntry> EntriesOf(string path)
    {
        string source = Path.GetRelativePath(Folder, path);
        if (path.EndsWith(Sheet.Extension, StringComparison.Ordinal))
        {
            try
            {
                return Sheet.Read(path, source);
            }
            catch (Exception exception) when (ContentEntry.IsBadContent(exception))
            {
                _faults.Add($"{source}: {exception.Message}");
                return [];
            }
        }

        string key = Path.GetFileName(path).Split('.')[0];
        var format = Array.Find(_formats, format => path.EndsWith(format.Extension, StringComparison.Ordinal));
        return format is null ? [] : [new ContentEntry(key, format.Type, source, () => format.Read(key, path))];
    }
}
