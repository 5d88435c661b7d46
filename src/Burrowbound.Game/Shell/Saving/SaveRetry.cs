namespace Burrowbound.Game;

/// <summary>A record whose latest change may not have reached its file.</summary>
public interface IUnsavedRecord
{
    /// <summary>The file's folder, which the player is told of.</summary>
    string folder { get; }

    /// <summary>Whether the latest change is not in the file.</summary>
    bool hasUnsaved { get; }

    /// <summary>Whether its latest write failed, as opposed to a file that this run leaves alone.</summary>
    bool isFailing { get; }

    /// <summary>Writes the latest change again; whether it is now in the file.</summary>
    bool retry();
}

/// <summary>
/// Tries again, every few seconds of real time and when the game is asked to end, to write each record whose latest
/// change did not reach its file, as after a full disk has been given room again. It hangs from the boot object, so it
/// goes on across scenes and while play is paused.
/// </summary>
public sealed class SaveRetry : Component
{
    public const double Interval = 5;

    private static readonly PerRun<HashSet<IUnsavedRecord>> Unsaved = new(() => []);

    private double _nextTry = double.NegativeInfinity;

    /// <summary>Whether the player's progress is still not in the save file.</summary>
    public static bool progressUnsaved => !SaveDataManager.getInstance()._lastChangeWritten;

    /// <summary>
    /// Whether the progress is kept out of the save on purpose: the save could not be opened at start, so this run does
    /// not write over it, and nothing is tried.
    /// </summary>
    public static bool progressLeftOut => SaveDataManager.getInstance()._lastChangeLeftOut;

    /// <summary>Tries every unsaved record once more; whether the player's progress is still not in the save file.</summary>
    public static bool progressStillUnsaved => !saveNow() && progressUnsaved;

    /// <summary>Takes a record whose write failed into the rounds of tries.</summary>
    public static void watch(IUnsavedRecord record) => Unsaved.Value.Add(record);

    /// <summary>Whether another record whose writes fail lies in the same folder, or one inside or around it.</summary>
    public static bool failingBeside(IUnsavedRecord record) =>
        Unsaved.Value.Any(other => other != record && other.isFailing && nested(other.folder, record.folder));

    /// <summary>Whether any record's writes fail.</summary>
    public static bool anyFailing => Unsaved.Value.Any(record => record.isFailing);

    /// <summary>Tries every record with an unsaved change once; whether they are all in their files now.</summary>
    public static bool saveNow()
    {
        var unsaved = Unsaved.Value;
        foreach (var record in unsaved.ToArray())
        {
            if (record.retry() || !record.hasUnsaved)
                unsaved.Remove(record);
        }
        return unsaved.Count == 0;
    }

    protected override void OnUpdate()
    {
        double now = Run.Clock.UnscaledTime;
        if (Unsaved.Value.Count == 0)
        {
            _nextTry = now + Interval;
            return;
        }
        if (now < _nextTry)
            return;
        _nextTry = now + Interval;
        saveNow();
    }

    private static bool nested(string one, string other)
    {
        string a = Path.TrimEndingDirectorySeparator(one) + Path.DirectorySeparatorChar;
        string b = Path.TrimEndingDirectorySeparator(other) + Path.DirectorySeparatorChar;
        return a.StartsWith(b, StringComparison.Ordinal) || b.StartsWith(a, StringComparison.Ordinal);
    }
}
