using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>Finds a large upright rectangle of wholly opaque pixels in an image, such as the body of a window or a sky.</summary>
internal static class OpaqueArea
{
    // Smaller images hide too little to be worth looking through.
    private const int LeastPixels = 128 * 128;

    // How far in from the top and bottom of the opaque rows a rectangle may start, as shares of their height; rounded
    // corners and slanted edges make the widest rectangle a little shorter than the opaque rows.
    private static readonly float[] Trims = [0, 1 / 64f, 1 / 32f, 1 / 16f, 1 / 8f, 1 / 4f];

    /// <summary>The widest-by-tallest of a few rectangles through the image's centre, all of whose pixels are opaque.</summary>
    public static SKRectI Of(SKImage image)
    {
        if (image.Width * image.Height < LeastPixels || image.PeekPixels() is not { } pixmap)
            return SKRectI.Empty;
        using (pixmap)
        {
            if (pixmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
                return SKRectI.Empty;
            return Of(pixmap.GetPixelSpan<uint>(), pixmap.RowBytes / 4, image.Width, image.Height);
        }
    }

    /// <summary>The same over raw pixels whose top byte is the alpha, <paramref name="stride"/> pixels a row.</summary>
    public static SKRectI Of(ReadOnlySpan<uint> pixels, int stride, int width, int height)
    {
        int middle = width / 2;
        int top = height / 2, bottom = top;
        if (!IsOpaque(pixels[top * stride + middle]))
            return SKRectI.Empty;

        // The opaque run through the middle column of each row, over the rows where that column is opaque.
        Span<int> lefts = height <= 4096 ? stackalloc int[height] : new int[height];
        Span<int> rights = height <= 4096 ? stackalloc int[height] : new int[height];
        while (top > 0 && IsOpaque(pixels[(top - 1) * stride + middle]))
            top--;
        while (bottom < height - 1 && IsOpaque(pixels[(bottom + 1) * stride + middle]))
            bottom++;
        for (int y = top; y <= bottom; y++)
        {
            var row = pixels.Slice(y * stride, width);
            int left = middle, right = middle + 1;
            while (left > 0 && IsOpaque(row[left - 1]))
                left--;
            while (right < width && IsOpaque(row[right]))
                right++;
            (lefts[y], rights[y]) = (left, right);
        }

        var best = SKRectI.Empty;
        long bestArea = 0;
        int rows = bottom - top + 1;
        foreach (float trim in Trims)
        {
            int from = top + (int)(rows * trim), to = bottom - (int)(rows * trim);
            int left = 0, right = width;
            for (int y = from; y <= to; y++)
                (left, right) = (Math.Max(left, lefts[y]), Math.Min(right, rights[y]));
            long area = (long)(right - left) * (to - from + 1);
            if (area > bestArea)
                (bestArea, best) = (area, new SKRectI(left, from, right, to + 1));
        }
        return best;
    }

    private static bool IsOpaque(uint pixel) => pixel >> 24 == 0xFF;
}
