/*
 * Fills a window-sized image and a small translucent one once, so that Draw, called per frame by
 * BenchTool, times only the drawing calls.
 */
using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>What this machine takes for one full-window image and 400 unscaled translucent sprites.</summary>
internal sealed class Yardstick(PixelSize window) : IDisposable
{
    private const int Sprites = 400;

    private readonly SKImage _background = Filled(window.Width, window.Height, SKColors.SkyBlue);
    private readonly SKImage _sprite = Filled(128, 96, SKColors.Orange.WithAlpha(160));

    public void Draw(SKCanvas canvas)
    {
        canvas.DrawImage(_background, 0, 0, SKSamplingOptions.Default);
        // The remainders scatter the sprites while keeping them inside the window: at 1280x720 the
        // ranges are 1152 and 624, so sprite 12 lands at 1164 % 1152 = 12 and 636 % 624 = 12.
        for (int i = 0; i < Sprites; i++)
            canvas.DrawImage(_sprite, i * 97 % (window.Width - _sprite.Width), i * 53 % (window.Height - _sprite.Height), SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        _background.Dispose();
        _sprite.Dispose();
    }

    private static SKImage Filled(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }
}
