namespace Burrowbound.Game;

/// <summary>Loads one batch of keys at a time and hands out what has been loaded.</summary>
public static class LoadAssetManager
{
    private const string Dropped = "delete";

    private static readonly PerRun<List<string>> Batch = new(() => []);
    private static readonly PerRun<bool> Busy = new();
    private static readonly PerRun<LoadFailedDialog?> FailureDialog = new();

    /// <summary>A batch is being loaded, or its failure is still on screen. Meanwhile the batch cannot be changed.</summary>
    public static bool _isLoading => Busy.Value || isShowingFailure;

    public static bool isShowingFailure => FailureDialog.Value is { isOpen: true };

    public static void init(SceneObject parentObject)
    {
        FailureDialog.Value = parentObject.Child("ConfirmationUI").Add<LoadFailedDialog>();
        LoadAddressable.initialize();
        resetLoadAssetName();
    }

    public static void resetLoadAssetName()
    {
        if (!_isLoading)
            Batch.Value.Clear();
    }

    public static void addLoadAssetName(params IEnumerable<string> bundleNames)
    {
        if (!_isLoading)
            Batch.Value.AddRange(bundleNames);
    }

    /// <summary>The routine ends whether or not every key loaded: a failure is told to the player, not the caller.</summary>
    public static IEnumerator<Wait> startLoadAsset()
    {
        if (Batch.Value.Count == 0)
            yield break;
        Busy.Value = true;

        string[] keys = [.. Batch.Value.Distinct().Where(key => key != Dropped)];
        for (int i = 0; i < keys.Length; i++)
            yield return Wait.Frame;

        keys = Array.FindAll(keys, key => !LoadAddressable.loadedAssetName(key));
        foreach (string key in keys)
            LoadAddressable.getExistAssetBundle<object>(key);

        bool succeeded = true;
        foreach (string key in keys)
            yield return Wait.For(loadAddressableAsset(key, loaded => succeeded &= loaded));

        if (!succeeded && FailureDialog.Value is { } dialog)
            yield return Wait.For(dialog.open());
        Batch.Value.Clear();
        Busy.Value = false;
    }

    public static T? getLoadAssetObject<T>(string name) where T : class => LoadAddressable.getLoadedAsset<T>(name)?[0];

    public static List<T>? getLoadAssetsObject<T>(string name) where T : class =>
        LoadAddressable.getLoadedAsset<T>(name, allConvert: true);

    /// <summary>Reads a loaded text as a record. None if it is not loaded or, with a logged error, malformed.</summary>
    public static T? getLoadRecord<T>(string name) where T : class
    {
        if (getLoadAssetObject<TextAsset>(name) is not { } text)
            return null;
        if (!Records.TryRead(text.Text, out T? record, out string fault))
        {
            Run.Log.Error($"{name}を読み込めません: {fault}");
            return null;
        }
        if (NullEntries.Find(record) is not { } hole)
            return record;
        Run.Log.Error($"{name}を読み込めません: {hole}がnullです");
        return null;
    }

    private static IEnumerator<Wait> loadAddressableAsset(string key, Action<bool> callback)
    {
        if (LoadAddressable.getExistAssetBundle<Sprite>(key))
            return LoadAddressable.loadAssetBundle<Sprite>(key, callback);
        if (LoadAddressable.getExistAssetBundle<Timeline>(key))
            return LoadAddressable.loadAssetBundle<Timeline>(key, callback);
        return LoadAddressable.loadAssetBundle<object>(key, callback);
    }
}
