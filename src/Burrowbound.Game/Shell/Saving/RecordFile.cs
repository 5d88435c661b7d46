namespace Burrowbound.Game;

/// <summary>
/// A record kept in the data folder. The file is replaced in one step, with the one before it kept as a backup, and a
/// file that cannot be read is set aside, never written over. Failures go to the log, the first of a run to the screen,
/// and the game goes on.
/// </summary>
public sealed class RecordFile<T>(string path) where T : class
{
    // Beyond these, the oldest copy set aside makes room for the newest.
    private const int DamagedCopies = 3;

    private readonly string _backupPath = path + ".bak";
    private readonly HashSet<string> _damaged = [];

    // Where each damaged file was last set aside.
    private readonly Dictionary<string, string> _setAside = [];

    // A file that is there but cannot be opened is no damage, only out of reach: it stays as it is, and is not written
    // over, until a later run can open it.
    private bool _keptAsItIs;

    public string fullPath => Run.Files.FullPath(path);

    /// <summary>The record of the file or, if that cannot be had, of its backup; none if neither gives one.</summary>
    public T? read()
    {
        if (tryRead(path, out bool outOfReach) is { } record)
            return record;
        if (outOfReach)
            return keepAsItIs();

        // A file that is simply gone was deleted on purpose, unless an earlier run set it aside and could not replace it.
        bool isDamaged = _damaged.Contains(path);
        bool wasDamaged = isDamaged || Run.Files.Exists(asideName(path, 1));
        var backup = wasDamaged ? tryRead(_backupPath, out _) : null;
        if (backup is not null)
            write(backup);
        else
            attempt(setDamagedAside);

        // The copy is named where it is now: set aside, or still in its place if even that failed.
        if (isDamaged)
        {
            string keptAt = Run.Files.FullPath(_setAside.GetValueOrDefault(path, path));
            SaveNotice.tellDamaged(backup is null ? "SAVE_DAMAGED_ANEW" : "SAVE_DAMAGED", fullPath, keptAt);
        }
        return backup;
    }

    /// <summary>Whether the record is now in the file.</summary>
    public bool write(T record)
    {
        if (_keptAsItIs)
            return false;
        return attempt(() =>
        {
            setDamagedAside();
            Run.Files.WriteText(path, Records.Write(record, pretty: true) + "\n", _backupPath);
            Run.Log.Info($"{Path.GetFileName(path)}に{typeof(T).Name}を保存しました ({fullPath})");
        });
    }

    private static string asideName(string file, int number) => $"{file}.damaged{number}";

    private T? keepAsItIs()
    {
        _keptAsItIs = true;
        var backup = tryRead(_backupPath, out _);
        Run.Log.Error($"{Path.GetFileName(path)}を開けないので、そのまま残して{(backup is null ? "新しいデータ" : "バックアップ")}で続けます。"
            + $"このデータは保存しません ({fullPath})");
        SaveNotice.tellOutOfReach(backup is null ? "SAVE_OUT_OF_REACH_ANEW" : "SAVE_OUT_OF_REACH", fullPath);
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
        if (Records.TryRead(text, out T? record, out string fault))
            return record;
        Run.Log.Error($"{Path.GetFileName(file)}を読み込めないので別名で残します ({Run.Files.FullPath(file)}): {fault}");
        _damaged.Add(file);
        return null;
    }

    private void setDamagedAside()
    {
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
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            Run.Log.Error($"{Path.GetFileName(path)}の保存に失敗しました ({fullPath}): {exception.Message}");
            if (exception is FolderTakenException taken)
                SaveNotice.tellFolderTaken(taken.Folder);
            else
                SaveNotice.tellSaveFailed(fullPath);
            return false;
        }
    }
}
