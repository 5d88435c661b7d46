using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>
/// Puts drawings on a canvas. Every matrix it is given leads to window pixels. A frame's drawings are kept until
/// <see cref="End"/>, which leaves out what later opaque drawings paint over, then puts the rest on the canvas.
/// </summary>
internal sealed class Painter : IDisposable
{
    private const float LargestRasterPixels = 10_000_000;
    private const float LargestRasterSide = 4200;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache _cache = new();
    private readonly SKPaint _paint = new();
    private readonly PaintedOver _over = new();
    private readonly List<Step> _steps = [];

    // The clips in force, each as the whole pixels it surely keeps and those it may keep.
    private readonly List<(SKRectI Inner, SKRectI Outer)> _clips = [];

    // What each push that is not yet popped was: a layer, or else a clip.
    private readonly List<bool> _pushes = [];

    private SKCanvas _canvas = null!;
    private SKBlendMode _blend = SKBlendMode.SrcOver;
    private int _layers;

    /// <summary>While set, what is drawn is cut out of the current layer.</summary>
    public bool Erases
    {
        set => _blend = value ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
    }

    /// <summary>Whether what later opaque drawings paint over is left out. Either way the picture is the same.</summary>
    public bool LeavesOutCovered { get; set; } = true;

    public void Begin(SKCanvas canvas, SKColor clear)
    {
        _canvas = canvas;
        _cache.BeginFrame();
        _steps.Clear();
        _clips.Clear();
        _pushes.Clear();
        _layers = 0;
        _blend = SKBlendMode.SrcOver;

        var whole = canvas.DeviceClipBounds;
        _clips.Add((whole, whole));
        Add(new Step { Kind = StepKind.Clear, Color = clear, Bounds = whole, Opaque = clear.Alpha == 255 ? whole : SKRectI.Empty });
    }

    /// <summary>Upright drawings land on whole pixels unless <paramref name="fluid"/> asks for motion finer than that.</summary>
    public void Draw(Drawing drawing, Matrix3x2 matrix, Color color, bool fluid = false)
    {
        var (bounds, tint) = (drawing.Bounds, color.ToSkia());
        var area = Cover(bounds, matrix);
        if (tint.Alpha == 0 || !(area.Width >= 0.5f && area.Height >= 0.5f) || _canvas.QuickReject(area))
            return;

        float width = bounds.Width * new Vector2(matrix.M11, matrix.M12).Length();
        float height = bounds.Height * new Vector2(matrix.M21, matrix.M22).Length();
        if (width * height > LargestRasterPixels || Math.Max(width, height) > LargestRasterSide)
        {
            Add(new Step
            {
                Kind = StepKind.Uncached,
                Drawing = drawing,
                Matrix = matrix.ToSkia(),
                Alpha = tint.Alpha,
                Blend = _blend,
                Bounds = Touched(area),
            });
            return;
        }

        bool upright = !fluid && matrix.M12 == 0 && matrix.M21 == 0 && matrix.M22 > 0;
        var shape = new RasterShape(Pixels(width), Pixels(height), tint.WithAlpha(255), upright && matrix.M11 < 0);
        var raster = _cache.Get(drawing, shape, exact: upright);
        if (upright && raster.Shape == shape)
        {
            int left = (int)Snap(area.Left) - Raster.Margin, top = (int)Snap(area.Top) - Raster.Margin;
            var image = raster.Image;
            bool covers = tint.Alpha == 255 && _blend == SKBlendMode.SrcOver && _layers == 0;
            Add(new Step
            {
                Kind = StepKind.Blit,
                Image = image,
                Left = left,
                Top = top,
                Alpha = tint.Alpha,
                Blend = _blend,
                Bounds = SKRectI.Create(left, top, image.Width, image.Height),
                Opaque = covers ? Offset(raster.Opaque, left, top) : SKRectI.Empty,
            });
            return;
        }

        shape = raster.Shape;
        var rasterToDrawing = Matrices.Compose(
            new(shape.Mirrored ? bounds.Right : bounds.Left, bounds.Top), 0,
            new((shape.Mirrored ? -bounds.Width : bounds.Width) / shape.Width, bounds.Height / shape.Height));
        var toPixels = (rasterToDrawing * matrix).ToSkia();
        var drawn = toPixels.MapRect(SKRect.Create(-Raster.Margin, -Raster.Margin, raster.Image.Width, raster.Image.Height));
        Add(new Step
        {
            Kind = StepKind.Turned,
            Image = raster.Image,
            Matrix = toPixels,
            Alpha = tint.Alpha,
            Blend = _blend,
            Bounds = Touched(drawn),
        });
    }

    public void Fill(Rect rect, Matrix3x2 matrix, Color color)
    {
        var paint = color.ToSkia();
        if (paint.Alpha == 0)
            return;
        var area = Cover(rect.ToSkia(), matrix);
        bool covers = paint.Alpha == 255 && _blend == SKBlendMode.SrcOver && _layers == 0 && matrix.M12 == 0 && matrix.M21 == 0;
        Add(new Step
        {
            Kind = StepKind.Fill,
            Rect = rect.ToSkia(),
            Matrix = matrix.ToSkia(),
            Color = paint,
            Blend = _blend,
            Bounds = Touched(area),
            Opaque = covers ? Inside(area) : SKRectI.Empty,
        });
    }

