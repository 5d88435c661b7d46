using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>A picture whose pivot is the origin of its SVG.</summary>
public sealed class Sprite : IPreparable
{
    private Sprite(string name, SvgDrawing drawing, SKRect border) => (Name, Drawing, Border) = (name, drawing, border);

    public string Name { get; }
    public Vector2 Size => new(Drawing.Bounds.Width, Drawing.Bounds.Height);

    /// <summary>The pivot in fractions of the size, from the lower left.</summary>
    public Vector2 Pivot => new Vector2(-Drawing.Bounds.Left, Drawing.Bounds.Bottom) / Size;

    internal SvgDrawing Drawing { get; }

    /// <summary>The widths of the four edges that keep their size in a nine-slice.</summary>
    internal SKRect Border { get; }

    public void Prepare() => Drawing.Prepare();

    internal static Sprite Compose(string name, string[] layers, Palette palette)
    {
        SvgFile[] files = [.. layers.Select(layer => SvgFile.Read(layer, palette))];
        float[] border = SvgFile.Numbers(files[0].Root, "data-border", 4) ?? [0, 0, 0, 0];
        return new(name, new SvgDrawing([.. files.Select(file => file.Source())], files[0].ViewBox), new(border[0], border[1], border[2], border[3]));
    }
}
