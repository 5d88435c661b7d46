using System.Text;

namespace Burrowbound.Desktop;

/// <summary>
/// The log of the latest run, in the data folder. Lines are written in the background, in their order, so that a slow
/// disk never holds a frame, nor the start, back; errors go to the standard error at once as well. While the file cannot
/// be written there the game plays on, and the log's warnings go to the standard error too, after one line that says
/// why; each later line tries the file again, and once one is written the log goes on there. Like the save, the log and
/// the crash file take the place of what stands at their names, so that a link there never leads the game to write over
/// another file. Before each line the folder's hold is asked: the log follows a folder made anew into it, and stops at
/// one that another copy took. Lines may come from any thread.
/// </summary>
internal sealed class LogFile : IDisposable
{
    // The crash file keeps the newest crashes, within about a megabyte.
    private const int CrashesKept = 1 << 20;

    // At the end, a disk that takes longer than this for the last lines is not waited for.
    private static readonly TimeSpan LinesWaited = TimeSpan.FromSeconds(5);

    // The file's, taken by the writing thread; and the queue's, taken briefly by whoever adds a line.
    private readonly Lock _gate = new();
    private readonly object _queueGate = new();
    private readonly Queue<(LogLevel level, string line)> _lines = [];
    private bool _writing;

    private readonly string _folder;
    private readonly string _path;
    private readonly FolderHold? _hold;
    private FileStream? _file;
    private int _takings;

    // Whether the file could not be written since the last line that was, which the standard error has been told; the
    // lines lost meanwhile; whether the folder is another copy's now.
    private bool _failing;
    private int _unwritten;
    private bool _lost;

    /// <summary>Makes the file in the background, at once: the start never waits for the disk.</summary>
    public LogFile(string folder, FolderHold? hold = null)
    {
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, "Log.txt");
        _hold = hold;
        _takings = hold?.Takings ?? 0;
        Queue(null);
    }

    public void Write(LogEntry entry)
    {
        string line = Stamped(entry.Level, $"{entry.Message} {entry.StackTrace}".TrimEnd());
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(line);
        Queue((entry.Level, line));
    }

    /// <summary>Waits, for a while at most, until every line given so far has been written or given up.</summary>
    public bool Flush()
    {
        var until = DateTime.UtcNow + LinesWaited;
        lock (_queueGate)
        {
            while (_writing)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_queueGate, left))
                    return !_writing;
            }
            return true;
        }
    }

    /// <summary>Keeps the crash in a file that the next run leaves alone, and returns what to tell the player.</summary>
    public string WriteCrash(object exception)
    {
        string path = Path.Combine(_folder, "Crash.txt");
        Flush();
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
        Flush();
        lock (_gate)
            _file?.Dispose();
    }

    // None asks only that the file be made.
    private void Queue((LogLevel level, string line)? line)
    {
        lock (_queueGate)
        {
            if (line is { } given)
                _lines.Enqueue(given);
            if (_writing)
                return;
            _writing = true;
        }
        Task.Run(WriteQueued);
    }

    private void WriteQueued()
    {
        lock (_gate)
        {
            if (_file is null && !_failing && !_lost)
                Make();
        }
        while (true)
        {
            (LogLevel level, string line) next;
            lock (_queueGate)
            {
                if (!_lines.TryDequeue(out next))
                {
                    _writing = false;
                    Monitor.PulseAll(_queueGate);
                    return;
                }
            }
            lock (_gate)
            {
                Follow();
                bool written = !_lost && Append(next.line);
                if (!written && next.level == LogLevel.Warning)
                    Console.Error.WriteLine(next.line);
            }
        }
    }

    private void Make()
    {
        if (!Attempt(Open, out string? fault))
            CannotWrite(fault!);
    }

    private void Open()
    {
        Directory.CreateDirectory(_folder);
        _file = PlainFiles.CreateInPlaceOf(_path);
    }

    // A file that was never made is made now; one that failed is tried again.
    private bool Append(string line)
    {
        bool written = Attempt(() =>
        {
            if (_file is null)
                Open();
            if (_unwritten > 0)
                Put(Stamped(LogLevel.Warning, $"{(_unwritten == 1 ? "a line" : $"{_unwritten} lines")} of the log could not be written before this"));
            Put(line);
        }, out string? fault);
        if (written)
        {
            if (_failing)
                Console.Error.WriteLine($"Burrowbound writes its log {_path} again.");
            (_failing, _unwritten) = (false, 0);
            return true;
        }
        _unwritten++;
        if (!_failing)
            CannotWrite(fault!);
        return false;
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
            // A folder that the start could not hold was never gone: it is held only now.
            bool wasHeld = _takings > 0;
            _takings = _hold.Takings;
            string why = wasHeld ? $"The data folder {_folder}, or its {FolderHold.FileName}, was gone; the folder is held again"
                : $"The data folder {_folder} is held now";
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

    // Told once for each time that writing stops; the saves say for themselves whether they fail.
    private void CannotWrite(string fault)
    {
        _failing = true;
        Console.Error.WriteLine($"Burrowbound cannot write its log in its data folder {_folder} ({fault}). The game plays on, "
            + "and the log's warnings and errors come here until it can write there again.");
    }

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
