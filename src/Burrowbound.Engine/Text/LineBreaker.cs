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
        int start = 0, lastBreak = 0;
        float used = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character.Value == '\n')
            {
                EndLine(i, next: i + 1);
                continue;
            }
            if (i > start && CanBreakBetween(letters[i - 1].Character, character))
                lastBreak = i;
            used += letters[i].Glyph.Advance;
            if (used > width && i > start && !Rune.IsWhiteSpace(character))
            {
                int end = lastBreak > start ? lastBreak : i;
                EndLine(end, next: end);
                i = end - 1;
            }
        }
        EndLine(letters.Count, next: letters.Count);
        return lines;

        void EndLine(int end, int next)
        {
            while (end > start && letters[end - 1].Character.Value == ' ')
                end--;
            float lineWidth = 0;
            for (int i = start; i < end; i++)
                lineWidth += letters[i].Glyph.Advance;
            lines.Add(new(start, end, lineWidth));
            (start, used) = (next, 0);
        }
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
