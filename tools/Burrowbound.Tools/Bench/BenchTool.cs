using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>Measures steady frames of the main screens, drawn on the CPU, beside a yardstick of bare Skia calls.</summary>
internal static class BenchTool
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 300;

    private static readonly Shot[] Screens =
    [
        Borrowed("title", "title"),
        Borrowed("stage-select", "select"),
        Borrowed("world-pages", "worlds"),
        Borrowed("skin-carousel", "skins"),
        Borrowed("story", "story-ct0000"),
        new("walk", setup => setup.WithSave().Placing(BusiestStage()).PlaceHints().StartWalk()),
    ];

    /// <summary>The parts to measure, in this order; all of them if none is named.</summary>
    public static readonly string[] Parts = ["changes", "frames", "memory"];

    public static int Run(TextWriter output, IReadOnlyCollection<string> parts, string size)
    {
#if DEBUG
        Console.Error.WriteLine("bench: this is a Debug build; its figures say little of the game's. Use -c Release.");
#endif
        if (ParseSize(size) is not { } window)
        {
            Console.Error.WriteLine($"bench: --size takes WIDTHxHEIGHT, each from 64 to 7680, not \"{size}\".");
            return 2;
        }
        var setup = new GameSetup { Window = window };
        using var bitmap = new SKBitmap(window.Width, window.Height);
        bool all = parts.Count == 0;
        if (all || parts.Contains("changes"))
        {
            foreach (string line in Journeys.SceneChanges(setup, bitmap))
                output.WriteLine(line);
        }
        if (all || parts.Contains("frames"))
        {
            foreach (var screen in Screens)
            {
                // The same frames again on the main thread alone, in a game reached anew, so that what sharing out a
                // frame costs the machine is read off one line, whatever else the machine was doing that minute.
                var frames = MeasureScreen(screen, setup, bitmap, Banding.Auto);
                var oneThread = MeasureScreen(screen, setup, bitmap, Banding.Never);
                output.WriteLine(Line(screen.Name, size, frames, oneThread));
            }
            using var yardstick = new Yardstick(window);
            using var canvas = new SKCanvas(bitmap);
            output.WriteLine(Line("yardstick", size, Measure(() => { }, () => yardstick.Draw(canvas)), null));
        }
        if (all || parts.Contains("memory"))
            output.WriteLine(Journeys.MemoryAfterWorlds(setup, bitmap));
        return 0;
    }

    private static PixelSize? ParseSize(string size)
    {
        string[] sides = size.Split('x');
        return sides.Length == 2 && int.TryParse(sides[0], out int width) && int.TryParse(sides[1], out int height)
            && width is >= 64 and <= 7680 && height is >= 64 and <= 7680
            ? new PixelSize(width, height)
            : null;
    }

    private static Shot Borrowed(string name, string shot) => Shot.All.Single(known => known.Name == shot) with { Name = name };

    /// <summary>The stage with the most animals, and among those with the most panels.</summary>
    private static string BusiestStage() => Saves.Catalogue._list
        .SelectMany(world => world._stageDatas, (world, stage) => StageName.of(world._no, stage._no))
        .MaxBy(name =>
        {
            var stage = Playing.StageFileOf(name);
            return (stage._animalData._list.Count, stage._groundPanelData._list.Count);
        })!;

    private readonly record struct Frames(double UpdateMs, double DrawMs, double CpuMs, long BytesPerFrame);

    private static string Line(string screen, string size, Frames frames, Frames? oneThread) => JsonSerializer.Serialize(new
    {
        screen,
        size,
        updateMs = Math.Round(frames.UpdateMs, 3),
        drawMs = Math.Round(frames.DrawMs, 3),
        cpuMs = Math.Round(frames.CpuMs, 3),
        bytesPerFrame = frames.BytesPerFrame,
        oneThreadDrawMs = oneThread is { } alone ? Math.Round(alone.DrawMs, 3) : (double?)null,
        oneThreadCpuMs = oneThread is { } single ? Math.Round(single.CpuMs, 3) : (double?)null,
    }, LeaveOutNulls);

    private static readonly JsonSerializerOptions LeaveOutNulls =
        new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private static Frames MeasureScreen(Shot screen, GameSetup setup, SKBitmap bitmap, Banding banding)
    {
        using var game = screen.Reach(setup);
        return Measure(() => game.Step(), () => game.Runtime.Draw(bitmap, banding));
    }

    private static Frames Measure(Action update, Action draw)
    {
        var frames = new (double UpdateMs, double DrawMs, long Bytes)[WarmUpFrames + MeasuredFrames];
        var cpu = TimeSpan.Zero;
        for (int i = 0; i < frames.Length; i++)
        {
            if (i == WarmUpFrames)
                cpu = ProcessorTime();

            // Counted on every thread, as a frame may be drawn on several.
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            frames[i] = (Milliseconds(update), Milliseconds(draw), GC.GetTotalAllocatedBytes(precise: true) - allocated);
        }
        cpu = ProcessorTime() - cpu;

        var steady = frames[WarmUpFrames..];
        return new(
            Median(steady.Select(frame => frame.UpdateMs)),
            Median(steady.Select(frame => frame.DrawMs)),
            cpu.TotalMilliseconds / MeasuredFrames,
            Median(steady.Select(frame => frame.Bytes)));
    }

    /// <summary>
    /// What all the process's threads have spent, which is what a frame drawn on several threads costs the machine, less
    /// the compiler's time: that goes on in the background while a screen's code is new, and is no part of its frames.
    /// </summary>
    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime - JitInfo.GetCompilationTime();
    }

    private static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static T Median<T>(IEnumerable<T> values) => values.Order().ElementAt(MeasuredFrames / 2);
}
