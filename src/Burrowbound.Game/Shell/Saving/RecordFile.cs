namespace Burrowbound.Game;

/// <summary>
/// A record kept in the data folder. The file is replaced in one step, with the one before it kept as a backup, and a
/// file that cannot be read is set aside, never written over. Failures go to the log and to the screen, each time that
/// one follows a success, and the game goes on; the change is tried again (see <see cref="SaveRetry"/>) until it is in
/// the file, which the player is told too. A record that is a link is kept where the link leads, its backup and damaged
/// copies beside it. A file that is gone while its backup is there is taken from the backup, which is then written in
/// its place, and the player is told. What the game holds of the record is written back whenever the data folder is
/// made anew (see <see cref="SaveRetry.holdInMemory"/>).
/// </summary>
/// <param name="notices">What the player is told of a file that could not be read; by default, of a save.</param>
public sealed class RecordFile<T>(string name, RecordNotices? notices = null) : IUnsavedRecord where T : class
{
    private readonly RecordNotices _notices = notices ?? RecordNotices.Save;

    // Beyond these, the oldest copy set aside makes room for the newest.
    private const int DamagedCopies = 3;

    private string path => Run.Files.Resolve(name);

    private string _backupPath => path + ".bak";
    private readonly HashSet<string> _damaged = [];

    // Where each damaged file was last set aside.
    private readonly Dictionary<string, string> _setAside = [];

    // A file that is there but cannot be opened is no damage, only out of reach: it stays as it is, and is not written
    // over, until a later run can open it.
    private bool _keptAsItIs;

    // The record of the latest write that did not reach the file; and whether that write failed, rather than being left
    // out for a file kept as it is.
    private T? _unsaved;
    private bool _failing;

    // The record as the game holds it, read or last written; none while the game keeps nothing of it in the file.
    private T? _held;

    public string fullPath => Run.Files.FullPath(path);

    public string folder => Path.GetDirectoryName(fullPath)!;

    public bool hasUnsaved => _unsaved is not null;

    public bool isFailing => _failing;

