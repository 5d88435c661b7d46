using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>Measures steady frames of the main screens, drawn on the CPU, beside a yardstick of bare Skia calls.</summary>
internal static class BenchTool
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 300;
    private const int FramesATurn = 20;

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
        // As on the desktop, the saves reach the disk at its own pace, never on the frame's time.
        var setup = new GameSetup { Window = window, WaitsForWrites = false };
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
                var (frames, oneThread) = MeasureScreen(screen, setup, bitmap);
                output.WriteLine(Line(screen.Name, size, frames, oneThread));
            }
            using var yardstick = new Yardstick(window);
            using var canvas = new SKCanvas(bitmap);
            output.WriteLine(Line("yardstick", size, MeasureAlone(() => { }, () => yardstick.Draw(canvas)), null));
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

    /// <summary>
    /// The screen's frames as the window draws them, and the same frames on the main thread alone, in a second game
    /// reached anew. The two take turns a few frames at a time, so that what sharing out a frame costs the machine is read
    /// off one line, whatever else the machine was doing that minute.
    /// </summary>
    private static (Frames Banded, Frames OneThread) MeasureScreen(Shot screen, GameSetup setup, SKBitmap bitmap)
    {
        using var banded = screen.Reach(setup);
        using var alone = screen.Reach(setup);
        var measures = new[]
        {
            new Measure(() => banded.Step(), () => banded.Runtime.Draw(bitmap, Banding.Auto)),
            new Measure(() => alone.Step(), () => alone.Runtime.Draw(bitmap, Banding.Never)),
        };
        for (int done = 0; done < WarmUpFrames + MeasuredFrames; done += FramesATurn)
        {
            foreach (var measure in measures)
                measure.Run(FramesATurn, counted: done >= WarmUpFrames);
        }
        return (measures[0].Result(), measures[1].Result());
    }

    /// <summary>Frames of the yardstick, which has no second way to be drawn.</summary>
    private static Frames MeasureAlone(Action update, Action draw)
    {
        var measure = new Measure(update, draw);
        measure.Run(WarmUpFrames, counted: false);
        measure.Run(MeasuredFrames, counted: true);
        return measure.Result();
    }

    /// <summary>Counted frames of one way of drawing, gathered over as many turns as it is given.</summary>
    private sealed class Measure(Action update, Action draw)
    {
        private readonly List<(double UpdateMs, double DrawMs, long Bytes)> _frames = new(MeasuredFrames);
        private TimeSpan _cpu;

        public void Run(int frames, bool counted)
        {
            var cpu = ProcessorTime();
            for (int i = 0; i < frames; i++)
            {
                // Counted on every thread, as a frame may be drawn on several.
                long allocated = GC.GetTotalAllocatedBytes(precise: true);
                var frame = (Milliseconds(update), Milliseconds(draw), GC.GetTotalAllocatedBytes(precise: true) - allocated);
                if (counted)
                    _frames.Add(frame);
            }
            if (counted)
                _cpu += ProcessorTime() - cpu;
        }

        public Frames Result() => new(
            Median(_frames.Select(frame => frame.UpdateMs)),
            Median(_frames.Select(frame => frame.DrawMs)),
            _cpu.TotalMilliseconds / _frames.Count,
            Median(_frames.Select(frame => frame.Bytes)));
    }

    /// <summary>
    /// What all the process's threads have spent, which is what a frame drawn on several threads costs the machine, less
    /// the compiler's time: that goes on in the background while a screen's code is new, and is no part of its frames.
    /// </summary>
    private static TimeSpan ProcessorTime()
    {
        var spent = ProcessClock.Read() ?? ProcessorTimeOfProcess();
        return spent - JitInfo.GetCompilationTime();
    }

    private static TimeSpan ProcessorTimeOfProcess()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>
    /// The process's CPU clock to the nanosecond, where there is one. What the process object reports moves in steps of
    /// a scheduler tick, which is most of a frame.
    /// </summary>
    private static class ProcessClock
    {
        private const int ProcessCpuTime = 2;

        [StructLayout(LayoutKind.Sequential)]
        private struct TimeSpec
        {
            public nint Seconds;
            public nint Nanoseconds;
        }

        [DllImport("libc", EntryPoint = "clock_gettime")]
        private static extern int GetTime(int clock, out TimeSpec time);

        public static TimeSpan? Read()
        {
            if (!OperatingSystem.IsLinux() || GetTime(ProcessCpuTime, out var time) != 0)
                return null;
            return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
        }
    }

    private static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static T Median<T>(IEnumerable<T> values)
    {
        var ordered = values.Order().ToList();
        return ordered[ordered.Count / 2];
    }
}
