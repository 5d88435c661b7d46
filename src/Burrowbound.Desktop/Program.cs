using System.CommandLine;

namespace Burrowbound.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        WindowsConsole.JoinTerminal();
        StandardStreams.KeepFromThrowing();
        // Before the runtime opens much more than itself: each library that it loads holds files open.
        if (SystemLimits.RaiseOpenFiles() is { } openFiles && openFiles < SystemLimits.Needed)
            return TooFewFiles(openFiles);
        // Before the game's own threads start.
        SystemLimits.FitMemory();
        var defaults = new LaunchOptions();
        var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where saves and logs are kept." };
        var exportFolder = new Option<string>("--export-dir") { HelpName = "DIR", Description = "Where the stage editor and the story tools write." };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "The first scene, such as StageEditor." };
        var windowed = new Option<bool>("--windowed")
        {
            Description = "Start in a window of the usual size, whatever the screen settings hold (such as full screen).",
        };
        var command = new RootCommand("Burrowbound: guide a rabbit home to its burrow.") { dataFolder, exportFolder, scene, windowed };
        command.SetAction(given => Play(
            given.GetValue(dataFolder) ?? DefaultDataFolder(),
            given.GetValue(windowed),
            new LaunchOptions(
                given.GetValue(scene) ?? defaults.FirstScene,
                given.GetValue(exportFolder) is { Length: > 0 } folder ? Path.GetFullPath(folder) : defaults.ExportFolder)));
        return command.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Burrowbound");

    private static int Play(string dataFolder, bool windowed, LaunchOptions options)
    {
        if (dataFolder == "")
            return Fail("--data-dir needs a folder.");
        var scenes = new SceneManager();
        GameLauncher.declareScenes(scenes);
        if (!scenes.IsDeclared(options.FirstScene))
            return Fail($"There is no scene \"{options.FirstScene}\". The scenes: {string.Join(", ", scenes.Names)}.");
        string contentFolder = ContentFolder;

        // Each step of the start is in the log before it is taken, and one that holds the first picture back is told.
        using var start = new StartWatch();
        // Before anything is written there: a second copy on the same folder would write its own progress over this one's.
        start.Step("taking the data folder");
        using var hold = FolderHold.Take(dataFolder);
        if (hold.HeldElsewhere)
        {
            start.Shown();
            return Tell(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING,
                language => FolderInUse.inLanguage(contentFolder, dataFolder, language), dataFolder);
        }
        string? unguarded = hold.Fault is null ? null
            : $"Burrowbound cannot make sure that it runs alone on its data folder ({hold.Fault}). It plays on.";
        if (unguarded is not null)
            Console.Error.WriteLine(unguarded);

        start.Step("opening the log");
        using var log = new LogFile(dataFolder, hold);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Crashed(log, crash.ExceptionObject, contentFolder, dataFolder);
        start.LogTo(line => log.Write(new(LogLevel.Info, line)));
        // Before the content is read on other threads: leaving the bus out changes the environment, which is safe only
        // while no other thread reads it.
        start.Step("asking whether the session bus answers");
        if (SessionBus.KeepFromHanging() is { } bus)
            log.Write(new(LogLevel.Warning, bus));
        start.Step("reading the content");
        var damaged = Task.Run(() => InstallCheck.damaged(contentFolder));
        var content = Task.Run(() => GameLauncher.openContent(contentFolder));
        start.Step("checking the content");
        if (damaged.Result is { Count: > 0 } faults)
        {
            start.Shown();
            log.Write(new(LogLevel.Warning, $"The content is damaged, so the game does not start: {string.Join("; ", faults)}"));
            // The message box may change the environment, which is safe only once no other thread reads it.
            content.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            return Tell(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, language => InstallCheck.message(contentFolder, language, faults), dataFolder);
        }
        start.Step("reading the screen settings");
        var chosen = windowed ? null : ScreenDataManager.readStored(dataFolder);
        using var window = GameWindow.TryOpen(chosen, start.Step, SessionBus.Address, out var fault);
        if (window is null)
        {
            start.Shown();
            string why = SDL_GetError() ?? "";
            // A display system whose libraries cannot be laid out in memory is not there either, as far as SDL can tell.
            if (fault == WindowFault.NoDisplay)
                return Fail($"Burrowbound needs a display, and could not open a window: {why}"
                    + (SystemLimits.MemoryIsLimited ? ". The memory that it may lay out is limited (ulimit -v), and may be too little for that." : ""));
            // The display is there, so a box may be: the window itself could not be made, as for want of memory.
            log.Write(new(LogLevel.Warning, $"The game could not make its window: {why}"));
            content.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            return Tell(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, language =>
                $"{LocalizeManager.readTextBeforeStart(contentFolder, language, WindowTextKey) ?? "Burrowbound could not make its window."}\n({why})",
                dataFolder);
        }

        start.Step("waiting for the content");
        var library = content.Result;
        start.Step("starting the game");
        var platform = new DesktopPlatform(window);
        using var runtime = new Runtime(platform, library, new FileStorage(dataFolder) { Hold = hold });
        runtime.Log.Written += log.Write;
        if (unguarded is not null)
            runtime.Log.Warning(unguarded);
        XErrors.ReportTo(runtime.Log);
        runtime.Log.Info($"Burrowbound {GameLauncher.Version}, drawing with {window.RendererName}");
        using var audio = new AudioDevice(runtime.Audio, runtime.Log, start.Step);
        GameLauncher.launch(runtime, options);
        start.Step("drawing the first picture");
        return new GameLoop(runtime, window, platform, start, log).Run();
    }

    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    // Said with as few files open as can be: the console's first line opens more of them.
    private static int TooFewFiles(long limit)
    {
        string language = DesktopPlatform.PreferredLanguage() == "ja" ? "jp" : "en";
        StandardStreams.WriteBare(SystemLimits.TooFewFiles(limit, ContentFolder, language));
        MessageBox.Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, language => SystemLimits.TooFewFiles(limit, ContentFolder, language), language,
            written: true);
        return 1;
    }

    // The game ends here. On Windows, where the game has no terminal to say it in, a box says it too.
    private static void Crashed(LogFile log, object exception, string contentFolder, string dataFolder)
    {
        string told = log.WriteCrash(exception);
        log.Write(new(LogLevel.Error, told));
        if (OperatingSystem.IsWindows())
        {
            string crashFile = Path.Combine(Path.GetFullPath(dataFolder), "Crash.txt");
            string where = told.EndsWith(crashFile, StringComparison.Ordinal) ? crashFile : told;
            string text = "Burrowbound has stopped.";
            // In the player's language if it can be found out; the box comes all the same.
            try
            {
                string language = FolderInUse.startLanguage(dataFolder, DesktopPlatform.PreferredLanguage());
                text = LocalizeManager.readTextBeforeStart(contentFolder, language, CrashTextKey) ?? text;
            }
            catch (Exception)
            {
            }
            MessageBox.ShowAnywhere($"{text}\n{where}");
        }
        Environment.Exit(1);
    }

    private const string CrashTextKey = "CRASHED", WindowTextKey = "WINDOW_NOT_MADE";

    // What keeps the game from starting, in the language that it would have started in, on the standard error and in a box.
    private static int Tell(SDL_MessageBoxFlags kind, Func<string, string> message, string dataFolder)
    {
        MessageBox.Show(kind, message, FolderInUse.startLanguage(dataFolder, DesktopPlatform.PreferredLanguage()));
        return 1;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
