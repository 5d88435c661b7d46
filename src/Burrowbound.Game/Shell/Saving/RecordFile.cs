namespace Burrowbound.Game;

/// <summary>
/// A record kept in the data folder. The file is replaced in one step, with the one before it kept as a backup, and a
/// file that cannot be read is set aside, never written over. Writes go to the disk in the background (see
/// <see cref="FileWriter"/>), and the record is saved only once its file holds it. Each record has one
/// <see cref="SaveState"/>, which every message about it reads. Failures go to the log and to the screen, each time that
/// one follows a success, and the game goes on; the change is tried again (see <see cref="SaveRetry"/>) until it is in
/// the file, which the player is told too. A record that is a link is kept where the link leads, its backup and damaged
/// copies beside it. A file that is gone while its backup is there is taken from the backup, which is then written in
/// its place, and the player is told. What the game holds of the record is written back whenever the data folder is
/// made anew (see <see cref="SaveRetry.holdInMemory"/>).
/// </summary>
/// <param name="notices">What the player is told of a file that could not be read; by default, of a save.</param>
public sealed class RecordFile<T>(string name, RecordNotices? notices = null) : ISavedRecord where T : class
{
    private readonly RecordNotices _notices = notices ?? RecordNotices.Save;

    // Beyond these, the oldest copy set aside makes room for the newest.
    private const int DamagedCopies = 3;

    private string path => Run.Files.Resolve(name);

    private string _backupPath => path + ".bak";
    private readonly HashSet<string> _damaged = [];

    // Where each damaged file was last set aside.
    private readonly Dictionary<string, string> _setAside = [];

    // What the latest write that has ended left, or the lack of one; and the writes asked for and ended, by number, so
    // that one still on its way to the disk is told from one that is there.
    private SaveState _settled = SaveState.Saved;
    private int _asked, _ended;

    // The record as the game holds it, read or last written; none while the game keeps nothing of it in the file.
    private T? _held;

    public string fullPath => Run.Files.FullPath(path);

    public string folder => Path.GetDirectoryName(fullPath)!;

    public RecordNotices notices => _notices;

    /// <summary>What became of the latest change: a write still on its way counts as saved only once it is on disk.</summary>
    public SaveState state => _settled is SaveState.Saved && _asked != _ended ? SaveState.Writing : _settled;

    /// <summary>The record of the file or, if that cannot be had, of its backup; none if neither gives one.</summary>
    public T? read()
    {
        var reading = readFrom(Run.Files, path);
        logReading(reading);
        if (reading.record is { } record)
        {
            hold(record);
            return record;
        }
        if (reading.outOfReach)
            return keepAsItIs();

        // A file that is gone, while its backup is there, is no fresh start: the backup is the only copy of the progress,
        // and the next write would put a new record's file in its place.
        bool isDamaged = reading.fault is not null && !reading.outOfReach;
        if (isDamaged)
            _damaged.Add(path);
        var backup = readBackup();
        if (backup is not null)
            write(backup);
        else
            attempt(setDamagedAside);
        if (backup is not null && !isDamaged)
        {
            Run.Log.Warning($"{Path.GetFileName(path)}がないので、バックアップでつづけます ({fullPath})");
            SaveNotice.tellMissing(_notices.missing, fullPath);
        }

        // The copy is named where it is now: set aside, or still in its place if even that failed.
        if (isDamaged)
        {
            string keptAt = Run.Files.FullPath(_setAside.GetValueOrDefault(path, path));
            SaveNotice.tellDamaged(backup is null ? _notices.damagedAnew : _notices.damaged, fullPath, keptAt);
        }
        return backup;
    }

    /// <summary>
    /// Sends the record to its file in the background; it is saved once it is there. If it cannot be written, it is tried
    /// again until it is, or a later record is.
    /// </summary>
    public void write(T record)
    {
        hold(record);
        if (_settled is SaveState.FolderLost or SaveState.LeftAlone)
            return;
        int number = ++_asked;
        string text = "";
        if (!attempt(() =>
        {
            setDamagedAside();
            text = Records.Write(record, pretty: true) + "\n";
        }))
        {
            _ended = number;
            return;
        }
        var files = Run.Files;
        string file = path, backup = _backupPath;
        Run.Writer.Write(files.FullPath(file), () =>
        {
            // Asked of the record's own name: what a link leads to lies outside the folder, but is this folder's record.
            files.Hold?.Allow(files.FullPath(name));
            files.WriteText(file, text, backup);
        }, fault => ended(number, fault));
    }

