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

    /// <summary>Writes what the game holds of the record, if anything, as into a folder made anew; a failure is retried as any.</summary>
    void writeBack();
}

/// <summary>
/// Tries again, every few seconds of real time and when the game is asked to end, to write each record whose latest
/// change did not reach its file, as after a full disk has been given room again. It hangs from the boot object, so it
/// goes on across scenes and while play is paused. At the same pace it asks the data folder's hold whether the folder is
/// still there, and when the hold has had to make it anew, because it was deleted or renamed, every record that the
/// game holds and the folder lacks is written back, so that the folder holds all of them again whichever changes next.
/// </summary>
public sealed class SaveRetry : Component
{
    public const double Interval = 5;

    private static readonly PerRun<HashSet<IUnsavedRecord>> Unsaved = new(() => []);
    private static readonly PerRun<Held> InMemory = new(() => new());

    private double _nextTry = double.NegativeInfinity;
    private double _nextLook;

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

    /// <summary>Takes a record that the game holds in memory among those written back into a data folder made anew.</summary>
    public static void holdInMemory(IUnsavedRecord record) => InMemory.Value.records.Add(record);

    public static void letGo(IUnsavedRecord record) => InMemory.Value.records.Remove(record);

    /// <summary>Whether another record whose writes fail lies in the same folder, or one inside or around it.</summary>
    public static bool failingBeside(IUnsavedRecord record) =>
        Unsaved.Value.Any(other => other != record && other.isFailing && nested(other.folder, record.folder));

    /// <summary>Whether any record's writes fail.</summary>
    public static bool anyFailing => Unsaved.Value.Any(record => record.isFailing);

    /// <summary>Tries every record with an unsaved change once; whether they are all in their files now.</summary>
    public static bool saveNow()
    {
        followFolder();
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
        if (now >= _nextLook)
        {
            _nextLook = now + Interval;
            followFolder();
        }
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

    // A folder first held only now, by a run that could not hold it at the start, is not written into unasked: what it
    // holds may be another run's progress.
    private static void followFolder()
    {
        if (Run.Files.Hold is not { } hold)
            return;
        hold.Keep();
        var held = InMemory.Value;
        int takings = hold.Takings;
        if (takings == held.takings)
            return;
        bool madeAnew = held.takings > 0;
        held.takings = takings;
        if (!madeAnew)
            return;
        Run.Log.Warning($"データフォルダがなくなっていたので作りなおして、ゲームがもっているデータのうち、ないものを書きもどします ({hold.Folder})");
        foreach (var record in held.records.ToArray())
            record.writeBack();
    }

    private sealed class Held
    {
        public readonly HashSet<IUnsavedRecord> records = [];
        public int takings = Run.Files.Hold?.Takings ?? 0;
    }

    private static bool nested(string one, string other)
    {
        string a = Path.TrimEndingDirectorySeparator(one) + Path.DirectorySeparatorChar;
        string b = Path.TrimEndingDirectorySeparator(other) + Path.DirectorySeparatorChar;
        return a.StartsWith(b, StringComparison.Ordinal) || b.StartsWith(a, StringComparison.Ordinal);
    }
}