    public void PushClip(Rect rect, Matrix3x2 matrix)
    {
        var area = Cover(rect.ToSkia(), matrix);
        var (inner, outer) = _clips[^1];
        _clips.Add((Meet(inner, Inside(area)), Meet(outer, SKRectI.Ceiling(area))));
        _pushes.Add(false);
        _steps.Add(new Step { Kind = StepKind.Clip, Rect = area });

        // On the canvas now as well, so that what the clip hides is not even kept; the step puts it back for the end.
        _canvas.Save();
        _canvas.ClipRect(area);
    }

    public void PushLayer()
    {
        _layers++;
        _pushes.Add(true);
        _steps.Add(new Step { Kind = StepKind.Layer });
    }

    public void Pop()
    {
        if (_pushes[^1])
        {
            _layers--;
        }
        else
        {
            _clips.RemoveAt(_clips.Count - 1);
            _canvas.Restore();
        }
        _pushes.RemoveAt(_pushes.Count - 1);
        _steps.Add(new Step { Kind = StepKind.Pop });
    }

    /// <summary>Puts the frame's drawings on the canvas.</summary>
    public void End()
    {
        var steps = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_steps);
        if (LeavesOutCovered)
            _over.Find(steps);
        foreach (ref readonly var step in steps)
            Play(step);
        _steps.Clear();
        _paint.BlendMode = SKBlendMode.SrcOver;
    }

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

    /// <summary>Every pixel that anything drawn in that area may touch, smoothing included.</summary>
    private static SKRectI Touched(SKRect area)
    {
        var pixels = SKRectI.Ceiling(area);
        pixels.Inflate(1, 1);
        return pixels;
    }

    /// <summary>The pixels whose centres surely lie in that area, and so are painted by an unsmoothed fill of it.</summary>
    private static SKRectI Inside(SKRect area) => new(
        (int)MathF.Ceiling(area.Left), (int)MathF.Ceiling(area.Top), (int)MathF.Floor(area.Right), (int)MathF.Floor(area.Bottom));

    private static SKRectI Offset(SKRectI rect, int x, int y) =>
        rect.IsEmpty ? SKRectI.Empty : new(rect.Left + x, rect.Top + y, rect.Right + x, rect.Bottom + y);

    private static SKRectI Meet(SKRectI a, SKRectI b) => SKRectI.Intersect(a, b) is { IsEmpty: false } both ? both : SKRectI.Empty;

    /// <summary>Keeps a drawing step, with what it may touch and what it surely covers cut down to the clip it meets.</summary>
    private void Add(Step step)
    {
        var (inner, outer) = _clips[^1];
        step.Bounds = Meet(step.Bounds, outer);
        step.Opaque = Meet(step.Opaque, inner);
        if (!step.Bounds.IsEmpty)
            _steps.Add(step);
    }

    private void Play(in Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Clip:
                _canvas.Save();
                _canvas.ClipRect(step.Rect);
                return;
            case StepKind.Layer:
                _canvas.SaveLayer();
                return;
            case StepKind.Pop:
                _canvas.Restore();
                return;
        }
        if (step.Skipped)
            return;
        if (!step.Cut.IsEmpty)
        {
            _canvas.Save();
            _canvas.ClipRect(step.Cut, SKClipOperation.Difference);
        }
        _paint.BlendMode = step.Blend;
        switch (step.Kind)
        {
            case StepKind.Clear:
                _canvas.Clear(step.Color);
                break;
            case StepKind.Blit:
                _paint.Color = SKColors.White.WithAlpha(step.Alpha);
                _canvas.DrawImage(step.Image, step.Left, step.Top, SKSamplingOptions.Default, _paint);
                break;
            case StepKind.Turned:
                _paint.Color = SKColors.White.WithAlpha(step.Alpha);
                _canvas.SetMatrix(step.Matrix);
                _canvas.DrawImage(step.Image, -Raster.Margin, -Raster.Margin, Smooth, _paint);
                _canvas.ResetMatrix();
                break;
            case StepKind.Fill:
                _paint.Color = step.Color;
                _canvas.SetMatrix(step.Matrix);
                _canvas.DrawRect(step.Rect, _paint);
                _canvas.ResetMatrix();
                break;
            case StepKind.Uncached:
                DrawUncached(step.Drawing!, step.Matrix, step.Alpha);
                break;
        }
        if (!step.Cut.IsEmpty)
            _canvas.Restore();
    }

    private void DrawUncached(Drawing drawing, SKMatrix matrix, byte alpha)
    {
        _paint.Color = SKColors.White.WithAlpha(alpha);
        if (alpha == 255)
            _canvas.Save();
        else
            _canvas.SaveLayer(_paint);
        _canvas.SetMatrix(matrix);
        _canvas.ClipRect(drawing.Bounds);
        drawing.Paint(_canvas);
        _canvas.Restore();
    }
}
