/*
 * Cuts a sprite's drawing into a three-by-three grid at its border widths and paints each cell
 * scaled into its place in the target size. Paint works out the cut lines on both sides, and
 * PaintSlice maps one cell onto the other.
 */
using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>A sprite stretched to a size with its borders kept.</summary>
internal sealed class SlicedDrawing(Sprite sprite, Vector2 size) : Drawing
{
    public Sprite Sprite { get; } = sprite;
    public Vector2 Size { get; } = size;
    public override SKRect Bounds => SKRect.Create(Size.X, Size.Y);

    public override void Paint(SKCanvas canvas)
    {
        var (source, border) = (Sprite.Drawing.Bounds, Sprite.Border);

        // Too small for its borders, a sprite shrinks as a whole so that its corners stay round.
        float shrink = Math.Min(1, Math.Min(Size.X / (border.Left + border.Right), Size.Y / (border.Top + border.Bottom)));
        // With side borders only, the ends scale with the height to keep their proportions: a
        // source 40 high drawn 80 high turns a border of 10 into 20, unless the width is too small
        // for both ends.
        if (border.Top + border.Bottom == 0)
            shrink = Math.Min(Size.Y / source.Height, Size.X / (border.Left + border.Right));
        ReadOnlySpan<float> fromX = [source.Left, source.Left + border.Left, source.Right - border.Right, source.Right];
        ReadOnlySpan<float> fromY = [source.Top, source.Top + border.Top, source.Bottom - border.Bottom, source.Bottom];
        ReadOnlySpan<float> toX = [0, border.Left * shrink, Size.X - border.Right * shrink, Size.X];
        ReadOnlySpan<float> toY = [0, border.Top * shrink, Size.Y - border.Bottom * shrink, Size.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                PaintSlice(canvas,
                    new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]),
                    new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]));
            }
        }
    }

    private void PaintSlice(SKCanvas canvas, SKRect from, SKRect to)
    {
        // A border of zero gives an empty cell, which would divide by zero below.
        if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0)
            return;
        canvas.Save();
        // The whole drawing is painted for each cell, so the clip keeps the neighbouring cells
        // out.
        canvas.ClipRect(to);
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left, -from.Top);
        Sprite.Drawing.Paint(canvas);
        canvas.Restore();
    }
}
