/*
 * Pairs the text lists by the part of their key before the language, and compares each list with
 * the keys of both languages together. Undrawable then looks up the characters of the lists and of
 * the plain .txt files in the base font.
 */
using System.Text;

namespace Burrowbound.Tools;

/// <summary>Every list of texts has the same keys in both languages, each once and with a text that the font can draw.</summary>
public sealed class TextsCheck : IContentCheck
{
    private static readonly string[] Languages = ["jp", "en"];

    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        var texts = content.Entries.Where(entry => entry.Type == typeof(TextAsset)).ToList();
        // The stem keeps its underscore, so "story_localize_list_en" gives "story_localize_list_".
        // Both languages of a list fall into one stem, and a list that exists in one language
        // still has the other asked for.
        var stems = texts.Select(entry => entry.Key)
            .Where(key => Languages.Any(language => key.EndsWith("_" + language, StringComparison.Ordinal)))
            .Select(key => key[..(key.LastIndexOf('_') + 1)]).Distinct();
        var plainTexts = texts.Where(entry => entry.Source.EndsWith(".txt", StringComparison.Ordinal));
        return
        [
            .. stems.SelectMany(stem => Languages.SelectMany(language => FaultsOfList(content, stem, language))),
            .. plainTexts.SelectMany(file => Undrawable(content, file.Source, ((TextAsset)file.Read()).Text)),
        ];
    }

    private static IEnumerable<string> FaultsOfList(ContentLibrary content, string stem, string language)
    {
        string name = stem + language;
        if (content.Record<LocalizeInfoList>(name)?._list is not { } entries)
            return [$"{name}: there is no such list of texts."];

        // The list's own keys are included, so a key whose text is empty here is reported even if
        // the other language lacks it.
        var everyKey = Languages.SelectMany(other => content.Record<LocalizeInfoList>(stem + other)?._list ?? [])
            .Select(entry => entry._key);
        return
        [
            .. everyKey.Except(entries.Where(entry => entry._text != "").Select(entry => entry._key))
                .Select(key => $"{name}: there is no text for \"{key}\"."),
            .. entries.CountBy(entry => entry._key).Where(uses => uses.Value > 1)
                .Select(uses => $"{name}: \"{uses.Key}\" is repeated."),
            .. entries.SelectMany(entry => Undrawable(content, $"{name}, {entry._key}", entry._text)),
        ];
    }

    /// <summary>
    /// Works by whole code points and names each missing one once per text. If the font itself is
    /// missing, the comparison with true fails and every character but the control characters is
    /// reported.
    /// </summary>
    private static IEnumerable<string> Undrawable(ContentLibrary content, string place, string text)
    {
        var font = content.Asset<Font>("FontAsset_base");
        return text.EnumerateRunes().Distinct().Where(character => !Rune.IsControl(character) && font?.Has(character) != true)
            .Select(character => $"{place}: the font lacks \"{character}\" (U+{character.Value:X4}).");
    }
}
