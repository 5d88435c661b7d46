using System.Diagnostics;
using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>Runs a driven game as the desktop does: on the wall clock, drawing every frame, loading in the background.</summary>
internal sealed class RealTime(GameDriver game, SKBitmap bitmap)
{
    private long _last = Stopwatch.GetTimestamp();

    /// <summary>Seconds from the start of <paramref name="begin"/> until <paramref name="done"/> holds at a frame.</summary>
    public double Until(Action begin, Func<bool> done, double limitSeconds = 30)
    {
        long start = Stopwatch.GetTimestamp();
        begin();
        _last = Stopwatch.GetTimestamp();
        while (!done())
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > limitSeconds)
                throw new TimeoutException($"Waited {limitSeconds} s in real time.");
            Frame();
        }
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    public void For(double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
            Frame();
    }

    private void Frame()
    {
        double elapsed = Stopwatch.GetElapsedTime(_last).TotalSeconds;
        _last = Stopwatch.GetTimestamp();
        game.Platform.Pass(elapsed);
        if (game.Runtime.Advance(elapsed) > 0)
            game.Runtime.Draw(bitmap);
        double spare = Clock.TickSeconds - Stopwatch.GetElapsedTime(_last).TotalSeconds;
        if (spare > 0)
            Thread.Sleep(TimeSpan.FromSeconds(spare));
    }
}
