namespace Burrowbound.Engine;

/// <summary>
/// Writes files away from the thread that steps and draws the game, so that a slow disk, such as a network home folder
/// or a failing stick, never holds a frame back. Writes run one at a time, in the order they were asked for. Of one
/// file, one write is under way and one waits at most: a later one takes the waiting one's place and its turn, as only
/// the latest state of a file matters. What became of each write is handed back on the game's own thread, when it next
/// calls <see cref="Settle"/> (the runtime does at the start of every tick), so that the game's state changes on that
/// thread alone.
/// </summary>
public sealed class FileWriter : IDisposable
{
    private readonly object _gate = new();

    // The files with a write waiting, in their turn, and that write.
    private readonly Queue<string> _turns = [];
    private readonly Dictionary<string, Job> _waiting = [];
    private readonly Queue<(Action<Exception?> done, Exception? fault)> _finished = [];
    private bool _working;

    /// <summary>
    /// Whether the thread that asks for a write waits until it has ended, and takes what became of it at once; for a
    /// caller that must see each outcome in the same order on every machine, such as a test.
    /// </summary>
    public bool WaitsForEachWrite { get; set; }

    /// <summary>Whether a write is waiting or under way.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate)
                return _working;
        }
    }

    /// <summary>
    /// Runs the work in the background in its turn, unless a later write of the same file takes its place first; then
    /// hands its failure, or none, to <paramref name="done"/> at the next <see cref="Settle"/>. A write replaced so is
    /// never run, and its <paramref name="done"/> never called.
    /// </summary>
    public void Write(string file, Action work, Action<Exception?> done)
    {
        lock (_gate)
        {
            if (!_waiting.ContainsKey(file))
                _turns.Enqueue(file);
            _waiting[file] = new(work, done);
            if (!_working)
            {
                _working = true;
                Task.Run(Work);
            }
        }
        if (WaitsForEachWrite)
            Drain(Timeout.InfiniteTimeSpan);
    }

    /// <summary>Hands back, on the calling thread, what became of every write finished since the last call.</summary>
    public void Settle()
    {
        while (true)
        {
            (Action<Exception?> done, Exception? fault) finished;
            lock (_gate)
            {
                if (!_finished.TryDequeue(out finished))
                    return;
            }
            finished.done(finished.fault);
        }
    }

    /// <summary>Waits, for at most the time given, until nothing is waiting or under way; whether that came.</summary>
    public bool WaitUntilIdle(TimeSpan atMost)
    {
        var until = atMost == Timeout.InfiniteTimeSpan ? DateTime.MaxValue : DateTime.UtcNow + atMost;
        lock (_gate)
        {
            while (_working)
            {
                var left = until == DateTime.MaxValue ? Timeout.InfiniteTimeSpan : until - DateTime.UtcNow;
                if ((left != Timeout.InfiniteTimeSpan && left <= TimeSpan.Zero) || !Monitor.Wait(_gate, left))
                    return !_working;
            }
            return true;
        }
    }

    /// <summary>Waits as <see cref="WaitUntilIdle"/> does, then hands back what became of the writes.</summary>
    public bool Drain(TimeSpan atMost)
    {
        bool idle = WaitUntilIdle(atMost);
        Settle();
        return idle;
    }

    /// <summary>Gives the writes under way a moment to end; what is still waiting after it may be lost.</summary>
    public void Dispose() => WaitUntilIdle(TimeSpan.FromSeconds(2));

    private void Work()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                if (!_turns.TryDequeue(out string? file))
                {
                    _working = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                job = _waiting[file];
                _waiting.Remove(file);
            }
            Exception? fault = null;
            try
            {
                job.Work();
            }
            // Handed back as it came: what counts as a failed write is the caller's to say.
            catch (Exception exception)
            {
                fault = exception;
            }
            lock (_gate)
                _finished.Enqueue((job.Done, fault));
        }
    }

    private sealed record Job(Action Work, Action<Exception?> Done);
}
