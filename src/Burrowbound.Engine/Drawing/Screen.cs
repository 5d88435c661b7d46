namespace Burrowbound.Engine;

/// <summary>
/// The window in screen points. The layout area is always (0, 0) to (1920, 1080) with y up, as large as fits and centred;
/// a window of another shape reaches beyond it on two sides.
/// </summary>
public sealed class Screen
{
    public static readonly Rect Layout = new(0, 0, 1920, 1080);

    public PixelSize Pixels { get; private set; } = new(1920, 1080);
    public Rect Bounds { get; private set; } = Layout;
    public Vector2 Size => Bounds.Size;

    internal Matrix3x2 ToPixels
    {
        get
        {
            float scale = Pixels.Width / Bounds.Width;
            return new Matrix3x2(scale, 0, 0, -scale, -Bounds.Min.X * scale, Bounds.Max.Y * scale);
        }
    }

    public void Resize(PixelSize pixels)
    {
        Pixels = new(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        var size = new Vector2(Pixels.Width, Pixels.Height);
        Bounds = Rect.Around(Layout.Center, size * Math.Max(Layout.Width / size.X, Layout.Height / size.Y));
    }

    /// <summary>The screen point of a window pixel, which counts from the top left.</summary>
    public Vector2 FromPixel(Vector2 pixel) => ToPixels.Untransform(pixel);
}
