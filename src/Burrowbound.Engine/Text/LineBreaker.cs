using System.Text;

namespace Burrowbound.Engine;

/// <summary>The letters from <c>Start</c> up to <c>End</c>. The width is in multiples of the font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Wraps English between words, and Japanese between characters wherever its punctuation allows.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！ー～…‥々ゝゞヽヾ）」』】〕〉》］｝ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;!?)]}%";
    private const string NeverLast = "（「『【〔〈《［｛([{";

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
    /// A paragraph's wrapped last line of a single word, or of a single Japanese letter, takes the word before it along
    /// when the two fit, so that no word stands alone.
    /// </summary>
    private static void KeepCompany(List<Letter> letters, List<TextLine> lines, int last, float width)
    {
        var (before, alone) = (lines[last - 1], lines[last]);
        if (BreaksWithin(letters, alone.Start, alone.End).Any())
            return;
        int place = BreaksWithin(letters, before.Start, before.End).LastOrDefault();
        var moved = Line(letters, place, alone.End);
        if (place > 0 && moved.Width <= width)
            (lines[last - 1], lines[last]) = (Line(letters, before.Start, place), moved);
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

    private static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);

    private static bool IsJapanese(Rune character) => character.Value >= 0x3000;
}
