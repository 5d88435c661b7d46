namespace Burrowbound.Game;

/// <summary>The game's side of the asset store: what exists, and what has been loaded. Nothing is ever released.</summary>
public static class LoadAddressable
{
    private static readonly PerRun<Dictionary<string, IReadOnlyList<object>>> Loaded = new(() => []);

    public static void initialize() => Run.Assets.Initialize();

    /// <summary>Whether the key holds an asset of that type; <see cref="object"/> matches every type.</summary>
    public static bool getExistAssetBundle<T>(string? keyName)
    {
        if (string.IsNullOrEmpty(keyName))
            return false;
        bool exists = Run.Assets.Exists<T>(keyName);
        Run.Log.Info($"{keyName}は{typeof(T).FullName}で存在して{(exists ? "いる" : "いない")}");
        return exists;
    }

    public static IEnumerator<Wait> loadAssetBundle<T>(string keyName, Action<bool> callBack)
    {
        var load = Run.Assets.Load<T>(keyName);
        yield return Wait.For(load);
        Run.Log.Info($"{keyName}のロード{outcome(load.Succeeded)}");
        if (load.Succeeded)
            Loaded.Value.TryAdd(keyName, load.Assets);
        callBack(load.Succeeded);
    }

    /// <summary>The key's first object, or all of them. None if it is not loaded, or if one is of another type.</summary>
    public static List<T>? getLoadedAsset<T>(string keyName, bool allConvert = false) where T : class
    {
        if (!Loaded.Value.TryGetValue(keyName, out var assets))
        {
            Run.Log.Info($"ロード済みのハンドルリストに{keyName}がありません");
            return null;
        }

        // Sprites and timelines were picked by type when they were loaded, and are handed out whole.
        bool whole = typeof(T) == typeof(Sprite) || typeof(T) == typeof(Timeline);
        var wanted = whole || allConvert ? assets : assets.Take(1);
        if (!wanted.All(asset => asset is T))
        {
            Run.Log.Error($"{keyName}のコンバート失敗");
            return null;
        }
        if (!whole)
            Run.Log.Info($"{keyName}のコンバート取得{outcome(true)}");
        return [.. wanted.Cast<T>()];
    }

    public static bool loadedAssetName(string keyName) => Loaded.Value.ContainsKey(keyName);

    private static string outcome(bool success) => success ? "成功" : "失敗";
}
