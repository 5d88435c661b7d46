/*
 * Compares rendered frames pixel by pixel, to show that drawing in bands and leaving out covered
 * content do not change the picture. OnEveryScreen brings up each known shot in a game of its own,
 * in parallel, and collects the faults by name. Drawn renders a frame with the given banding, and
 * either Difference, which allows for rounding, or Differing, which allows nothing, judges a pair.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Burrowbound.Tests;

public class BandingTests
{
    // Playing a recorded frame back may round a blend differently; anything more is a fault.
    private const int ChannelSlack = 2;
    /// <summary>
    /// On a 1280 by 720 frame of 921,600 pixels this allows 92 to be off; the 93rd fails.
    /// </summary>
    private const double ShareOfPixelsOff = 1e-4;

    [Fact]
    public void Every_screen_drawn_in_bands_is_the_picture_drawn_on_one_thread() => Assert.Empty(OnEveryScreen(game =>
    {
        using var one = Drawn(game, Banding.Never);
        using var bands = Drawn(game, Banding.Always);
        return Difference(one, bands);
    }));

    [Fact]
    public void Leaving_out_what_is_painted_over_changes_no_pixel_of_any_screen() => Assert.Empty(OnEveryScreen(game =>
    {
        // Both frames are drawn on one thread, so the setting changed between them is the only
        // difference, and the check can ask for exact equality.
        using var lean = Drawn(game, Banding.Never);
        game.Runtime.LeavesOutCovered = false;
        using var whole = Drawn(game, Banding.Never);
        int off = Differing(whole, lean);
        return off > 0 ? $"{off} pixels differ" : null;
    }));

    /// <summary>
    /// Heights that do not divide evenly, or have very few rows, are where a band could miss a row.
    /// Such a row would stay transparent in Drawn's bitmap and be counted as different.
    /// </summary>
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

    /// <summary>What the check finds wrong on each screen that the shot tool knows, still and in English.</summary>
    private static string[] OnEveryScreen(Func<GameDriver, string?> check) => [.. Shot.All.AsParallel().SelectMany(shot =>
    {
        using var game = shot.Reach(new GameSetup { Language = "en" });
        // The pointer goes before the wait, so that a hover effect has time to settle before the
        // frames are compared.
        game.Mouse.Leave();
        game.Wait(shot.Moment);
        game.Step(10);
        return check(game) is { } fault ? [$"{shot.Name}: {fault}"] : Array.Empty<string>();
    })];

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

    private static int Differing(SKBitmap expected, SKBitmap actual)
    {
        // Reading each pixel as one number compares its four channels at once; both bitmaps must
        // have the same size.
        var want = MemoryMarshal.Cast<byte, uint>(expected.GetPixelSpan());
        var got = MemoryMarshal.Cast<byte, uint>(actual.GetPixelSpan());
        int off = 0;
        for (int i = 0; i < want.Length; i++)
            off += want[i] != got[i] ? 1 : 0;
        return off;
    }

    /// <summary>How the second picture differs beyond rounding, if it does.</summary>
    private static string? Difference(SKBitmap expected, SKBitmap actual)
    {
        var want = expected.GetPixelSpan();
        var got = actual.GetPixelSpan();
        int off = 0, worst = 0, firstRow = -1;
        for (int i = 0; i < want.Length; i += 4)
        {
            // A pixel is judged by its worst channel, so one that is off in several channels still
            // counts once.
            int most = 0;
            for (int channel = 0; channel < 4; channel++)
                most = Math.Max(most, Math.Abs(want[i + channel] - got[i + channel]));
            worst = Math.Max(worst, most);
            if (most <= ChannelSlack)
                continue;
            off++;
            // Rows are scanned from the top, so the first pixel over the slack gives the topmost
            // faulty row.
            if (firstRow < 0)
                firstRow = i / expected.RowBytes;
        }
        return off > want.Length / 4 * ShareOfPixelsOff ? $"{off} pixels differ, by up to {worst}, from row {firstRow}" : null;
    }
}
