using SkiaSharp;
using Svg.Skia;

namespace Burrowbound.Engine;

/// <summary>SVG layers, parsed when first needed. Without given bounds it takes those of what it paints.</summary>
internal sealed class SvgDrawing(string[] sources, SKRect? bounds = null) : Drawing
{
    private readonly Lazy<SKPicture> _picture = new(() => Record(sources));

    public override SKRect Bounds => bounds ?? _picture.Value.CullRect;

    public void Prepare() => _ = _picture.Value;

    public override void Paint(SKCanvas canvas) => canvas.DrawPicture(_picture.Value);

    private static SKPicture Record(string[] sources)
    {
        const int reach = SvgFile.Reach;
        using var recorder = new SKPictureRecorder();

        // Recording with a bounding tree trims the picture's bounds to its content.
        var canvas = recorder.BeginRecording(new SKRect(-reach, -reach, reach, reach), useRTree: true);
        canvas.Translate(-reach, -reach);
        foreach (string source in sources)
        {
            using var svg = new SKSvg();
            svg.FromSvg(source)?.Playback(canvas);
        }
        return recorder.EndRecording();
    }
}
