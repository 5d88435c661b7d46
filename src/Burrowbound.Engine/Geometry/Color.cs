/*
 * Holds a colour as float channels, which may leave the range 0 to 1 until ToSkia clamps and
 * rounds them to bytes.
 */
using System.Globalization;
using SkiaSharp;

namespace Burrowbound.Engine;

public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f);

    /// <summary>Reads "#rrggbb".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        uint rgb = 0;
        // Seven characters are required, so short forms and forms with alpha fail. On failure the
        // colour is black.
        bool valid = text is ['#', _, _, _, _, _, _] && uint.TryParse(text[1..], NumberStyles.HexNumber, null, out rgb);
        color = Hex(rgb);
        return valid;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Multiplies the alpha that WithAlpha would replace: 0.5 faded by 0.5 is 0.25.
    /// </summary>
    internal Color Faded(float factor) => this with { A = A * factor };

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast truncates, so adding a half rounds: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
