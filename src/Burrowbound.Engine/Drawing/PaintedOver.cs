using SkiaSharp;

namespace Burrowbound.Engine;

internal enum StepKind
{
    Clear,
    Blit,
    Turned,
    Fill,
    Uncached,
    Clip,
    Layer,
    Pop,
}

/// <summary>One thing a frame puts on the canvas, with the pixels it may touch and those it surely paints opaque.</summary>
internal struct Step
{
    public StepKind Kind;
    public SKImage? Image;
    public Drawing? Drawing;
    public SKMatrix Matrix;
    public SKRect Rect;
    public SKColor Color;
    public byte Alpha;
    public SKBlendMode Blend;
    public int Left, Top;
    public SKRectI Bounds;
    public SKRectI Opaque;

    /// <summary>Pixels of this step that a later one paints over, so that they need not be drawn.</summary>
    public SKRectI Cut;

    /// <summary>Set when later steps paint over all of this one.</summary>
    public bool Skipped;
}

/// <summary>
/// Finds what later opaque steps paint over. A pixel that an unblended opaque step paints, outside any layer, ends the
/// frame as that step left it, whatever was drawn there before; so an earlier step is left out where all it may touch
/// lies under such a step, and is clipped where much of it does.
/// </summary>
internal sealed class PaintedOver
{
    // The largest opaque areas met so far, from the last step back: a backdrop, a window over it, a page in the window.
    private const int Kept = 4;

    // A clip of its own costs a step a little, so a step is cut only where that leaves out enough.
    private const long LeastCutPixels = 128 * 128;

    private readonly SKRectI[] _covers = new SKRectI[Kept];
    private int _count;

    public void Find(Span<Step> steps)
    {
        _count = 0;
        for (int i = steps.Length - 1; i >= 0; i--)
        {
            ref var step = ref steps[i];
            step.Skipped = false;
            step.Cut = SKRectI.Empty;
            if (step.Kind is StepKind.Clip or StepKind.Layer or StepKind.Pop)
                continue;

            long most = 0;
            for (int k = 0; k < _count; k++)
            {
                var over = SKRectI.Intersect(step.Bounds, _covers[k]);
                if (over.IsEmpty)
                    continue;
                if (over == step.Bounds)
                {
                    step.Skipped = true;
                    break;
                }
                long pixels = Area(over);
                if (pixels > most)
                    (most, step.Cut) = (pixels, over);
            }
            if (step.Skipped)
                continue;
            if (most < LeastCutPixels || most * 8 < Area(step.Bounds))
                step.Cut = SKRectI.Empty;
            if (!step.Opaque.IsEmpty)
                Keep(step.Opaque);
        }
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    private void Keep(SKRectI cover)
    {
        if (_count < Kept)
        {
            _covers[_count++] = cover;
            return;
        }
        int smallest = 0;
        for (int k = 1; k < Kept; k++)
        {
            if (Area(_covers[k]) < Area(_covers[smallest]))
                smallest = k;
        }
        if (Area(cover) > Area(_covers[smallest]))
            _covers[smallest] = cover;
    }
}
