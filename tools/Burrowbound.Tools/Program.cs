/*
 * Turns the command line into calls of the tools. Each subcommand is built by its own method,
 * which declares the options and arguments and sets an action that hands their values to one
 * tool's Run. Main gathers the commands under one root, parses the arguments and invokes the
 * command they name; the number the tool returns becomes the exit code. All the commands are built
 * on every start, whichever is asked for, so costly work belongs inside the actions and not in the
 * building.
 */
using System.CommandLine;
using Burrowbound.Tools.Sound;

namespace Burrowbound.Tools;

internal static class Program
{
    /// <summary>
    /// The initialiser adds each command to the root, so a new command must be listed here before
    /// the parser knows it.
    /// </summary>
    private static int Main(string[] args) => new RootCommand("Tools for those who make Burrowbound.")
    {
        BenchCommand(),
        CheckCommand(),
        ContactCommand(),
        ImportCommand(),
        MonkeyCommand(),
        PlacesCommand(),
        ShotCommand(),
        SoundCommand(),
        WalkCommand(),
    }.Parse(args).Invoke();

    private static Command BenchCommand()
    {
        var parts = new Argument<string[]>("PART") { Description = "Of changes, frames and memory; all by default." };
        // The parser refuses any other word, so the action isn't reached with a part that
        // BenchTool doesn't list.
        parts.AcceptOnlyFromAmong(BenchTool.Parts);
        var size = new Option<string>("--size") { Description = "The window, WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
        var command = new Command("bench", """
            Measure, one JSON line each, in a Release build: the scene changes on the wall clock, the main screens' frames
            beside a yardstick of bare drawing, and the memory after a visit to every world.
            """) { parts, size };
        // With no PART the tool gets an empty array, which stands for all of them. The size is
        // passed on as text, and its default factory is what lets the null check be waved off.
        command.SetAction(given => BenchTool.Run(Console.Out, given.GetValue(parts) ?? [], given.GetValue(size)!));
        return command;
    }

    private static Command CheckCommand()
    {
        var command = new Command("check", "Look for faults in the content: stages, pictures, sounds and texts.");
        // The content is looked up inside the action, so the other commands don't touch it here.
        command.SetAction(_ => CheckTool.Run(Repository.Content));
        return command;
    }

    private static Command ContactCommand()
    {
        // DIR has no default, so the parser asks for it and the action can read it with
        // GetRequiredValue; NAME may be left out and then arrives as an empty list.
        var folder = new Argument<string>("DIR");
        var names = new Argument<string[]>("NAME") { Description = "Sheets; all by default." };
        var command = new Command("contact", """
            Write contact sheets of every world's screens and of every stage at its start view, and name boards that lie
            under the buttons.
            """)
        {
            folder, names,
        };
        command.SetAction(given => ContactSheet.Run(given.GetRequiredValue(folder), given.GetValue(names) ?? []));
        return command;
    }

    private static Command ImportCommand()
    {
        var command = new Command("import", """
            Take each line of standard input, {"stage": STAGE}, through the stage editor's Import button, and trial-play each
            stage it takes up to the placing phase. Each line's answer is {"imported": true, "trial": true}, or
            {"imported": false, "message": "…"}, or {"imported": true, "trial": false, "message": "…"}, the message being the
            editor's. STAGE is a stage file's object, or the path of the file.
            """);
        command.SetAction(_ => ImportTool.Run(Console.In, Console.Out, Console.Error));
        return command;
    }

    private static Command MonkeyCommand()
    {
        var frames = new Option<long>("--frames") { Description = "Frames in all, shared among the starts.", DefaultValueFactory = _ => 100_000 };
        var seed = new Option<int>("--seed") { Description = "The first start's seed; each next one takes the next.", DefaultValueFactory = _ => 1 };
        var probe = new Option<long>("--probe-every") { Description = "Frames between proofs that the screen can be left.", DefaultValueFactory = _ => 3000 };
        // The names in the help come from MonkeyStart.All, so a start added there appears here by
        // itself. Reading the list boots no game, since each start holds its boot as a function.
        var starts = new Argument<string[]>("START")
        {
            Description = $"{string.Join(", ", MonkeyStart.All.Select(start => start.Name))}; all by default.",
        };
        var command = new Command("monkey", "Play at random from a seed, and report errors, negative counts and screens that can't be left.")
        {
            frames, seed, probe, starts,
        };
        // MonkeyTool takes the starts before the probe interval, unlike the order in which the
        // command lists them.
        command.SetAction(given => MonkeyTool.Run(
            given.GetValue(frames), given.GetValue(seed), given.GetValue(starts) ?? [], given.GetValue(probe), Console.Out));
        return command;
    }

    private static Command PlacesCommand()
    {
        var command = new Command("places", "Print where a new player clicks up to the clear of 1-1, in hundredths of a 16:9 window.");
        command.SetAction(_ => PlacesTool.Run(Console.Out));
        return command;
    }

    private static Command ShotCommand()
    {
        var folder = new Argument<string>("DIR");
        var names = new Argument<string[]>("NAME") { Description = "Screens; all by default. A final * matches any ending." };
        // Nullable, so that a width or height left out can be told from a number given and fall
        // back to the default.
        var width = new Option<int?>("--width");
        var height = new Option<int?>("--height");
        var frames = new Option<int>("--strip") { Description = "Write that many frames on one sheet, NAME-strip.png, instead." };
        var from = new Option<double>("--from") { Description = "Seconds before a strip's first frame." };
        var every = new Option<double>("--every") { Description = "Seconds between a strip's frames.", DefaultValueFactory = _ => 1 };
        var command = new Command("shot", "Write NAME-jp.png and NAME-en.png for each screen.")
        {
            folder, names, width, height, frames, from, every,
        };
        command.SetAction(given =>
        {
            // Without --strip the count is 0 and there is no strip, and --from and --every aren't
            // read. With --strip 6 --from 2 --every 0.5 the strip is made from 6, 2 and 0.5.
            var strip = given.GetValue(frames) is > 0 and var count ? new Strip(count, given.GetValue(from), given.GetValue(every)) : null;
            // A strip has a frame size of its own; single screens take the window that a plain
            // GameSetup has.
            var size = strip is null ? new GameSetup().Window : Strip.FrameSize;
            // Each side falls back by itself, so --width 800 alone changes the width and keeps the
            // default height.
            var window = new PixelSize(given.GetValue(width) ?? size.Width, given.GetValue(height) ?? size.Height);
            return ShotTool.Run(given.GetRequiredValue(folder), given.GetValue(names) ?? [], window, strip);
        });
        return command;
    }

    private static Command SoundCommand()
    {
        var names = new Argument<string[]>("NAME") { Description = "Scores, such as bgm_title; all by default." };
        var recording = new Option<string>("--listen")
        {
            HelpName = "FILE",
            Description = "Instead, measure a recording of the window's output: 32-bit float stereo from SDL's disk audio driver.",
        };
        var levels = new Option<bool>("--levels") { Description = "Instead, measure every clip's loudness and peak, and the tunes' loop seams." };
        var command = new Command("sound", "Synthesise the scores in content/sound/_scores into Ogg clips.") { names, recording, levels };
        // The first match wins: --listen goes before --levels, and both go before the synthesis.
        // The names are read just in the last case, so beside either option they have no effect.
        command.SetAction(given => given.GetValue(recording) is { } file ? Listening.Recording(file, Console.Out)
            : given.GetValue(levels) ? Listening.Levels(Repository.ContentFolder, Console.Out)
            : SoundTool.Run(Repository.ContentFolder, given.GetValue(names) ?? []));
        return command;
    }

    private static Command WalkCommand()
    {
        var command = new Command("walk", """
            Play each line of standard input, {"stage": STAGE, "place": [{"_panelNo": 7, "_panelID": "0005"}]} with an optional
            "limit", "speed" and "fps", and write its outcome, steps and carrots as one line. STAGE is a stage file's object, or
            the path of the file.
            """);
        // The tool gets the three console streams as arguments, which keeps its results on one and
        // leaves another for errors.
        command.SetAction(_ => WalkTool.Run(Console.In, Console.Out, Console.Error));
        return command;
    }
}
