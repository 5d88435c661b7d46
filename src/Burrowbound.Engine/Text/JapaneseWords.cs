using System.Text;
using System.Text.RegularExpressions;

namespace Burrowbound.Engine;

/// <summary>
/// Where Japanese words begin, as far as a reader can tell without a dictionary: after punctuation, where kanji or
/// katakana follow other letters, and after a particle.
/// </summary>
internal static partial class JapaneseWords
{
    private const string Particles = "をがはにへでともの";

    private enum Script { Other, Hiragana, Katakana, Kanji }

    /// <summary>
    /// How surely a word begins at <paramref name="place"/>: 4 after a space or punctuation, 3 where kanji or katakana
    /// follow other letters, 2 after a particle that follows kanji or katakana, 1 after one that follows kana, which
    /// may as well be the first letter of a word, and 0 for nothing.
    /// </summary>
    public static int Strength(List<Letter> letters, int place)
    {
        var (before, after) = (letters[place - 1].Character, letters[place].Character);
        if (Rune.IsWhiteSpace(before) || IsPunctuation(before) || LineBreaker.IsIn(LineBreaker.NeverLast, after))
            return 4;
        if (ScriptOf(after) is Script.Kanji or Script.Katakana && ScriptOf(before) != ScriptOf(after))
            return 3;
        if (!LineBreaker.IsIn(Particles, before) || ScriptOf(after) != Script.Hiragana)
            return 0;
        return place > 1 && ScriptOf(letters[place - 2].Character) is Script.Kanji or Script.Katakana ? 2 : 1;
    }

    /// <summary>Kana enough for a word of their own: ます。, める or える are the end of one, かえる is one.</summary>
    public const int WholeStem = 3;

    /// <summary>
    /// How many kana the letters hold when a polite ending at their end is left out, since a verb's stem and its ます
    /// are one word to a reader; int.MaxValue when they hold anything but kana and punctuation.
    /// </summary>
    public static int Stem(List<Letter> letters, int start, int end)
    {
        StringBuilder kana = new();
        for (int i = start; i < end; i++)
        {
            var character = letters[i].Character;
            if (ScriptOf(character) is Script.Hiragana or Script.Katakana)
                kana.Append(character.ToString());
            else if (!Rune.IsWhiteSpace(character) && !IsPunctuation(character))
                return int.MaxValue;
        }
        return Auxiliary().Replace(kana.ToString(), "").Length;
    }

    // Polite endings, with the particle that may close the sentence after them.
    [GeneratedRegex("(ま(す|せん|した|しょう)|で(す|した|しょう))[かよね]?$")]
    private static partial Regex Auxiliary();

    private static bool IsPunctuation(Rune character) => Rune.IsPunctuation(character) || Rune.IsSymbol(character);

    private static Script ScriptOf(Rune character) => character.Value switch
    {
        >= 0x3041 and <= 0x309F => Script.Hiragana,
        0x30FB => Script.Other,
        >= 0x30A0 and <= 0x30FF => Script.Katakana,
        0x3005 or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) => Script.Kanji,
        _ => Script.Other,
    };
}
