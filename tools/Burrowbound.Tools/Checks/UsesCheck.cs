using System.Text.Json;
using System.Text.RegularExpressions;

namespace Burrowbound.Tools;

/// <summary>
/// Every asset, text and source drawing is used by the game's code or by other content. Keys are often put together
/// from pieces, such as "icon_" + a button's pictogram or "bgm_play_" + a number, so a key counts as used when it can be
/// spelt from the strings of the code and the data. Clips and their scores come in pairs.
/// </summary>
public sealed partial class UsesCheck(string codeFolder) : IContentCheck
{
    /// <summary>
    /// Pictograms drawn for the stage editor's undo, redo and settings buttons, which its side panel letters in words for
    /// now. They leave this list when a button shows them, or go.
    /// </summary>
    private static readonly HashSet<string> Awaited = ["icon_undo", "icon_redo", "icon_gear"];

    public UsesCheck() : this(Path.Combine(Repository.Root, "src"))
    {
    }

    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        var words = new Words();
        foreach (string file in Directory.EnumerateFiles(codeFolder, "*.cs", SearchOption.AllDirectories))
            words.AddCode(File.ReadAllText(file));
        var texts = content.Entries.Where(entry => entry.Type == typeof(TextAsset)).ToList();
        foreach (string file in Directory.EnumerateFiles(content.Folder, "*.json", SearchOption.AllDirectories))
            words.AddData(File.ReadAllText(file));

