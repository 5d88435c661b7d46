using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Burrowbound.Tests;

/// <summary>
/// The real game in a process of its own, drawing on the CPU into a window that no display shows, and silent: for what
/// only a whole process shows, such as a signal, which sent to the tests' own process would end the whole run.
/// </summary>
internal sealed partial class GameProcess : IDisposable
{
    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Burrowbound");

    private readonly Process _process;
    private readonly string _output;
    private int _terminal = -1;

    public string DataFolder { get; }

    public string LogText => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    /// <summary>What the game wrote on its standard output and error, unless they went to a terminal.</summary>
    public string Told => File.Exists(_output) ? File.ReadAllText(_output) : "";

    private string LogPath => Path.Combine(DataFolder, "Log.txt");

    /// <param name="shell">Run before the game, in the shell that starts it, as "ulimit -n 64".</param>
    /// <param name="onTerminal">Whether its standard output and error go to a terminal of their own, which may be closed.</param>
    public GameProcess(string? dataFolder = null, string shell = "", bool onTerminal = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Directory.CreateTempSubdirectory("burrowbound-process-").FullName, "data");
        _output = DataFolder + ".out";
        string to = _output;
        if (onTerminal)
        {
            _terminal = OpenTerminal(out to);
        }
        var start = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", $"{shell}\nexec \"$0\" --data-dir \"$1\" >\"$2\" 2>&1 </dev/null", Game, DataFolder, to },
            UseShellExecute = false,
        };
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["BURROWBOUND_RENDERER"] = "cpu";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        _process = Process.Start(start)!;
    }

    /// <summary>A data folder whose save is in its backup only, so that the game writes it at the start, and cannot.</summary>
    public static string WithSaveKeptOut(int carrots)
    {
        string folder = Path.Combine(Directory.CreateTempSubdirectory("burrowbound-process-").FullName, "data");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "SaveData.json.bak"), $"{{ \"_numCarrot\": {carrots} }}");
        foreach (string folderInTheWay in TemporaryNames(folder))
            Directory.CreateDirectory(folderInTheWay);
        return folder;
    }

    /// <summary>Lets the save of <see cref="WithSaveKeptOut"/> be written again.</summary>
    public void LetSave()
    {
        foreach (string folderInTheWay in TemporaryNames(DataFolder))
            Directory.Delete(folderInTheWay);
    }

    /// <summary>The carrots in the save, if it is there.</summary>
    public int? SavedCarrots()
    {
        string save = Path.Combine(DataFolder, "SaveData.json");
        return File.Exists(save) ? JsonDocument.Parse(File.ReadAllText(save)).RootElement.GetProperty("_numCarrot").GetInt32() : null;
    }

    public void WaitForFirstPicture()
    {
        var waited = Stopwatch.StartNew();
        while (!LogText.Contains("First picture", StringComparison.Ordinal))
        {
            Assert.False(_process.HasExited, $"The game ended first: {Told}{LogText}");
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"No first picture: {Told}{LogText}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Closes the terminal that the game writes to, as a player closes the window it was started from.</summary>
    public void CloseTerminal()
    {
        _ = close(_terminal);
        _terminal = -1;
    }

    public void Signal(PosixSignal signal) =>
        Assert.Equal(0, kill(_process.Id, signal switch { PosixSignal.SIGTERM => 15, PosixSignal.SIGHUP => 1, _ => 2 }));

    /// <summary>The exit status, once the game has ended; it fails after a minute.</summary>
    public int Ended()
    {
        Assert.True(_process.WaitForExit(TimeSpan.FromMinutes(1)), $"The game did not end: {Told}{LogText}");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
        if (_terminal >= 0)
            CloseTerminal();
    }

    private static IEnumerable<string> TemporaryNames(string folder) =>
        new[] { "", "1", "2", "3" }.Select(number => Path.Combine(folder, "SaveData.json.tmp" + number));

    private static int OpenTerminal(out string path)
    {
        // Kept from the game, which would otherwise hold the terminal open itself.
        const int readWrite = 2, noControllingTerminal = 0x100, closedOnStart = 0x80000;
        int terminal = posix_openpt(readWrite | noControllingTerminal | closedOnStart);
        Assert.True(terminal >= 0 && grantpt(terminal) == 0 && unlockpt(terminal) == 0, "No terminal could be opened");
        path = Marshal.PtrToStringUTF8(ptsname(terminal))!;
        return terminal;
    }

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);

    [LibraryImport("libc")]
    private static partial int posix_openpt(int flags);

    [LibraryImport("libc")]
    private static partial int grantpt(int terminal);

    [LibraryImport("libc")]
    private static partial int unlockpt(int terminal);

    [LibraryImport("libc")]
    private static partial nint ptsname(int terminal);

    [LibraryImport("libc")]
    private static partial int close(int file);
}
