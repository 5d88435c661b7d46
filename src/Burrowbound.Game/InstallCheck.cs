using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Burrowbound.Game;

/// <summary>
/// Looks through the content folder at start for files that the game cannot run without and that are cut short or
/// cannot be read, as a broken download or copy leaves them: a font that would draw blank words, a world or stage
/// that would never load. The build lists every file of the content with its size beside the folder, and each one
/// listed must be there at that size; each kind is checked besides only as far as is quick: whole files, not what they
/// say. Without the list, as for the content folder of the repository itself, only the kinds are checked.
/// </summary>
public static class InstallCheck
{
    public const string _textKey = "INSTALL_DAMAGED";

    /// <summary>The list's name, beside the content folder: a line for each file, its path within the folder, a tab and its size.</summary>
    public const string _listName = "content.list";

    // For texts that are themselves damaged.
    private const string _lastResort = "Burrowbound cannot start: some of its files are damaged or missing. Install the game again. The files:";

    // Without these the game has no words, no worlds or no way through them.
    private static readonly string[] Needed =
        ["fonts", "worlds", "stages", "menus", "tutorial", "stories", Path.Combine("fonts", "_MPLUSRounded1c-Bold.ttf"),
            Path.Combine("texts", "localize_list_en.json"), Path.Combine("texts", "localize_list_jp.json"), Path.Combine("worlds", "World.json")];

    /// <summary>What is damaged, each as a path within the folder and why; none when all is well.</summary>
    public static List<string> damaged(string contentFolder)
    {
        List<string> faults = [];
        HashSet<string> named = [];
        foreach (string needed in Needed)
        {
            if (!Path.Exists(Path.Combine(contentFolder, needed)) && named.Add(needed))
                faults.Add($"{needed}: missing");
        }
        foreach (var (listed, fault) in unlike(contentFolder))
        {
            if (named.Add(listed))
                faults.Add($"{listed}: {fault}");
        }
        if (!Directory.Exists(contentFolder))
            return faults;
        foreach (string file in Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (named.Contains(Path.GetRelativePath(contentFolder, file)))
                continue;
            string? fault;
            try
            {
                fault = faultOf(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                fault = exception.Message;
            }
            if (fault is not null)
                faults.Add($"{Path.GetRelativePath(contentFolder, file)}: {fault}");
        }
        return faults;
    }

    /// <summary>What to tell the player, in the language given ("jp" or "en"): the fault list after the text.</summary>
    public static string message(string contentFolder, string language, IEnumerable<string> faults)
    {
        string text = LocalizeManager.readTextBeforeStart(contentFolder, language, _textKey) ?? _lastResort;
        return $"{text}\n{string.Join('\n', faults)}";
    }

    // The listed files that are missing or of another size than the build made them, each as its path and why.
    private static List<(string, string)> unlike(string contentFolder)
    {
        string list = Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder)))!, _listName);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(list);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [(_listName, exception.Message)];
        }
        List<(string, string)> unlike = [];
        foreach (string line in lines)
        {
            string[] parts = line.Split('\t');
            if (parts.Length != 2 || !long.TryParse(parts[1], out long size))
                return [.. unlike, (_listName, $"damaged, at \"{line}\"")];
            string path = parts[0].Replace('/', Path.DirectorySeparatorChar);
            var file = new FileInfo(Path.Combine(contentFolder, path));
            if (!file.Exists)
                unlike.Add((path, "missing"));
            else if (file.Length != size)
                unlike.Add((path, file.Length < size ? $"cut short ({file.Length} bytes of {size})" : $"{file.Length} bytes, not {size}"));
        }
        return unlike;
    }

    private static string? faultOf(string file) => Path.GetExtension(file) switch
    {
        ".json" => jsonFault(file),
        ".svg" => File.ReadAllText(file).TrimEnd().EndsWith("</svg>", StringComparison.Ordinal) ? null : "cut short",
        ".ogg" => oggFault(file),
        ".ttf" => fontFault(file),
        _ => null,
    };

    private static string? jsonFault(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return null;
        }
        catch (JsonException exception)
        {
            return $"cut short or damaged, from line {exception.LineNumber + 1}";
        }
    }

    // A whole stream ends on a page marked as its last.
    private static string? oggFault(string file)
    {
        using var stream = File.OpenRead(file);
        var tail = new byte[Math.Min(stream.Length, 65536)];
        stream.Seek(-tail.Length, SeekOrigin.End);
        stream.ReadExactly(tail);
        int last = tail.AsSpan().LastIndexOf("OggS"u8);
        return last >= 0 && last + 5 < tail.Length && (tail[last + 5] & 0x04) != 0 ? null : "cut short";
    }

    // Every table that the font's directory lists must lie within the file.
    private static string? fontFault(string file)
    {
        byte[] font = File.ReadAllBytes(file);
        if (font.Length < 12)
            return "cut short";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        if (font.Length < 12 + (16 * tables))
            return "cut short";
        for (int i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + (16 * i), 16);
            long end = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (end > font.Length)
                return $"cut short (its table {Encoding.ASCII.GetString(record[..4])} ends at {end}, the file at {font.Length})";
        }
        return tables == 0 ? "not a font" : null;
    }
}