        return
        [
            .. from entry in content.Entries
               where !Awaited.Contains(entry.Key) && !words.Spell(entry.Key)
               select $"{entry.Source}: nothing uses \"{entry.Key}\".",
            .. from list in texts
               where list.Source.EndsWith("_en.json", StringComparison.Ordinal)
               let record = content.Record<LocalizeInfoList>(list.Key)
               where record is not null
               from text in record._list
               where !words.Spell(text._key)
               select $"{list.Source}: nothing shows the text \"{text._key}\".",
            .. UnreferencedSources(content.Folder),
            .. UnmatchedScores(content.Folder),
        ];
    }

    /// <summary>Each clip is built from a score of the same name, one folder down in "_scores".</summary>
    private static IEnumerable<string> UnmatchedScores(string folder)
    {
        string sounds = Path.Combine(folder, "sound"), scores = Path.Combine(sounds, "_scores");
        if (!Directory.Exists(scores))
            return [];
        var clips = Directory.EnumerateFiles(sounds, "*.ogg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(sounds, file), null)).ToHashSet();
        var written = Directory.EnumerateFiles(scores, "*.score", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(scores, file), null)).ToHashSet();
        return
        [
            .. clips.Except(written).Order(StringComparer.Ordinal).Select(clip => $"sound/{clip}.ogg: there is no score to build it from."),
            .. written.Except(clips).Order(StringComparer.Ordinal).Select(score => $"sound/_scores/{score}.score: its clip has not been built."),
        ];
    }

    /// <summary>Drawings and skeletons in folders that start with "_" exist only to be named by other files.</summary>
    private static IEnumerable<string> UnreferencedSources(string folder)
    {
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file)).ToList();
        var sources = files.Where(file => file.Contains("/_", StringComparison.Ordinal) || file.StartsWith('_'))
            .Where(file => file.EndsWith(".svg", StringComparison.Ordinal) || file.EndsWith(".json", StringComparison.Ordinal));
        string everything = string.Join('\n', files.Where(IsReadable).Select(file => File.ReadAllText(Path.Combine(folder, file))));
        return from source in sources
               let named = NameInSources(source)
               where !everything.Contains(named, StringComparison.Ordinal)
               select $"{source}: no file names \"{named}\".";
    }

    private static bool IsReadable(string file) =>
        file.EndsWith(".json", StringComparison.Ordinal) || file.EndsWith(".svg", StringComparison.Ordinal);

    /// <summary>How another file names a source: from its first folder that starts with "_".</summary>
    private static string NameInSources(string source)
    {
        string[] parts = source.Split('/');
        int first = Array.FindIndex(parts, part => part.StartsWith('_'));
        return string.Join('/', parts[first..]);
    }

    /// <summary>The strings of the code and the data, and the pieces that code joins to others.</summary>
    private sealed partial class Words
    {
        // Texts' keys are the names of things in capitals, as in "POSTER_" + name.ToUpperInvariant().
        private readonly HashSet<string> _whole = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> _heads = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> _tails = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> _joints = new(StringComparer.OrdinalIgnoreCase);
        private readonly Dictionary<string, bool> _spelt = new(StringComparer.OrdinalIgnoreCase);

        public void AddCode(string code)
        {
            foreach (Match name in NameOf().Matches(code))
                _whole.Add(name.Groups["name"].Value);
            foreach (Match literal in Literal().Matches(code))
            {
                string body = literal.Groups["body"].Value;
                bool joinedAfter = literal.Groups["after"].Success, joinedBefore = literal.Groups["before"].Success;
                string[] pieces = literal.Groups["dollar"].Success ? Hole().Split(body) : [body];
                for (int i = 0; i < pieces.Length; i++)
                {
                    AddWhole(pieces[i]);
                    if (pieces[i] == "")
                        continue;
                    // A piece that ends in "_" is a prefix, whether it is joined here or elsewhere.
                    bool head = i < pieces.Length - 1 || joinedAfter || pieces[i].EndsWith('_'), tail = i > 0 || joinedBefore;
                    if (head)
                        _heads.Add(pieces[i]);
                    if (tail)
                        _tails.Add(pieces[i]);
                    if (head && tail)
                        _joints.Add(pieces[i]);
                }
            }
        }

        public void AddData(string json)
        {
            try
            {
                using var document = JsonDocument.Parse(json);
                AddValues(document.RootElement);
            }
            catch (JsonException)
            {
                // The files check reports it.
            }
        }

        /// <summary>
        /// Whether the key is a string or a number, or a head followed by a spelt key, or a spelt key followed by a
        /// tail, or two spelt keys with a head or a tail between them, as in "{id}_{skin}".
        /// </summary>
        public bool Spell(string key)
        {
            if (_spelt.TryGetValue(key, out bool known))
                return known;
            _spelt[key] = false;
            bool spelt = _whole.Contains(key) || key.All(char.IsAsciiDigit)
                || _heads.Any(head => key.Length > head.Length && key.StartsWith(head, StringComparison.OrdinalIgnoreCase)
                    && Spell(key[head.Length..]))
                || _tails.Any(tail => key.Length > tail.Length && key.EndsWith(tail, StringComparison.OrdinalIgnoreCase)
                    && Spell(key[..^tail.Length]))
                || _joints.Any(joint => Joins(key, joint));
            return _spelt[key] = spelt;
        }

        private bool Joins(string key, string joint)
        {
            for (int at = key.IndexOf(joint, 1, StringComparison.OrdinalIgnoreCase); at > 0 && at + joint.Length < key.Length;
                 at = key.IndexOf(joint, at + 1, StringComparison.OrdinalIgnoreCase))
            {
                if (Spell(key[..at]) && Spell(key[(at + joint.Length)..]))
                    return true;
            }
            return false;
        }

        private void AddValues(JsonElement element)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var property in element.EnumerateObject().Where(property => property.Name != "_key"))
                        AddValues(property.Value);
                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                        AddValues(item);
                    break;
                case JsonValueKind.String:
                    AddWhole(element.GetString()!);
                    break;
            }
        }

        /// <summary>A file name stands for its key, a story's "KEY (2)" for the key, and a list's words each for itself.</summary>
        private void AddWhole(string word)
        {
            _whole.Add(word);
            _whole.UnionWith(word.Split(' '));
            _whole.Add(Path.GetFileName(word).Split('.', '#')[0]);
            _whole.Add(word.Split(" (")[0]);
        }

        [GeneratedRegex("""(?<before>\+\s*)?(?<dollar>\$)?@?"(?<body>(?:[^"\\\n]|\\.)*)"(?<after>\s*\+)?""")]
        private static partial Regex Literal();

        [GeneratedRegex(@"nameof\((?:\w+\.)*(?<name>\w+)\)")]
        private static partial Regex NameOf();

        [GeneratedRegex(@"\{[^{}]*\}")]
        private static partial Regex Hole();
    }
}
