/*
 * Draws a sprite, or a plain rectangle without one, in the way Mode asks. Draw deals with holes
 * and leaves the rest to Paint, which picks the mode and, but for sliced sprites, ends in
 * PaintSprite. With holes, the image is painted on a layer of its own and the holes are erased
 * from that layer, so what lies beneath stays whole.
 */
namespace Burrowbound.Engine;

public enum ImageMode
{
    /// <summary>The sprite fills the rectangle.</summary>
    Stretched,

    /// <summary>As large as fits with its shape kept.</summary>
    Fitted,

    /// <summary>Stretched with its borders kept.</summary>
    Sliced,

    /// <summary>Repeated at its own size.</summary>
    Tiled,
}

/// <summary>A sprite on a canvas; without one, a plain rectangle.</summary>
public sealed class Image : Graphic
{
    private SlicedDrawing? _sliced;

    public Sprite? Sprite { get; set; }
    public ImageMode Mode { get; set; }

    /// <summary>How far a tiled image has scrolled, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    internal List<CutOut> Holes { get; } = [];

    /// <summary>Gives the rectangle the sprite's own size, and its pivot too if asked.</summary>
    public void FitToSprite(bool takePivot = false)
    {
        if (Sprite is null)
            return;
        Rect.Size = Sprite.Size;
        if (takePivot)
            Rect.Pivot = Sprite.Pivot;
    }

    internal override void Draw(Painter painter, Matrix3x2 matrix, float alpha)
    {
        // An image on an object with a CutOut only serves as the shape of a hole and is not drawn
        // itself.
        if (Get<CutOut>() is not null)
            return;
        if (Holes.Count == 0)
        {
            Paint(painter, matrix, Color.Faded(alpha));
            return;
        }

        painter.PushLayer();
        Paint(painter, matrix, Color.Faded(alpha));
        painter.Erases = true;
        // Paint is called directly, as Draw would return at once for a hole. Each hole uses its
        // own matrix and plain white, so it doesn't fade with this image.
        foreach (var hole in Holes)
            hole.Get<Image>()?.Paint(painter, hole.Owner.WorldMatrix * Run.Screen.ToPixels, Color.White);
        painter.Erases = false;
        painter.Pop();
    }

    private static void PaintSprite(Painter painter, Sprite sprite, Rect rect, Matrix3x2 matrix, Color color) =>
        painter.Draw(sprite.Drawing, Matrices.FlipY * Matrices.Compose(rect.At(sprite.Pivot), 0, rect.Size / sprite.Size) * matrix, color);

    private void Paint(Painter painter, Matrix3x2 matrix, Color color)
    {
        var rect = Rect.Local;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        if (Sprite is not { } sprite)
        {
            painter.Fill(rect, matrix, color);
            return;
        }

        switch (Mode)
        {
            case ImageMode.Sliced:
                // The sliced drawing is kept until the sprite or the size changes.
                if (_sliced?.Sprite != sprite || _sliced.Size != rect.Size)
                    _sliced = new SlicedDrawing(sprite, rect.Size);
                painter.Draw(_sliced, FromTopLeft(rect) * matrix, color);
                break;
            case ImageMode.Tiled:
                PaintTiles(painter, sprite, rect, matrix, color);
                break;
            case ImageMode.Fitted:
                // The smaller ratio wins: a 200 by 100 sprite in a 100 by 100 rectangle becomes
                // 100 by 50, placed so that the pivot stays where it was.
                var size = sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
                PaintSprite(painter, sprite, new Rect(-Rect.Pivot * size, size), matrix, color);
                break;
            default:
                PaintSprite(painter, sprite, rect, matrix, color);
                break;
        }
    }

    private void PaintTiles(Painter painter, Sprite sprite, Rect rect, Matrix3x2 matrix, Color color)
    {
        var tile = sprite.Size;
        // Only the fraction of the offset counts. With tiles 64 wide, 1.25 starts 16 left of the
        // edge and -0.25 starts 48 left, so no gap opens on that side.
        var first = rect.Min - tile * new Vector2(TileOffset.X - MathF.Floor(TileOffset.X), TileOffset.Y - MathF.Floor(TileOffset.Y));
        // Cuts off the parts of the outer tiles that reach past the rectangle.
        painter.PushClip(rect, matrix);
        for (float y = first.Y; y < rect.Max.Y; y += tile.Y)
        {
            for (float x = first.X; x < rect.Max.X; x += tile.X)
                PaintSprite(painter, sprite, new Rect(new(x, y), tile), matrix, color);
        }
        painter.Pop();
    }
}