    /// <summary>The record of the file or, if that cannot be had, of its backup; none if neither gives one.</summary>
    public T? read()
    {
        if (tryRead(path, out bool outOfReach) is { } record)
        {
            hold(record);
            return record;
        }
        if (outOfReach)
            return keepAsItIs();

        // A file that is gone, while its backup is there, is no fresh start: the backup is the only copy of the progress,
        // and the next write would put a new record's file in its place.
        bool isDamaged = _damaged.Contains(path);
        var backup = tryRead(_backupPath, out _);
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

    /// <summary>Whether the record is now in the file. If not, it is tried again until it is, or a later record is.</summary>
    public bool write(T record)
    {
        hold(record);
        _unsaved = record;
        if (_keptAsItIs || !attempt(() =>
        {
            setDamagedAside();
            Run.Files.WriteText(path, Records.Write(record, pretty: true) + "\n", _backupPath);
            Run.Log.Info($"{Path.GetFileName(path)}に{typeof(T).Name}を保存しました ({fullPath})");
        }))
        {
            SaveRetry.watch(this);
            return false;
        }

        _unsaved = null;
        if (_failing)
        {
            _failing = false;
            Run.Log.Info($"{Path.GetFileName(path)}をまた保存できるようになりました ({fullPath})");
            if (!SaveRetry.anyFailing)
                SaveNotice.tellSavedAgain();
        }
        return true;
    }

    public bool retry() => _unsaved is { } record && !_keptAsItIs && write(record);

    // A file still there, as when only the lock was gone, holds the record already; writing it again would only push
    // the save before the latest out of the backup.
    public void writeBack()
    {
        if (_held is { } record && !_keptAsItIs && !Run.Files.Exists(path))
            write(record);
    }

    /// <summary>From now on the game keeps the record in memory only: it is not written back into a folder made anew.</summary>
    public void forget()
    {
        _held = null;
        SaveRetry.letGo(this);
    }

    private void hold(T record)
    {
        _held = record;
        SaveRetry.holdInMemory(this);
    }

    private static string asideName(string file, int number) => $"{file}.damaged{number}";

    private T? keepAsItIs()
    {
        _keptAsItIs = true;
        var backup = tryRead(_backupPath, out _);
        Run.Log.Error($"{Path.GetFileName(path)}を開けないので、そのまま残して{(backup is null ? "新しいデータ" : "バックアップ")}で続けます。"
            + $"このデータは保存しません ({fullPath})");
        SaveNotice.tellOutOfReach(backup is null ? _notices.outOfReachAnew : _notices.outOfReach, fullPath);
        return backup;
    }

    /// <param name="outOfReach">Whether the file is there but could not be opened, as opposed to opened and not understood.</param>
    private T? tryRead(string file, out bool outOfReach)
    {
        outOfReach = Run.Files.FolderExists(file);
        if (outOfReach)
        {
            Run.Log.Error($"{Path.GetFileName(file)}がフォルダになっていて読み込めません ({Run.Files.FullPath(file)})");
            return null;
        }
        if (!Run.Files.Exists(file))
            return null;

        string text;
        try
        {
            text = Run.Files.ReadText(file);
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            Run.Log.Error($"{Path.GetFileName(file)}を開けません ({Run.Files.FullPath(file)}): {exception.Message}");
            outOfReach = true;
            return null;
        }
        if (Records.TryRead(text, out T? record, out string fault, mended: key =>
            Run.Log.Warning($"{Path.GetFileName(file)}の{key}に読めない文字があったのでU+FFFDに置き換えました ({Run.Files.FullPath(file)})")))
            return record;
        Run.Log.Error($"{Path.GetFileName(file)}を読み込めないので別名で残します ({Run.Files.FullPath(file)}): {fault}");
        _damaged.Add(file);
        return null;
    }

    private void setDamagedAside()
    {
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
    private void failed(Exception exception)
    {
        if (_failing)
            return;
        _failing = true;
        string why = FileStorage.IsFailure(exception) ? exception.Message : $"{exception.GetType().Name}: {exception.Message}";
        Run.Log.Error($"{Path.GetFileName(path)}の保存に失敗しました ({fullPath}): {why}");
        if (exception is FolderTakenException taken)
            SaveNotice.tellFolderTaken(taken.Folder);
        else
            SaveNotice.tellSaveFailed(folder, alreadyTold: SaveRetry.failingBeside(this));
    }
}

/// <summary>
/// The texts that tell what became of a record's file that could not be read, or was gone: each says what the game does
/// without it, with the backup or from nothing.
/// </summary>
public sealed record RecordNotices(string damaged, string damagedAnew, string outOfReach, string outOfReachAnew, string missing)
{
    public static readonly RecordNotices Save =
        new("SAVE_DAMAGED", "SAVE_DAMAGED_ANEW", "SAVE_OUT_OF_REACH", "SAVE_OUT_OF_REACH_ANEW", "SAVE_MISSING");

    /// <summary>The answer about adverts: the progress is untouched, and without an answer the question is asked again.</summary>
    public static readonly RecordNotices Consent = new(
        "SAVE_CONSENT_DAMAGED", "SAVE_CONSENT_DAMAGED_ANEW", "SAVE_CONSENT_OUT_OF_REACH", "SAVE_CONSENT_OUT_OF_REACH_ANEW",
        "SAVE_CONSENT_MISSING");

    /// <summary>The screen settings: without them, or their backup, the window is the usual one.</summary>
    public static readonly RecordNotices Screen =
        new("SCREEN_DAMAGED", "SCREEN_DAMAGED_ANEW", "SCREEN_OUT_OF_REACH", "SCREEN_OUT_OF_REACH_ANEW", "SCREEN_MISSING");
}
