using SkiaSharp;

namespace Burrowbound.Engine;

public static class Snapshot
{
    /// <summary>The picture that a window of the screen's size would show once it had stood still for a moment.</summary>
    public static SKBitmap Take(Runtime runtime, Banding banding = Banding.Auto)
    {
        var (width, height) = runtime.Screen.Pixels;
        var bitmap = new SKBitmap(width, height);

        // Whatever has changed size is drawn sharp from its second frame on.
        runtime.Draw(bitmap, banding);
        runtime.Draw(bitmap, banding);
        return bitmap;
    }

    /// <summary>One sprite, filling a bitmap of that size.</summary>
    public static SKBitmap Of(Sprite sprite, PixelSize size)
    {
        var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        var bounds = sprite.Drawing.Bounds;
        canvas.Clear();
        canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        sprite.Drawing.Paint(canvas);
        return bitmap;
    }

    public static void SavePng(this SKBitmap bitmap, string path)
    {
        using var pixels = bitmap.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }
}
