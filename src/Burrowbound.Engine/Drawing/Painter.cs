using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>Puts drawings on a canvas. Every matrix it is given leads to window pixels.</summary>
internal sealed class Painter : IDisposable
{
    private const float LargestRasterPixels = 10_000_000;
    private const float LargestRasterSide = 4200;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache _cache = new();
    private readonly SKPaint _paint = new();
    private SKCanvas _canvas = null!;

    /// <summary>While set, what is drawn is cut out of the current layer.</summary>
    public bool Erases
    {
        set => _paint.BlendMode = value ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
    }

    public void Begin(SKCanvas canvas)
    {
        _canvas = canvas;
        _cache.BeginFrame();
    }

    /// <summary>Upright drawings land on whole pixels unless <paramref name="fluid"/> asks for motion finer than that.</summary>
    public void Draw(Drawing drawing, Matrix3x2 matrix, Color color, bool fluid = false)
    {
        var (bounds, tint) = (drawing.Bounds, color.ToSkia());
        var area = Cover(bounds, matrix);
        if (tint.Alpha == 0 || !(area.Width >= 0.5f && area.Height >= 0.5f) || _canvas.QuickReject(area))
            return;

        _paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        float width = bounds.Width * new Vector2(matrix.M11, matrix.M12).Length();
        float height = bounds.Height * new Vector2(matrix.M21, matrix.M22).Length();
        if (width * height > LargestRasterPixels || Math.Max(width, height) > LargestRasterSide)
        {
            DrawUncached(drawing, matrix, tint.Alpha);
            return;
        }

        bool upright = !fluid && matrix.M12 == 0 && matrix.M21 == 0 && matrix.M22 > 0;
        var shape = new RasterShape(Pixels(width), Pixels(height), tint.WithAlpha(255), upright && matrix.M11 < 0);
        var raster = _cache.Get(drawing, shape, exact: upright);
        if (upright && raster.Shape == shape)
        {
            _canvas.DrawImage(raster.Image, Snap(area.Left) - Raster.Margin, Snap(area.Top) - Raster.Margin, SKSamplingOptions.Default, _paint);
            return;
        }

        shape = raster.Shape;
        var rasterToDrawing = Matrices.Compose(
            new(shape.Mirrored ? bounds.Right : bounds.Left, bounds.Top), 0,
            new((shape.Mirrored ? -bounds.Width : bounds.Width) / shape.Width, bounds.Height / shape.Height));
        _canvas.SetMatrix((rasterToDrawing * matrix).ToSkia());
        _canvas.DrawImage(raster.Image, -Raster.Margin, -Raster.Margin, Smooth, _paint);
        _canvas.ResetMatrix();
    }

    public void Fill(Rect rect, Matrix3x2 matrix, Color color)
    {
        _paint.Color = color.ToSkia();
        if (_paint.Color.Alpha == 0)
            return;
        _canvas.SetMatrix(matrix.ToSkia());
        _canvas.DrawRect(rect.ToSkia(), _paint);
        _canvas.ResetMatrix();
    }

    public void PushClip(Rect rect, Matrix3x2 matrix)
    {
        _canvas.Save();
        _canvas.ClipRect(Cover(rect.ToSkia(), matrix));
    }

    public void PushLayer() => _canvas.SaveLayer();

    public void Pop() => _canvas.Restore();

    public void Dispose()
    {
        _cache.Dispose();
        _paint.Dispose();
    }

    private static int Pixels(float size) => Math.Max(1, (int)MathF.Round(size));

    // Rounding a little off the half keeps two things that move together from jittering against each other.
    private static float Snap(float pixel) => MathF.Floor(pixel + 0.49f);

    private static SKRect Cover(SKRect rect, Matrix3x2 m)
    {
        var center = Vector2.Transform(new(rect.MidX, rect.MidY), m);
        var half = (Vector2.Abs(new(m.M11, m.M12)) * rect.Width + Vector2.Abs(new(m.M21, m.M22)) * rect.Height) / 2;
        return new SKRect(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }

    private void DrawUncached(Drawing drawing, Matrix3x2 matrix, byte alpha)
    {
        if (alpha == 255)
            _canvas.Save();
        else
            _canvas.SaveLayer(_paint);
        _canvas.SetMatrix(matrix.ToSkia());
        _canvas.ClipRect(drawing.Bounds);
        drawing.Paint(_canvas);
        _canvas.Restore();
    }
}
