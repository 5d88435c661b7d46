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
            using var one = game.Picture(Banding.Never);
            using var bands = game.Picture(Banding.Always);
            return Difference(one, bands) is { } difference ? [$"{shot.Name}: {difference}"] : Array.Empty<string>();
        })];
        Assert.Empty(faults);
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
