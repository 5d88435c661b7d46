namespace Burrowbound.Game;

/// <summary>
/// A record kept in the data folder. The file is replaced in one step, with the one before it kept as a backup, and a
/// file that cannot be read is set aside, never written over. Failures go to the log, the first of a run to the screen,
/// and the game goes on.
/// </summary>
public sealed class RecordFile<T>(string path) where T : class
{
    private readonly string _backupPath = path + ".bak";
    private readonly HashSet<string> _damaged = [];

    public string fullPath => Run.Files.FullPath(path);

    /// <summary>The record of the file or, if that is damaged, of its backup; none if neither gives one.</summary>
    public T? read()
    {
        if (tryRead(path) is { } record)
            return record;

        // A file that is simply gone was deleted on purpose, unless an earlier run set it aside and could not replace it.
        bool wasDamaged = _damaged.Contains(path) || Run.Files.Exists(asideName(path, 1));
        var backup = wasDamaged ? tryRead(_backupPath) : null;
        if (backup is not null)
            write(backup);
        else
            attempt(setDamagedAside);
        return backup;
    }

    public void write(T record) => attempt(() =>
    {
        setDamagedAside();
        Run.Files.WriteText(path, Records.Write(record, pretty: true) + "\n", _backupPath);
        Run.Log.Info($"{Path.GetFileName(path)}に{typeof(T).Name}を保存しました ({fullPath})");
    });

    private static string asideName(string file, int number) => $"{file}.damaged{number}";

    private T? tryRead(string file)
    {
        if (!Run.Files.Exists(file))
            return null;
        string fault;
        try
        {
            if (Records.TryRead(Run.Files.ReadText(file), out T? record, out fault))
                return record;
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            fault = exception.Message;
        }
        Run.Log.Error($"{Path.GetFileName(file)}を読み込めないので別名で残します ({Run.Files.FullPath(file)}): {fault}");
        _damaged.Add(file);
        return null;
    }

    private void setDamagedAside()
    {
        foreach (string file in _damaged.Where(Run.Files.Exists))
        {
            int number = 1;
            while (Run.Files.Exists(asideName(file, number)))
                number++;
            Run.Files.Move(file, asideName(file, number));
        }
        _damaged.Clear();
    }

    private void attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            Run.Log.Error($"{Path.GetFileName(path)}の保存に失敗しました ({fullPath}): {exception.Message}");
            SaveNotice.tell("SAVE_FAILED", fullPath);
        }
    }
}
