using SkiaSharp;

namespace Burrowbound.Desktop;

/// <summary>Draws on the CPU and copies the picture to the window's surface.</summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKBitmap? _bitmap;

    public static SDL_PixelFormat SkiaFormat =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32;

    public string Name => "the CPU";

    public void Present(Runtime runtime)
    {
        var surface = SDL_GetWindowSurface(window);
        if (surface is null)
            return;
        if (_bitmap?.Width != surface->w || _bitmap.Height != surface->h)
        {
            Dispose();
            _bitmap = new SKBitmap(surface->w, surface->h);
        }

        runtime.Draw(_bitmap);
        SDL_ConvertPixels(surface->w, surface->h, SkiaFormat, _bitmap.GetPixels(), _bitmap.RowBytes, surface->format, surface->pixels, surface->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _bitmap?.Dispose();
    }
}
