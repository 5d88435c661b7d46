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
        int start = 0;
        for (int i = 0; i <= letters.Count; i++)
        {
            if (i == letters.Count || letters[i].Character.Value == '\n')
            {
                lines.AddRange(Paragraph(letters, start, i, width));
                start = i + 1;
            }
        }
        return lines;
    }

    /// <summary>
    /// Lines as full as they go. A last line of one English word is not left alone: the paragraph is wrapped again as
    /// narrow as it goes in as many lines, which evens them out, and failing that the word takes company.
    /// </summary>
    private static List<TextLine> Paragraph(List<Letter> letters, int start, int end, float width)
    {
        var lines = Wrap(letters, start, end, width);
        if (lines.Count < 2 || BreaksWithin(letters, lines[^1].Start, lines[^1].End).Any())
        {
            if (lines.Count >= 2)
                KeepCompany(letters, lines, lines.Count - 1, width);
            return lines;
        }
        if (!Enumerable.Range(start, end - start).Any(i => IsJapanese(letters[i].Character)))
        {
            float narrow = 0, wide = width;
            for (int step = 0; step < 12; step++)
            {
                float middle = (narrow + wide) / 2;
                if (Wrap(letters, start, end, middle).Count == lines.Count)
                    wide = middle;
                else
                    narrow = middle;
            }
            var even = Wrap(letters, start, end, wide);
            if (even.Count == lines.Count && BreaksWithin(letters, even[^1].Start, even[^1].End).Any())
                return even;
        }
        KeepCompany(letters, lines, lines.Count - 1, width);
        return lines;
    }

    /// <summary>Fills each line of a paragraph as far as it goes.</summary>
    private static List<TextLine> Wrap(List<Letter> letters, int start, int end, float width)
    {
        List<TextLine> lines = [];
        int lineStart = start, lastBreak = start;
        float used = 0;
        for (int i = start; i < end; i++)
        {
            var character = letters[i].Character;
            if (i > lineStart && CanBreakBetween(letters[i - 1].Character, character))
                lastBreak = i;
            used += letters[i].Glyph.Advance;
            if (used > width && i > lineStart && !Rune.IsWhiteSpace(character))
            {
                int next = lastBreak > lineStart ? lastBreak : i;
                lines.Add(Line(letters, lineStart, next));
                (lineStart, used, i) = (next, 0, next - 1);
            }
        }
        lines.Add(Line(letters, lineStart, end));
        return lines;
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
