namespace Burrowbound.Engine;

/// <summary>A run's access to its content. A file that cannot be read is a failed load, named in the log.</summary>
public sealed class AssetStore
{
    private readonly Log _log;
    private readonly bool _inBackground;

    internal AssetStore(ContentLibrary library, Log log, bool inBackground) => (Library, _log, _inBackground) = (library, log, inBackground);

    public ContentLibrary Library { get; }

    /// <summary>Reports what was wrong with the content folder as a whole.</summary>
    public void Initialize()
    {
        foreach (string fault in Library.Faults)
            _log.Error(fault);
    }

    /// <summary>Whether the key holds an asset of that type; <see cref="object"/> matches every type.</summary>
    public bool Exists<T>(string key) => Locate<T>(key).Length > 0;

    /// <summary>Starts loading every asset of that type that the key holds.</summary>
    public AssetLoad Load<T>(string key)
    {
        var entries = Locate<T>(key);
        if (_inBackground)
            return new(Task.Run(() => Read(key, entries, prepare: true)), _log);
        return new(Task.FromResult(Read(key, entries, prepare: false)), _log);
    }

    /// <summary>Reads an asset on the spot: for the small things that a scene's declaration names.</summary>
    public T? Get<T>(string key) where T : class
    {
        var (assets, fault) = Read(key, Locate<T>(key), prepare: false);
        if (fault is not null)
            _log.Error(fault);
        return (T?)assets.FirstOrDefault();
    }

    private static (object[] Assets, string? Fault) Read(string key, ContentEntry[] entries, bool prepare)
    {
        if (entries.Length == 0)
            return ([], $"There is no asset \"{key}\" of the type asked for.");
        try
        {
            // A folder of sounds or pictures is prepared on every core; its faults are then met in order, below.
            if (prepare && entries.Length > 1)
                Parallel.ForEach(entries, entry => _ = TryRead(entry));
            return ([.. entries.Select(entry => entry.Read(prepare))], null);
        }
        catch (InvalidDataException exception)
        {
            return ([], exception.Message);
        }
    }

    private static bool TryRead(ContentEntry entry)
    {
        try
        {
            entry.Read(prepare: true);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private ContentEntry[] Locate<T>(string key) => [.. Library.Locate(key).Where(entry => entry.Type.IsAssignableTo(typeof(T)))];
}

public sealed class AssetLoad
{
    private readonly Task<(object[] Assets, string? Fault)> _task;
    private Log? _unreportedTo;

    internal AssetLoad(Task<(object[], string?)> task, Log log) => (_task, _unreportedTo) = (task, log);

    public bool IsDone
    {
        get
        {
            // The fault is logged by whoever asks, so that the log stays on the game's thread.
            bool done = _task.IsCompleted;
            if (done && _task.Result.Fault is { } fault)
                Interlocked.Exchange(ref _unreportedTo, null)?.Error(fault);
            return done;
        }
    }

    public bool Succeeded => IsDone && _task.Result.Fault is null;
    public IReadOnlyList<object> Assets => IsDone ? _task.Result.Assets : [];
}
