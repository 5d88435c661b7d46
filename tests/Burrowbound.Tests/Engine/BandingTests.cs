using SkiaSharp;

namespace Burrowbound.Tests;

public class BandingTests
{
    // Playing a recorded frame back may round a blend differently; anything more is a fault.
    private const int ChannelSlack = 2;
    private const double ShareOfPixelsOff = 1e-4;

    [Fact]
    public void Every_screen_drawn_in_bands_is_the_picture_drawn_on_one_thread()
    {
        string[] faults = [.. Shot.All.AsParallel().SelectMany(shot =>
        {
            using var game = shot.Reach(new GameSetup { Language = "en" });
            game.Mouse.Leave();
            game.Wait(shot.Moment);
            game.Step(10);
            using var one = Drawn(game, Banding.Never);
            using var bands = Drawn(game, Banding.Always);
            return Difference(one, bands) is { } difference ? [$"{shot.Name}: {difference}"] : Array.Empty<string>();
        })];
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1280, 721)]
    [InlineData(1000, 9)]
    [InlineData(640, 1)]
    public void Bands_cover_every_row_of_a_window_of_any_height(int width, int height)
    {
        using var game = Shot.All.Single(shot => shot.Name == "title").Reach(new GameSetup { Language = "en" });
        Run.Screen.Resize(new(width, height));
        game.Step();
        using var one = Drawn(game, Banding.Never);
        using var bands = Drawn(game, Banding.Always);
        Assert.Null(Difference(one, bands));
    }

    /// <summary>The second of two frames, as a still window shows it, over pixels that no frame leaves as they were.</summary>
    private static SKBitmap Drawn(GameDriver game, Banding banding)
    {
        var (width, height) = game.Runtime.Screen.Pixels;
        var bitmap = new SKBitmap(width, height);
        game.Runtime.Draw(bitmap, banding);
        bitmap.Erase(SKColors.Transparent);
        game.Runtime.Draw(bitmap, banding);
        return bitmap;
    }

    /// <summary>How the second picture differs beyond rounding, if it does.</summary>
    private static string? Difference(SKBitmap expected, SKBitmap actual)
    {
        var want = expected.GetPixelSpan();
        var got = actual.GetPixelSpan();
        int off = 0, worst = 0, firstRow = -1;
        for (int i = 0; i < want.Length; i += 4)
        {
            int most = 0;
            for (int channel = 0; channel < 4; channel++)
                most = Math.Max(most, Math.Abs(want[i + channel] - got[i + channel]));
            worst = Math.Max(worst, most);
            if (most <= ChannelSlack)
                continue;
            off++;
            if (firstRow < 0)
                firstRow = i / expected.RowBytes;
        }
        return off > want.Length / 4 * ShareOfPixelsOff ? $"{off} pixels differ, by up to {worst}, from row {firstRow}" : null;
    }
}
