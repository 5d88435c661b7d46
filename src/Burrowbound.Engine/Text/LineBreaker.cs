using System.Text;

namespace Burrowbound.Engine;

/// <summary>The letters from <c>Start</c> up to <c>End</c>. The width is in multiples of the font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Wraps English between words, and Japanese between characters wherever its punctuation allows.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！ー～…‥々ゝゞヽヾ）」』】〕〉》］｝ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;!?)]}%";
    internal const string NeverLast = "（「『【〔〈《［｛([{";

    public static List<TextLine> Break(List<Letter> letters, float width)
    {
        List<TextLine> lines = [];
        List<int> paragraphEnds = [];
        int start = 0, lastBreak = 0;
        float used = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character.Value == '\n')
            {
                EndLine(i, next: i + 1, endsParagraph: true);
                continue;
            }
            if (i > start && CanBreakBetween(letters[i - 1].Character, character))
                lastBreak = i;
            used += letters[i].Glyph.Advance;
            if (used > width && i > start && !Rune.IsWhiteSpace(character))
            {
                int end = lastBreak > start ? lastBreak : i;
                EndLine(end, next: end, endsParagraph: false);
                i = end - 1;
            }
        }
        EndLine(letters.Count, next: letters.Count, endsParagraph: true);
        foreach (int last in paragraphEnds.Where(last => last > 0 && !paragraphEnds.Contains(last - 1)))
            KeepCompany(letters, lines, last, width);
        return lines;

        void EndLine(int end, int next, bool endsParagraph)
        {
            if (endsParagraph)
                paragraphEnds.Add(lines.Count);
            lines.Add(Line(letters, start, end));
            (start, used) = (next, 0);
        }
    }

    /// <summary>
    /// A paragraph's wrapped last line that is a single word or letter, or the end of a Japanese word split off, takes
    /// letters from the line before along, when they fit and leave that line a third of its width: from where a word
    /// most surely begins, nearest the end among equals. A last line of two kana may be a whole word, as できます is, so
    /// it only takes company from a surer word start than the one it has.
    /// </summary>
    private static void KeepCompany(List<Letter> letters, List<TextLine> lines, int last, float width)
    {
        var (before, alone) = (lines[last - 1], lines[last]);
        bool single = !BreaksWithin(letters, alone.Start, alone.End).Any();
        int stem = JapaneseWords.Stem(letters, alone.Start, alone.End);
        if (!single && stem >= JapaneseWords.WholeStem)
            return;
        int surer = single || stem < JapaneseWords.WholeStem - 1 ? 0 : JapaneseWords.Strength(letters, alone.Start) + 1;
        var places = BreaksWithin(letters, before.Start, before.End).Where(place => Line(letters, place, alone.End).Width <= width).ToList();
        var company = places
            .Where(place => JapaneseWords.Strength(letters, place) >= surer
                && JapaneseWords.Stem(letters, place, alone.End) >= JapaneseWords.WholeStem
                && Line(letters, before.Start, place).Width >= before.Width / 3)
            .OrderBy(place => (JapaneseWords.Strength(letters, place), place));
        int place = company.LastOrDefault(single ? places.LastOrDefault() : 0);
        if (place > 0)
            (lines[last - 1], lines[last]) = (Line(letters, before.Start, place), Line(letters, place, alone.End));
    }

    private static IEnumerable<int> BreaksWithin(List<Letter> letters, int start, int end) =>
        Enumerable.Range(start + 1, Math.Max(0, end - start - 1))
            .Where(i => CanBreakBetween(letters[i - 1].Character, letters[i].Character));

    private static TextLine Line(List<Letter> letters, int start, int end)
    {
        while (end > start && letters[end - 1].Character.Value == ' ')
            end--;
        float width = 0;
        for (int i = start; i < end; i++)
            width += letters[i].Glyph.Advance;
        return new(start, end, width);
    }

    private static bool CanBreakBetween(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return Rune.IsWhiteSpace(before) || IsJapanese(before) || IsJapanese(after);
    }

    internal static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);

    private static bool IsJapanese(Rune character) => character.Value >= 0x3000;
}
