using System.Text;

namespace Burrowbound.Engine;

/// <summary>One character of a text. Without a colour of its own it takes the text's.</summary>
internal readonly record struct Letter(Rune Character, Glyph Glyph, Color? Color);

/// <summary>Reads the one piece of markup that texts may hold: &lt;color=#rrggbb&gt;…&lt;/color&gt;.</summary>
internal static class TextMarkup
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static List<Letter> Parse(string text, Font font)
    {
        List<Letter> letters = new(text.Length);
        Stack<Color> colors = [];
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (rest.StartsWith(Open) && rest.IndexOf('>') is > 0 and var end && Color.TryParse(rest[Open.Length..end], out var color))
            {
                colors.Push(color);
                rest = rest[(end + 1)..];
            }
            else if (rest.StartsWith(Close) && colors.TryPop(out _))
            {
                rest = rest[Close.Length..];
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out var character, out int length);
                rest = rest[length..];
                if (character.Value != '\r')
                    letters.Add(new(character, font.GlyphOf(character), colors.TryPeek(out var top) ? top : null));
            }
        }
        return letters;
    }
}
