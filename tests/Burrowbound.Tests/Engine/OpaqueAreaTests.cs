/*
 * Checks the rectangle that OpaqueArea.Of finds in an image. Images are painted in memory by
 * Painted, and HasClearPixel then reads the found rectangle pixel by pixel. Known shapes also test
 * that the rectangle is large enough, while random blobs test only that it never takes in a pixel
 * that isn't fully opaque.
 */
using SkiaSharp;

namespace Burrowbound.Tests;

public class OpaqueAreaTests
{
    /// <summary>
    /// The share is of the whole 400 by 300 image: 0.8 asks for 96,000 pixels, of the 106,400 in
    /// the window's bounds before its corners are rounded. A share of 0 accepts an empty result,
    /// which is the only right one for the shadow, as it has no opaque pixel.
    /// </summary>
    [Theory]
    [InlineData("sky", 0.99)]
    [InlineData("window", 0.8)]
    [InlineData("hill", 0.35)]
    [InlineData("ring", 0)]
    [InlineData("shadow", 0)]
    public void The_area_found_is_all_opaque_and_most_of_what_is(string shape, double leastShare)
    {
        using var image = Painted(400, 300, canvas => Paint(canvas, shape));
        var found = OpaqueArea.Of(image);

        Assert.True(found.IsEmpty || !HasClearPixel(image, found), $"{found} holds a pixel that is not opaque");
        Assert.True((double)found.Width * found.Height >= leastShare * 400 * 300, $"{found} is too small");
    }

    [Fact]
    public void Random_blobs_never_give_an_area_with_a_clear_pixel()
    {
        // The fixed seed repeats the same images in each run, so the blob number in a failure
        // message leads back to its image. Adding or reordering calls to random changes the images
        // that follow.
        var random = new Random(29);
        for (int i = 0; i < 200; i++)
        {
            using var image = Painted(random.Next(128, 300), random.Next(128, 300), canvas =>
            {
                // Smooth edges leave partly clear pixels around a blob and hard edges don't, so
                // both kinds are tried.
                using var paint = new SKPaint { IsAntialias = random.Next(2) == 0, Color = SKColors.Brown };
                for (int blob = random.Next(1, 6); blob > 0; blob--)
                {
                    var (x, y) = (random.Next(0, 300), random.Next(0, 300));
                    if (random.Next(2) == 0)
                        canvas.DrawCircle(x, y, random.Next(10, 200), paint);
                    else
                        canvas.DrawRoundRect(SKRect.Create(x - 100, y - 60, random.Next(20, 300), random.Next(20, 300)), 20, 20, paint);
                }
            });
            var found = OpaqueArea.Of(image);
            Assert.False(!found.IsEmpty && HasClearPixel(image, found), $"blob {i}: {found} holds a pixel that is not opaque");
        }
    }

    private static void Paint(SKCanvas canvas, string shape)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.SeaGreen };
        switch (shape)
        {
            case "sky":
                canvas.Clear(SKColors.SkyBlue);
                break;
            case "window":
                canvas.DrawRoundRect(SKRect.Create(10, 10, 380, 280), 24, 24, paint);
                break;
            case "hill":
                using (var path = SKPath.ParseSvgPathData("M0 120 C130 60 260 180 400 100 L400 300 L0 300 Z"))
                    canvas.DrawPath(path, paint);
                break;
            case "ring":
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 50;
                canvas.DrawCircle(200, 150, 110, paint);
                break;
            case "shadow":
                paint.Color = SKColors.Black.WithAlpha(128);
                canvas.DrawRect(SKRect.Create(0, 0, 400, 300), paint);
                break;
        }
    }

    /// <summary>
    /// The surface starts out transparent, so whatever paint leaves untouched counts as clear. The
    /// snapshot outlives the surface, and the caller disposes of it.
    /// </summary>
    private static SKImage Painted(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// Clear means any alpha below 255, half-transparent edges included. Right and Bottom are
    /// exclusive, so the area's last column is Right - 1.
    /// </summary>
    private static bool HasClearPixel(SKImage image, SKRectI area)
    {
        using var bitmap = SKBitmap.FromImage(image);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha != 255)
                    return true;
            }
        }
        return false;
    }
}
