using System.Text;

namespace Burrowbound.Desktop;

/// <summary>
/// The log of the latest run, in the data folder. While it cannot be written there the game plays on, and the log's
/// warnings and errors go to the standard error instead, after one line that says why; each later line tries the file
/// again, and once one is written the log goes on there. Like the save, the log and the crash file take the place of
/// what stands at their names, so that a link there never leads the game to write over another file. Before each line
/// the folder's hold is asked: the log follows a folder made anew into it, and stops at one that another copy took.
/// Lines may come from any thread.
/// </summary>
internal sealed class LogFile : IDisposable
{
    // The crash file keeps the newest crashes, within about a megabyte.
    private const int CrashesKept = 1 << 20;

    private readonly Lock _gate = new();
    private readonly string _folder;
    private readonly string _path;
    private readonly FolderHold? _hold;
    private FileStream? _file;
    private int _takings;

    // Lines that could not be written since the last one that was; the log then stands on the standard error.
    private int _unwritten;
    private bool _lost;

    public LogFile(string folder, FolderHold? hold = null)
    {
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, "Log.txt");
        _hold = hold;
        _takings = hold?.Takings ?? 0;
        lock (_gate)
        {
            if (!Attempt(Open, out string? fault))
                CannotWrite(fault!);
        }
    }

    public void Write(LogEntry entry)
    {
        string line = Stamped(entry.Level, $"{entry.Message} {entry.StackTrace}".TrimEnd());
        lock (_gate)
        {
            Follow();
            bool written = !_lost && Append(line);
            if (entry.Level >= LogLevel.Error || (!written && entry.Level >= LogLevel.Warning))
                Console.Error.WriteLine(line);
        }
    }

    /// <summary>Keeps the crash in a file that the next run leaves alone, and returns what to tell the player.</summary>
    public string WriteCrash(object exception)
    {
        string path = Path.Combine(_folder, "Crash.txt");
        lock (_gate)
        {
            Follow();
            string crash = $"{DateTime.Now:s} Burrowbound {GameLauncher.Version}\n{exception}\n\n";
            return !_lost && Attempt(() => PlainFiles.AppendInPlaceOf(path, crash, CrashesKept), out _)
                ? $"Burrowbound has crashed. The details are in {path}"
                : $"Burrowbound has crashed: {exception}";
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _file?.Dispose();
    }

    private void Open()
    {
        Directory.CreateDirectory(_folder);
        _file = PlainFiles.CreateInPlaceOf(_path);
    }

    // A file that was never made is made now; one that failed is tried again.
    private bool Append(string line)
    {
        bool wasFailing = _unwritten > 0;
        bool written = Attempt(() =>
        {
            if (_file is null)
                Open();
            if (wasFailing)
                Put(Stamped(LogLevel.Warning, $"{(_unwritten == 1 ? "a line" : $"{_unwritten} lines")} of the log could not be written before this"));
            Put(line);
        }, out string? fault);
        if (written && wasFailing)
            Console.Error.WriteLine($"Burrowbound writes its log {_path} again.");
        if (written)
            _unwritten = 0;
        else if (_unwritten++ == 0)
            CannotWrite(fault!);
        return written;
    }

    private void Follow()
    {
        if (_hold is null || _lost)
            return;
        if (!_hold.Keep())
        {
            _lost = true;
            string why = $"Another copy of Burrowbound took the data folder {_folder} while this one ran. This one plays on, but "
                + "writes nothing more there, so nothing from now on is saved";
            if (_file is not null)
                Attempt(() => Put(Stamped(LogLevel.Error, $"{why}; the log goes on on the standard error")), out _);
            _file?.Dispose();
            _file = null;
            Console.Error.WriteLine($"{why}. The log's warnings and errors come here.");
        }
        else if (_hold.Takings != _takings)
        {
            _takings = _hold.Takings;
            string why = $"The data folder {_folder}, or its {FolderHold.FileName}, was gone; the folder is held again";
            if (_file is not null && PlainFiles.StillAt(_file, _path))
            {
                Append(Stamped(LogLevel.Warning, why));
                return;
            }
            if (_file is not null)
                Attempt(() => Put(Stamped(LogLevel.Warning, $"{why}, and the log goes on in {_path}")), out _);
            _file?.Dispose();
            _file = null;
            Append(Stamped(LogLevel.Warning, why));
        }
    }

    private static string Stamped(LogLevel level, string text) => $"{DateTime.Now:HH:mm:ss.fff} {level}: {text}";

    private void Put(string line) => _file!.Write(Encoding.UTF8.GetBytes(line + "\n"));

    // The saves say for themselves whether they fail.
    private void CannotWrite(string fault) => Console.Error.WriteLine(
        $"Burrowbound cannot write its log in its data folder {_folder} ({fault.Replace(_path + ".tmp", _path)}). The game plays on, "
        + "and the log's warnings and errors come here until it can write there again.");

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
