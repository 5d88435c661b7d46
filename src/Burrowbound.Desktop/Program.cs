using System.CommandLine;

namespace Burrowbound.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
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

        // Before anything is written there: a second copy on the same folder would write its own progress over this one's.
        using var hold = FolderHold.Take(dataFolder);
        if (hold.HeldElsewhere)
            return InUse(dataFolder);
        string? unguarded = hold.Fault is null ? null
            : $"Burrowbound cannot make sure that it runs alone on its data folder ({hold.Fault}). It plays on.";
        if (unguarded is not null)
            Console.Error.WriteLine(unguarded);

        using var log = new LogFile(dataFolder, hold);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Environment.Exit(Fail(log.WriteCrash(crash.ExceptionObject)));

        var content = Task.Run(() => GameLauncher.openContent(Path.Combine(AppContext.BaseDirectory, "content")));
        using var window = GameWindow.TryOpen(windowed ? null : ScreenDataManager.readStored(dataFolder));
        if (window is null)
            return Fail($"Burrowbound needs a display, and could not open a window: {SDL_GetError()}");

        var platform = new DesktopPlatform(window);
        using var runtime = new Runtime(platform, content.Result, new FileStorage(dataFolder) { Hold = hold });
        runtime.Log.Written += log.Write;
        if (unguarded is not null)
            runtime.Log.Warning(unguarded);
        XErrors.ReportTo(runtime.Log);
        runtime.Log.Info($"Burrowbound {GameLauncher.Version}, drawing with {window.RendererName}");
        using var audio = new AudioDevice(runtime.Audio, runtime.Log);
        GameLauncher.launch(runtime, options);
        return new GameLoop(runtime, window, platform).Run();
    }

    private static unsafe int InUse(string dataFolder)
    {
        string message = FolderInUse.message(
            Path.Combine(AppContext.BaseDirectory, "content"), dataFolder, DesktopPlatform.PreferredLanguage());
        Console.Error.WriteLine(message);

        // Without a display this fails, and the standard error has said it.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, "Burrowbound", message, null);
        return 1;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
