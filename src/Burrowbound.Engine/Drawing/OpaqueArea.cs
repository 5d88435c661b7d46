using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>Finds a large upright rectangle of wholly opaque pixels in an image, such as the body of a window or a sky.</summary>
internal static class OpaqueArea
{
    // Smaller images hide too little to be worth looking through.
    private const int LeastPixels = 128 * 128;

    // How far in from the top or the bottom of the opaque rows a rectangle may start, as shares of their height: rounded
    // corners, slopes and waves make the widest rectangle shorter than the opaque rows.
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
        // Ground or a hill may be opaque only in its lower part, a canopy only in its upper one.
        var best = Through(pixels, stride, width, height, height / 2);
        foreach (int seed in (ReadOnlySpan<int>)[height * 3 / 4, height / 4])
        {
            if (best.Top <= seed && seed < best.Bottom)
                continue;
            var other = Through(pixels, stride, width, height, seed);
            if (Area(other) > Area(best))
                best = other;
        }
        return best;
    }

    /// <summary>The best rectangle of opaque rows that meet the middle column about the given row.</summary>
    private static SKRectI Through(ReadOnlySpan<uint> pixels, int stride, int width, int height, int seed)
    {
        int middle = width / 2;
        int top = seed, bottom = seed;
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
        int rows = bottom - top + 1;
        foreach (float above in Trims)
        {
            foreach (float below in Trims)
            {
                int from = top + (int)(rows * above), to = bottom - (int)(rows * below);
                if (from > seed || to < seed)
                    continue;
                int left = 0, right = width;
                for (int y = from; y <= to; y++)
                    (left, right) = (Math.Max(left, lefts[y]), Math.Min(right, rights[y]));
                var rect = new SKRectI(left, from, right, to + 1);
                if (Area(rect) > Area(best))
                    best = rect;
            }
        }
        return best;
    }

    private static bool IsOpaque(uint pixel) => pixel >> 24 == 0xFF;

    private static long Area(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;
}
