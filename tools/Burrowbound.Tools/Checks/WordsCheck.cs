using System.Text.RegularExpressions;

namespace Burrowbound.Tools;

/// <summary>
/// The player's texts call one thing by one name, in each language, as the word list in content/README.md has it: a
/// square of the board is a tile (マス), what the player places a panel, the nut a nut (木の実), and so on. Each rule is
/// a way of putting it that a text has slipped into before, and the word to use instead. Names of places and outfits,
/// such as Acorn Forest, are not the things they are named after, and keep their words.
/// </summary>
public sealed class WordsCheck : IContentCheck
{
    private sealed record Rule(Regex Wrong, string Right, params string[] Exempt);

    private static Rule Never(string wrong, string right, params string[] exempt) =>
        new(new Regex(wrong, RegexOptions.CultureInvariant), right, exempt);

    private static readonly Rule[] Rules =
    [
        Never(@"\bworld (\d|%%)", "World and its number"),
        Never(@"(?<![Ww]ild )\b[Bb]oars?\b", "wild boar"),
        Never(@"\b[Aa]corn", "nut", "WORLD_NAME_2", "skin_0201"),
        Never(@"\b[Ll]il(y|ies)\b", "lotus"),
        Never(@"\b[Cc]aves?\b", "cavern"),
        Never(@"\b([Ss]quares?|[Gg]rass (panel|tile)s?)\b", "tile"),
        Never(@"(?<!Crumbling |Slick )\bground\b", "tile"),
        Never(@"\b(next|same|few) panels?\b|\bon a panel\b", "tile: a panel is what is placed"),
        Never("保存", "セーブ"),
        Never("(?<!手に|出)入", "はいる, はいれる: 入れる reads いれる"),
        Never("(?<!くずれる|つるつるの)地面|草のパネル|(次の|同じ|何)パネル", "マス"),
        Never("どんぐり", "木の実", "WORLD_NAME_2", "skin_0201"),
        Never("すいれん", "はすの葉, はすの花"),
        Never("追跡|外部|送信|動作ログ|架空|生年月日|同梱", "words a child reads"),
        Never("もう一つのゲーム", "このゲームが もう一つ: another copy of this game, not another game"),
        Never("until you quit|終了するまで", "what is true: a file left as it is is not written at all while the game runs"),
    ];

    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        var lists = content.Entries.Where(entry => entry.Type == typeof(TextAsset) && entry.Source.StartsWith("texts/", StringComparison.Ordinal)
            && entry.Source.EndsWith(".json", StringComparison.Ordinal));
        var texts = lists.SelectMany(list => content.Record<LocalizeInfoList>(list.Key)?._list ?? [],
            (list, entry) => (place: $"{list.Key}, {entry._key}", entry._key, entry._text));
        var pages = Directory.EnumerateFiles(Path.Combine(content.Folder, "pages"), "*.html")
            .Select(page => (place: $"pages/{Path.GetFileName(page)}", _key: "", _text: File.ReadAllText(page)));
        return
            from text in texts.Concat(pages)
            from check in Rules
            where !check.Exempt.Contains(text._key)
            let found = check.Wrong.Match(text._text)
            where found.Success
            select $"{text.place}: \"{found.Value}\" where the word list says {check.Right}.";
    }
}
