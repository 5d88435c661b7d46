using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>Vector art in its own y-down space. It never changes, so its rasters can be kept.</summary>
internal abstract class Drawing
{
    public abstract SKRect Bounds { get; }

    public abstract void Paint(SKCanvas canvas);
}
