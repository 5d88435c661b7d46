namespace Burrowbound.Desktop;

/// <summary>
/// The log of the latest run, in the data folder. If that cannot be written the game plays on, and the log's warnings
/// and errors go to the standard error instead, after one line that says why. Like the save, the log and the crash file
/// take the place of what stands at their names, so that a link there never leads the game to write over another file.
/// </summary>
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
            _writer = new StreamWriter(PlainFiles.CreateInPlaceOf(Path.Combine(_folder, "Log.txt"))) { AutoFlush = true };
        }, out string? fault);
        if (fault is not null)
            CannotWrite(fault);
    }

    public void Write(LogEntry entry)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message} {entry.StackTrace}".TrimEnd();
        if (entry.Level >= LogLevel.Error || (_writer is null && entry.Level >= LogLevel.Warning))
            Console.Error.WriteLine(line);
        if (_writer is not null && !Attempt(() => _writer.WriteLine(line), out string? fault))
        {
            _writer = null;
            CannotWrite(fault!);
        }
    }

    /// <summary>Keeps the crash in a file that the next run leaves alone, and returns what to tell the player.</summary>
    public string WriteCrash(object exception)
    {
        string path = Path.Combine(_folder, "Crash.txt");
        string earlier = PlainFiles.ReadIfFile(path, throughLinks: false) ?? "";
        return Attempt(() =>
            {
                using var file = new StreamWriter(PlainFiles.CreateInPlaceOf(path));
                file.Write($"{earlier}{DateTime.Now:s} Burrowbound {GameLauncher.Version}\n{exception}\n\n");
                file.Flush();
            }, out _)
            ? $"Burrowbound has crashed. The details are in {path}"
            : $"Burrowbound has crashed: {exception}";
    }

    public void Dispose() => _writer?.Dispose();

    // The saves will fail for the same reason; each failure is logged as an error, and the files already there are kept.
    private void CannotWrite(string fault) => Console.Error.WriteLine(
        $"Burrowbound cannot write in its data folder {_folder} ({fault}). The game plays on, but nothing is saved "
        + "until it can write there again; what was saved before is kept.");

    private static bool Attempt(Action write, out string? fault)
    {
        try
        {
            write();
            fault = null;
            return true;
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            fault = exception.Message;
            return false;
        }
    }
}
