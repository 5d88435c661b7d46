namespace Burrowbound.Game;

/// <summary>A record kept in a file, with the one state of its latest change.</summary>
public interface ISavedRecord
{
    /// <summary>The file's folder, which the player is told of.</summary>
    string folder { get; }

    string fullPath { get; }

    RecordNotices notices { get; }

    SaveState state { get; }

    /// <summary>Writes the latest change again if its write failed.</summary>
    void retry();

    /// <summary>Writes what the game holds of the record, if anything, as into a folder made anew; a failure is retried as any.</summary>
    void writeBack();

    /// <summary>Another copy took the data folder: nothing more of the record is written there.</summary>
    void loseFolder();
}

/// <summary>
/// The records that the game holds, and what they add up to: whether the progress is saved, whether anything fails or is
/// on its way to the disk, whether the folder was lost. It tries again, every few seconds of real time and when the game
/// is asked to end, to write each record whose latest write failed, as after a full disk has been given room again. It
/// hangs from the boot object, so it goes on across scenes and while play is paused. At the same pace it asks the data
/// folder's hold whether the folder is still there and still this copy's: when the hold has had to make it anew,
/// because it was deleted or renamed, every record that the game holds and the folder lacks is written back, so that
/// the folder holds all of them again whichever changes next; when another copy took it, the player is told at once.
/// </summary>
public sealed class SaveRetry : Component
{
    public const double Interval = 5;

    private static readonly PerRun<Held> InMemory = new(() => new());

    private double _nextTry, _nextLook;

    /// <summary>What became of the player's progress, the save.</summary>
    public static SaveState progress => SaveDataManager.getInstance().saveState;

    private static HashSet<ISavedRecord> records => InMemory.Value.records;

    /// <summary>Whether any record's latest write failed.</summary>
    public static bool anyFailing => anyIn(SaveState.Failing);

    /// <summary>Whether any record is still on its way to the disk.</summary>
    public static bool anyWriting => anyIn(SaveState.Writing);

    /// <summary>Whether another copy of the game took the data folder.</summary>
    public static bool folderLost => anyIn(SaveState.FolderLost);

    // Asked every frame: the set's own enumerator, with nothing made.
    private static bool anyIn(SaveState state)
    {
        foreach (var record in records)
        {
            if (record.state == state)
                return true;
        }
        return false;
    }

    /// <summary>The records whose latest change is not on disk, each with its state.</summary>
    public static IEnumerable<ISavedRecord> unsaved => records.Where(record => record.state is not SaveState.Saved);

    /// <summary>Takes a record that the game holds in memory among those written back into a data folder made anew.</summary>
    public static void holdInMemory(ISavedRecord record) => InMemory.Value.records.Add(record);

    public static void letGo(ISavedRecord record) => InMemory.Value.records.Remove(record);

    /// <summary>Whether another record whose writes fail lies in the same folder, or one inside or around it.</summary>
    public static bool failingBeside(ISavedRecord record) =>
        records.Any(other => other != record && other.state is SaveState.Failing && nested(other.folder, record.folder));

    /// <summary>Sends every record whose write failed to its file once more; what becomes of them comes later.</summary>
    public static void saveNow()
    {
        followFolder();
        foreach (var record in records.ToArray())
            record.retry();
    }

    /// <summary>
    /// Another copy of the game took the data folder: every record in it is lost to this run from now on, which the
    /// player is told once, on screen, as soon as it is found.
    /// </summary>
    public static void folderTaken(string folder)
    {
        foreach (var record in records.ToArray())
            record.loseFolder();
        var held = InMemory.Value;
        if (held.toldTaken)
            return;
        held.toldTaken = true;
        Run.Log.Warning($"このゲームのもう一つのコピーがデータフォルダをつかいはじめたので、これからは何も保存しません ({folder})");
        SaveNotice.tellFolderTaken(folder);
    }

    /// <summary>
    /// A record's state has changed. Once no write fails any more, the notice of a failure is over; the player hears
    /// that saving works again only when the progress is on disk too, not left alone or lost with the folder.
    /// </summary>
    public static void changed(ISavedRecord record, SaveState was)
    {
        var held = InMemory.Value;
        if (was is SaveState.Failing)
            held.recovering = true;
        if (!held.recovering || anyFailing || anyWriting)
            return;
        held.recovering = false;
        SaveNotice.tellFailuresOver(savedAgain: progress is SaveState.Saved);
    }

    // The first try comes a whole interval after a write failed, then one every interval.
    protected override void OnUpdate()
    {
        double now = Run.Clock.UnscaledTime;
        if (now >= _nextLook)
        {
            _nextLook = now + Interval;
            followFolder();
        }
        if (!anyFailing)
            _nextTry = now + Interval;
        else if (now >= _nextTry)
        {
            _nextTry = now + Interval;
            saveNow();
        }
    }

    // A folder first held only now, by a run that could not hold it at the start, is not written into unasked: what it
    // holds may be another run's progress.
    private static void followFolder()
    {
        if (Run.Files.Hold is not { } hold)
            return;
        if (!hold.Keep())
        {
            folderTaken(hold.Folder);
            return;
        }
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
        public readonly HashSet<ISavedRecord> records = [];
        public int takings = Run.Files.Hold?.Takings ?? 0;
        public bool recovering;
        public bool toldTaken;
    }

    private static bool nested(string one, string other)
    {
        string a = Path.TrimEndingDirectorySeparator(one) + Path.DirectorySeparatorChar;
        string b = Path.TrimEndingDirectorySeparator(other) + Path.DirectorySeparatorChar;
        return a.StartsWith(b, StringComparison.Ordinal) || b.StartsWith(a, StringComparison.Ordinal);
    }
}
