namespace Burrowbound.Desktop;

/// <summary>The log of the latest run, in the data folder. The game runs on without it if it cannot be written.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly string _folder;
    private StreamWriter? _writer;

    public LogFile(string folder)
    {
        _folder = Path.GetFullPath(folder);
        Attempt(() =>
        {
            Directory.CreateDirectory(_folder);
            _writer = new StreamWriter(Path.Combine(_folder, "Log.txt")) { AutoFlush = true };
        });
    }

    public void Write(LogEntry entry)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message} {entry.StackTrace}".TrimEnd();
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(line);
        if (!Attempt(() => _writer?.WriteLine(line)))
            _writer = null;
    }

    /// <summary>Keeps the crash in a file that the next run leaves alone, and returns what to tell the player.</summary>
    public string WriteCrash(object exception)
    {
        string path = Path.Combine(_folder, "Crash.txt");
        return Attempt(() => File.AppendAllText(path, $"{DateTime.Now:s} Burrowbound {GameLauncher.Version}\n{exception}\n\n"))
            ? $"Burrowbound has crashed. The details are in {path}"
            : $"Burrowbound has crashed: {exception}";
    }

    public void Dispose() => _writer?.Dispose();

    private static bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            return false;
        }
    }
}