    /// <summary>Writes the record again if its latest write failed, and no later one is on its way.</summary>
    public void retry()
    {
        if (_settled is SaveState.Failing && _asked == _ended && _held is { } record)
            write(record);
    }

    // A file still there, as when only the lock was gone, holds the record already; writing it again would only push
    // the save before the latest out of the backup.
    public void writeBack()
    {
        if (_held is { } record && _settled is not (SaveState.FolderLost or SaveState.LeftAlone) && !Run.Files.Exists(path))
            write(record);
    }

    public void loseFolder() => settle(SaveState.FolderLost);

    /// <summary>From now on the game keeps the record in memory only: it is not written back into a folder made anew.</summary>
    public void forget()
    {
        _held = null;
        _ended = _asked;
        _settled = SaveState.Saved;
        SaveRetry.letGo(this);
    }

    private void hold(T record)
    {
        _held = record;
        SaveRetry.holdInMemory(this);
    }

    // Back on the game's thread. A write that ended while a later one was asked for says nothing of the latest change.
    private void ended(int number, Exception? fault)
    {
        if (fault is null)
            Run.Log.Info($"{Path.GetFileName(path)}に{typeof(T).Name}を保存しました ({fullPath})");
        if (number != _asked || _settled is SaveState.FolderLost)
            return;
        _ended = number;
        if (fault is not null)
            failed(fault);
        else
        {
            if (_settled is SaveState.Failing)
                Run.Log.Info($"{Path.GetFileName(path)}をまた保存できるようになりました ({fullPath})");
            settle(SaveState.Saved);
        }
    }

    // Told even when it stays as it was: a write that ends may be the last that the good news waits for.
    private void settle(SaveState state)
    {
        var was = _settled;
        _settled = state;
        SaveRetry.holdInMemory(this);
        SaveRetry.changed(this, was);
    }

    private static string asideName(string file, int number) => $"{file}.damaged{number}";

    // A file that is there but cannot be opened is no damage, only out of reach: it stays as it is, and is not written
    // over, until a later run can open it.
    private T? keepAsItIs()
    {
        settle(SaveState.LeftAlone);
        var backup = readBackup();
        Run.Log.Error($"{Path.GetFileName(path)}を開けないので、そのまま残して{(backup is null ? "新しいデータ" : "バックアップ")}で続けます。"
            + $"このデータは保存しません ({fullPath})");
        SaveNotice.tellOutOfReach(backup is null ? _notices.outOfReachAnew : _notices.outOfReach, fullPath);
        return backup;
    }

    private T? readBackup()
    {
        var reading = readFrom(Run.Files, _backupPath);
        logReading(reading);
        if (reading.fault is not null && !reading.outOfReach)
            _damaged.Add(_backupPath);
        return reading.record;
    }

    private static void logReading(Reading reading)
    {
        string file = Path.GetFileName(reading.file), at = Run.Files.FullPath(reading.file);
        foreach (string key in reading.mended)
            Run.Log.Warning($"{file}の{key}に読めない文字があったのでU+FFFDに置き換えました ({at})");
        if (reading.isFolder)
            Run.Log.Error($"{file}がフォルダになっていて読み込めません ({at})");
        else if (reading.outOfReach)
            Run.Log.Error($"{file}を開けません ({at}): {reading.fault}");
        else if (reading.fault is not null)
            Run.Log.Error($"{file}を読み込めないので別名で残します ({at}): {reading.fault}");
    }

    /// <summary>
    /// What a file gives: its record; or whether it is there but could not be opened, as opposed to opened and not
    /// understood, and why.
    /// </summary>
    internal static Reading readFrom(FileStorage files, string file)
    {
        if (files.FolderExists(file))
            return new(file, null, outOfReach: true, isFolder: true, fault: null, []);
        if (!files.Exists(file))
            return new(file, null, outOfReach: false, isFolder: false, fault: null, []);

        string text;
        try
        {
            text = files.ReadText(file);
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            return new(file, null, outOfReach: true, isFolder: false, exception.Message, []);
        }
        List<string> mended = [];
        return Records.TryRead(text, out T? record, out string fault, mended: mended.Add)
            ? new(file, record, outOfReach: false, isFolder: false, fault: null, mended)
            : new(file, null, outOfReach: false, isFolder: false, fault, mended);
    }

