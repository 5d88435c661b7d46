/*
 * Each Present has the runtime draw into one bitmap, kept between frames, then converts it into
 * the window surface's own pixel format. Where picture and surface are the same size the whole
 * surface is converted and updated; otherwise ScaleUp stretches the picture over the part that
 * Shown finds on a display. Fit gives the picture size for a window and also lets Present tell a
 * capped picture from one that is merely out of step with a resize.
 */
using SkiaSharp;

namespace Burrowbound.Desktop;

/// <summary>Draws on the CPU and copies the picture to the window's surface.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    // An 8K display's worth. A window larger still shows a picture of this many pixels, scaled up.
    private const double LargestPicture = 7680 * 4320;

    private readonly SizeNotice _notice = new();
    private SKBitmap? _bitmap;

    /// <summary>
    /// Follows the colour order a new SKBitmap takes by default on this platform, so SDL reads the
    /// bytes as Skia wrote them.
    /// </summary>
    public static SDL_PixelFormat SkiaFormat =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32;

    public string Name => "the CPU";

    public PixelSize Fit(PixelSize window)
    {
        // The root spreads the cut in area over both sides, keeping the shape: 15360 by 8640 has
        // four times the pixels allowed, so the scale is 0.5 and the picture 7680 by 4320. A side
        // of zero gives infinity, and the window's size comes back unchanged.
        double scale = Math.Sqrt(LargestPicture / ((double)window.Width * window.Height));
        return scale >= 1 ? window : new(Math.Max(1, (int)(window.Width * scale)), Math.Max(1, (int)(window.Height * scale)));
    }

    public void Present(Runtime runtime)
    {
        // Asked for on every frame, because SDL invalidates the surface when the window is
        // resized.
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
        {
            SayWithoutSurface(runtime);
            return;
        }

        var drawn = runtime.Screen.Pixels;
        // With no bitmap yet, the null width differs from any number, so the first frame allocates
        // here too.
        if (_bitmap?.Width != drawn.Width || _bitmap.Height != drawn.Height)
        {
            Dispose();
            _bitmap = new SKBitmap(drawn.Width, drawn.Height);
        }
        runtime.Draw(_bitmap);

        if (surface->w == drawn.Width && surface->h == drawn.Height)
        {
            _notice.Say(runtime, null);
            SDL_ConvertPixels(surface->w, surface->h, SkiaFormat, _bitmap.GetPixels(), _bitmap.RowBytes, surface->format, surface->pixels, surface->pitch);
            SDL_UpdateWindowSurface(window);
        }
        else
        {
            // Only a picture held to the cap is news; one drawn just before the window changed size is not.
            var window = new PixelSize(surface->w, surface->h);
            _notice.Say(runtime, Fit(window) == drawn && drawn != window
                ? $"The window is {SizeNotice.Of(window)} pixels, more than the CPU draws; it draws {SizeNotice.Of(drawn)} and scales that up"
                : null);
            ScaleUp(surface);
        }
    }

    public void Dispose()
    {
        _bitmap?.Dispose();
    }

    private void SayWithoutSurface(Runtime runtime)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        string why = SDL_GetError() is { Length: > 0 } error ? $" ({error})" : "";
        _notice.Say(runtime, $"The window's surface could not be made at {SizeNotice.Of(new(width, height))} pixels{why}; " +
            "nothing is drawn until the window has another size");
    }

    // Only the part that some display shows is filled and sent: a window can reach far beyond every display.
    private void ScaleUp(SDL_Surface* surface)
    {
        var shown = Shown(surface);
        if (shown.w <= 0 || shown.h <= 0)
            return;
        using var part = new SKBitmap(shown.w, shown.h);
        using (var canvas = new SKCanvas(part))
        using (var picture = SKImage.FromPixels(_bitmap!.PeekPixels()))
        {
            // The shift is in surface pixels and the scale applies to the picture before it, so
            // surface pixel (shown.x, shown.y) lands at the part's origin.
            canvas.Translate(-shown.x, -shown.y);
            canvas.Scale((float)surface->w / _bitmap.Width, (float)surface->h / _bitmap.Height);
            canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        }
        var corner = (byte*)surface->pixels + (shown.y * surface->pitch) + (shown.x * SDL_BYTESPERPIXEL(surface->format));
        SDL_ConvertPixels(shown.w, shown.h, SkiaFormat, part.GetPixels(), part.RowBytes, surface->format, (nint)corner, surface->pitch);
        SDL_UpdateWindowSurfaceRects(window, &shown, 1);
    }

    /// <summary>The part of the window's surface within the bounds of all displays.</summary>
    private SDL_Rect Shown(SDL_Surface* surface)
    {
        var whole = new SDL_Rect { x = 0, y = 0, w = surface->w, h = surface->h };
        int x, y, count;
        if (!SDL_GetWindowPosition(window, &x, &y))
            return whole;
        var displays = SDL_GetDisplays(&count);
        if (displays is null)
            return whole;

        // A union with an empty rectangle gives the other one, so the first display's bounds
        // replace this start.
        SDL_Rect desktop = default, bounds;
        for (int i = 0; i < count; i++)
        {
            if (SDL_GetDisplayBounds(displays[i], &bounds))
                SDL_GetRectUnion(&desktop, &bounds, &desktop);
        }
        SDL_free(displays);

        // Positions and bounds are in window coordinates, the surface in pixels. At density 2, a
        // window at x = -100 on a desktop starting at 0 is seen from pixel 200.
        float density = SDL_GetWindowPixelDensity(window);
        var seen = new SDL_Rect
        {
            x = (int)((desktop.x - x) * density),
            y = (int)((desktop.y - y) * density),
            w = (int)Math.Ceiling(desktop.w * density),
            h = (int)Math.Ceiling(desktop.h * density),
        };
        // No overlap gives an empty rectangle, on which ScaleUp draws nothing.
        return SDL_GetRectIntersection(&whole, &seen, &seen) ? seen : default;
    }
}
