/*
 * Turns characters into glyphs, each with its advance, from a typeface named in a JSON file. Read
 * shares one typeface among fonts that name the same file, while each font caches the glyphs it
 * has looked up. GlyphOf tries the font itself and then its fallbacks.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Burrowbound.Engine;

public sealed class Font
{
    private static readonly ConcurrentDictionary<string, Lazy<SKTypeface>> Typefaces = new();

    private readonly ConcurrentDictionary<Rune, Glyph> _glyphs = new();
    private readonly PerRun<List<Font>> _fallbacks = new(() => []);

    private Font(string name, SKTypeface typeface) => (Name, Typeface) = (name, typeface);

    public string Name { get; }

    /// <summary>Asked in order for the characters that this font lacks.</summary>
    public List<Font> Fallbacks => _fallbacks.Value;

    internal SKTypeface Typeface { get; }

    public bool Has(Rune character) => Own(character).Id != 0;

    internal static Font Read(string name, string path)
    {
        string file = ContentFormat.Beside(path, ContentFormat.ReadJson<Dictionary<string, string>>(path)["file"]);
        // The Lazy makes threads racing for one file load it once, and a failed load throws again
        // on later reads.
        return new(name, Typefaces.GetOrAdd(file, static file => new(() =>
            SKTypeface.FromFile(file) ?? throw new InvalidDataException($"{Path.GetFileName(file)} is not a font."))).Value);
    }

    /// <summary>
    /// A fallback answers only from its own typeface, not from its fallbacks. If none has the
    /// character, this font's glyph 0 is used.
    /// </summary>
    internal Glyph GlyphOf(Rune character) =>
        Has(character) ? Own(character) : (Fallbacks.Find(font => font.Has(character)) ?? this).Own(character);

    internal SKFont At(float size) => new(Typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private Glyph Own(Rune character) => _glyphs.GetOrAdd(character, static (character, self) =>
    {
        const float size = 100;
        using var font = self.At(size);
        ushort id = font.GetGlyph(character.Value);
        // A width of 55 measured at size 100 gives an advance of 0.55.
        return new Glyph(self, id, font.MeasureText([id]) / size);
    }, this);
}

/// <summary>A character's shape in a font. The advance is in multiples of the font size.</summary>
internal readonly record struct Glyph(Font Font, ushort Id, float Advance);
