using System.Diagnostics;

namespace Burrowbound.Desktop;

/// <summary>
/// Names each step of the start in the log before it is taken, and, should the first picture not come within a few
/// seconds, says on the standard error which step the game waits in: a service of the desktop that never answers can
/// hold a step for ever, with no window to show for it, while the game keeps its data folder. It watches from the
/// first step, before there is a log: the steps taken until then are written once the log is there.
/// </summary>
internal sealed class StartWatch : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Action<string> _tell;
    private readonly TimeSpan _patience;
    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _done = new();
    private readonly Thread _watcher;
    private string _step = "starting";
    private long _since = Stopwatch.GetTimestamp();
    private Action<string>? _log;
    private readonly List<string> _unlogged = [];

    /// <param name="tell">Where a step that keeps the first picture waiting is told; the standard error, unless given.</param>
    public StartWatch(Action<string>? tell = null, TimeSpan? patience = null)
    {
        (_tell, _patience) = (tell ?? Console.Error.WriteLine, patience ?? Patience);
        _watcher = new Thread(Watch) { IsBackground = true, Name = "Watching the start" };
        _watcher.Start();
    }

    /// <summary>Says that the step begins, in words that follow "the game is …", such as "opening the window".</summary>
    public void Step(string step)
    {
        Action<string>? log;
        lock (_gate)
        {
            (_step, _since, log) = (step, Stopwatch.GetTimestamp(), _log);
            if (log is null)
                _unlogged.Add(step);
        }
        log?.Invoke($"Start: {step}");
    }

    /// <summary>Where each step is written from now on, the earlier ones first.</summary>
    public void LogTo(Action<string> log)
    {
        string[] earlier;
        lock (_gate)
        {
            (_log, earlier) = (log, [.. _unlogged]);
            _unlogged.Clear();
        }
        foreach (string step in earlier)
            log($"Start: {step}");
    }

    /// <summary>The first picture is on the screen: the start is over.</summary>
    public void Shown() => _done.Set();

    public void Dispose()
    {
        _done.Set();
        _watcher.Join();
        _done.Dispose();
    }

    private void Watch()
    {
        string? told = null;
        while (!_done.Wait(TimeSpan.FromMilliseconds(250)))
        {
            string step;
            TimeSpan waited;
            lock (_gate)
                (step, waited) = (_step, Stopwatch.GetElapsedTime(_since));
            if (step == told || waited < _patience)
                continue;
            told = step;
            _tell($"Burrowbound has shown no picture yet: it has been {step} for {waited.TotalSeconds:0} seconds. "
                + $"A service of the desktop may not be answering. To give up, end the process {Environment.ProcessId}.");
        }
    }
}
