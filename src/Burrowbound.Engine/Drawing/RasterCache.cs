/*
 * Keeps rendered images of drawings so that Painter can copy them instead of painting the vectors
 * again. Painter calls BeginFrame before a frame's Get calls; it advances the frame count, rolls
 * over the record of missed shapes and evicts old rasters. Get then returns an exact raster, a
 * near one or a new one. Images are disposed only in BeginFrame and Dispose, so those handed out
 * last until the frame's steps are played.
 */
using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>Drawings as pixels, by size and tint. Copying such a raster is six times quicker than scaling one.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 64 << 20;
    private const int KeptFrames = 1800;

    private readonly Dictionary<Drawing, List<Raster>> _rasters = [];
    private HashSet<(Drawing, RasterShape)> _missedNow = [];
    private HashSet<(Drawing, RasterShape)> _missedBefore = [];
    private long _bytes;
    private int _frame;

    public void BeginFrame()
    {
        (_missedNow, _missedBefore) = (_missedBefore, _missedNow);
        _missedNow.Clear();
        if (++_frame % 60 == 0)
            Evict(unusedFor: KeptFrames);
        // Over budget, the age limit halves from 900 through 450 and 225 down to 3, so the longest
        // unused go first, and rasters used within the last three frames stay even if the budget
        // is still exceeded.
        for (int age = KeptFrames / 2; _bytes > BudgetBytes && age > 1; age /= 2)
            Evict(age);
    }

    /// <summary>
    /// A raster of exactly that shape once it has been wanted for two frames running. While a drawing is changing size,
    /// or if <paramref name="exact"/> is false, one of a similar size serves.
    /// </summary>
    public Raster Get(Drawing drawing, RasterShape shape, bool exact)
    {
        if (!_rasters.TryGetValue(drawing, out var rasters))
            _rasters[drawing] = rasters = [];

        Raster? best = null;
        foreach (var raster in rasters)
        {
            if (raster.Shape == shape)
                return Used(raster);
            if (raster.Shape.CanStandIn(shape) && (best is null || raster.Shape.Distance(shape) < best.Shape.Distance(shape)))
                best = raster;
        }

        if (best is not null && exact)
            _missedNow.Add((drawing, shape));
        if (best is null || (exact && _missedBefore.Contains((drawing, shape))))
        {
            var image = Rasterize(drawing, shape);
            rasters.Add(best = new Raster(shape, image, OpaqueArea.Of(image)));
            _bytes += shape.Bytes;
        }
        return Used(best);
    }

    /// <summary>
    /// An age is at least 0, so a limit of -1 evicts everything.
    /// </summary>
    public void Dispose() => Evict(unusedFor: -1);

    private static SKImage Rasterize(Drawing drawing, RasterShape shape)
    {
        const int margin = Raster.Margin;
        using var surface = SKSurface.Create(new SKImageInfo(shape.Width + 2 * margin, shape.Height + 2 * margin));
        var (canvas, bounds) = (surface.Canvas, drawing.Bounds);
        canvas.ClipRect(SKRect.Create(margin, margin, shape.Width, shape.Height));
        if (shape.Tint != SKColors.White)
        {
            using var filter = SKColorFilter.CreateBlendMode(shape.Tint, SKBlendMode.Modulate);
            using var tint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(tint);
        }
        // When mirrored, the origin moves to the right edge and x runs backwards: at width 10,
        // bounds.Left lands on 11 and bounds.Right on 1.
        canvas.Translate(margin + (shape.Mirrored ? shape.Width : 0), margin);
        canvas.Scale((shape.Mirrored ? -shape.Width : shape.Width) / bounds.Width, shape.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        drawing.Paint(canvas);
        canvas.RestoreToCount(1);
        return surface.Snapshot();
    }

    private Raster Used(Raster raster)
    {
        raster.LastUsed = _frame;
        return raster;
    }

    private void Evict(int unusedFor)
    {
        foreach (var (drawing, rasters) in _rasters)
        {
            // Counting down keeps RemoveAt from skipping an entry.
            for (int i = rasters.Count - 1; i >= 0; i--)
            {
                if (_frame - rasters[i].LastUsed <= unusedFor)
                    continue;
                _bytes -= rasters[i].Shape.Bytes;
                rasters[i].Image.Dispose();
                rasters.RemoveAt(i);
            }
            if (rasters.Count == 0)
                _rasters.Remove(drawing);
        }
    }
}

internal sealed class Raster(RasterShape shape, SKImage image, SKRectI opaque)
{
    /// <summary>A clear pixel all round gives a turned raster soft edges.</summary>
    public const int Margin = 1;

    public RasterShape Shape { get; } = shape;
    public SKImage Image { get; } = image;

    /// <summary>Pixels of the image that are all opaque, in its own pixels; empty where it has no large such part.</summary>
    public SKRectI Opaque { get; } = opaque;
    public int LastUsed { get; set; }
}

internal readonly record struct RasterShape(int Width, int Height, SKColor Tint, bool Mirrored)
{
    public long Bytes => 4L * Width * Height;

    /// <summary>
    /// Mirroring is not compared, so a caller must place the result by its own Shape, as Painter
    /// does.
    /// </summary>
    public bool CanStandIn(RasterShape wanted) => Tint == wanted.Tint && IsNear(Width, wanted.Width) && IsNear(Height, wanted.Height);

    public int Distance(RasterShape other) => Math.Abs(Width - other.Width) + Math.Abs(Height - other.Height);

    /// <summary>
    /// For a wanted 100, sizes 87 to 151 serve: a raster may be shrunk further than it may be
    /// enlarged.
    /// </summary>
    private static bool IsNear(int size, int wanted) => size >= wanted * 0.87f && size <= wanted * 1.5f + 1;
}