    internal readonly record struct Reading(string file, T? record, bool outOfReach, bool isFolder, string? fault, List<string> mended);

    private void setDamagedAside()
    {
        if (_damaged.Count == 0)
            return;

        // Asked of the record's own name: what a link leads to lies outside the folder, but is this folder's record.
        Run.Files.Hold?.Allow(Run.Files.FullPath(name));
        foreach (string file in _damaged.Where(Run.Files.Exists))
        {
            string aside = freeAsideName(file);
            Run.Files.Move(file, aside);
            _setAside[file] = aside;
        }
        _damaged.Clear();
    }

    private static string freeAsideName(string file)
    {
        var names = Enumerable.Range(1, DamagedCopies).Select(number => asideName(file, number)).ToArray();
        if (Array.Find(names, name => !Run.Files.Exists(name) && !Run.Files.FolderExists(name)) is { } free)
            return free;
        Run.Files.Delete(names[0]);
        for (int i = 1; i < names.Length; i++)
            Run.Files.Move(names[i], names[i - 1]);
        return names[^1];
    }

    private bool attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        // Not only the file system's failures: a record that cannot be put into words is a save that failed, not a crash.
        catch (Exception exception)
        {
            failed(exception);
            return false;
        }
    }

    // Told once a failure follows a success; the tries after it, every few seconds, fail quietly until one succeeds.
    // A folder that another copy took is no failure to try again: nothing more is written there.
    private void failed(Exception exception)
    {
        if (_settled is SaveState.Failing or SaveState.FolderLost)
            return;
        string why = FileStorage.IsFailure(exception) ? exception.Message : $"{exception.GetType().Name}: {exception.Message}";
        Run.Log.Error($"{Path.GetFileName(path)}の保存に失敗しました ({fullPath}): {why}");
        if (exception is FolderTakenException taken)
        {
            SaveRetry.folderTaken(taken.Folder);
            return;
        }
        bool alreadyTold = SaveRetry.failingBeside(this);
        settle(SaveState.Failing);
        SaveNotice.tellSaveFailed(folder, alreadyTold);
    }
}

/// <summary>Records as a run would start from them, read without a run.</summary>
public static class StoredRecord
{
    /// <summary>
    /// The record of the file, or else of its backup, read without a word: so that what comes before the game, such as
    /// the window, starts from what the game itself will read.
    /// </summary>
    public static T? read<T>(FileStorage files, string name) where T : class
    {
        string path = files.Resolve(name);
        return RecordFile<T>.readFrom(files, path).record ?? RecordFile<T>.readFrom(files, path + ".bak").record;
    }
}

/// <summary>
/// The texts that tell what became of a record's file that could not be read, or was gone: each says what the game does
/// without it, with the backup or from nothing.
/// </summary>
/// <param name="lost">In the log, what is lost when the game ends with the latest change unsaved.</param>
public sealed record RecordNotices(string damaged, string damagedAnew, string outOfReach, string outOfReachAnew, string missing, string lost)
{
    public static readonly RecordNotices Save =
        new("SAVE_DAMAGED", "SAVE_DAMAGED_ANEW", "SAVE_OUT_OF_REACH", "SAVE_OUT_OF_REACH_ANEW", "SAVE_MISSING", "its latest progress");

    /// <summary>The answer about adverts: the progress is untouched, and without an answer the question is asked again.</summary>
    public static readonly RecordNotices Consent = new(
        "SAVE_CONSENT_DAMAGED", "SAVE_CONSENT_DAMAGED_ANEW", "SAVE_CONSENT_OUT_OF_REACH", "SAVE_CONSENT_OUT_OF_REACH_ANEW",
        "SAVE_CONSENT_MISSING", "its latest answer about adverts");

    /// <summary>The screen settings: without them, or their backup, the window is the usual one.</summary>
    public static readonly RecordNotices Screen =
        new("SCREEN_DAMAGED", "SCREEN_DAMAGED_ANEW", "SCREEN_OUT_OF_REACH", "SCREEN_OUT_OF_REACH_ANEW", "SCREEN_MISSING",
            "its latest screen settings");
}
