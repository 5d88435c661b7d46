namespace Burrowbound.Game;

/// <summary>
/// A second way to load assets, which the game itself does not use: from zip files shipped beside the content, with a
/// manifest of dependencies for each group of bundles, and reference counts.
/// </summary>
public static class AssetBundleManager
{
    private const string _assetBundleVariant = "assetbundle";
    private const int GroupLength = 6;

    private static readonly PerRun<bool> CallInitialize = new();
    private static readonly PerRun<Dictionary<string, AssetBundleManifest>> Manifests = new(() => []);
    private static readonly PerRun<Dictionary<string, AssetBundleData>> Bundles = new(() => []);

    private static string _rootPath => Path.GetFullPath(Path.Combine(Run.Assets.Library.Folder, "AssetBundles"));

    public static void initialize()
    {
        if (Run.Files.FolderExists(_rootPath))
            CallInitialize.Value = true;
        else
            Run.Log.Error(_rootPath + "が存在しません");
    }

    /// <summary>The loaded bundle of exactly that name, which gains a reference.</summary>
    public static AssetBundle? getAssetBundle(string assetBundleName)
    {
        if (!Bundles.Value.TryGetValue(assetBundleName, out var data))
            return null;
        data._referenceCount++;
        return data._assetBundle;
    }

    /// <summary>
    /// Adds the bytes that each bundle still to be loaded needs. In the two name lists, the pairs whose bundle is loaded
    /// move to the end and gain a reference; those whose bundle is missing are dropped, which makes the answer false.
    /// </summary>
    public static bool getLoadDataSize(List<string> assetBundleNames, List<string> assetNames, List<long> dataSizes)
    {
        if (!checkCallInitialize())
            return false;
        var pairs = assetBundleNames.Zip(assetNames, (bundle, asset) => (bundle: withVariant(bundle.ToLowerInvariant()), asset))
            .ToLookup(pair => getAssetBundle(pair.bundle) is not null);
        var wanted = pairs[false].Where(pair => Run.Files.Exists(pathOf(pair.bundle))).ToList();
        dataSizes.AddRange(wanted.Select(pair => unloadedSize(pair.bundle, [])));

        assetBundleNames.Clear();
        assetNames.Clear();
        foreach (var (bundle, asset) in wanted.Concat(pairs[true]))
        {
            assetBundleNames.Add(bundle);
            assetNames.Add(asset);
        }
        return wanted.Count == pairs[false].Count();
    }

    public static IEnumerator<Wait> loadAsset<T>(string assetBundleName, string assetName, Action<T> endCallback) where T : class
    {
        yield return Wait.Frame;
        if (checkCallInitialize() && loadAssetBundle(withVariant(assetBundleName.ToLowerInvariant())) is { } bundle)
            yield return Wait.For(loadAsset(bundle, assetName, endCallback));
    }

    public static IEnumerator<Wait> loadAsset<T>(AssetBundle assetBundle, string assetName, Action<T> endCallback) where T : class
    {
        if (!checkCallInitialize())
            yield break;
        if (assetBundle.Load<T>(assetName) is { } asset)
            endCallback(asset);
        else
            Run.Log.Error(assetName + "の読み込みに失敗しました");
    }

    /// <summary>Gives up one reference. With the last, the bundle goes and gives up those it held on its dependencies.</summary>
    public static void unload(string assetBundleName)
    {
        string name = withVariant(assetBundleName);
        if (!Bundles.Value.TryGetValue(name, out var data) || --data._referenceCount > 0)
            return;
        Bundles.Value.Remove(name);
        Run.Log.Info(name + "を完全に削除しました");
        data._assetBundle.Dispose();
        foreach (string dependency in dependenciesOf(name))
            unload(dependency);
    }

    private static bool checkCallInitialize()
    {
        if (!CallInitialize.Value)
            Run.Log.Error("AssetBundleManager.initialize()が呼ばれていない為、使用できません");
        return CallInitialize.Value;
    }

    private static AssetBundle? loadAssetBundle(string name)
    {
        if (getAssetBundle(name) is { } loaded)
        {
            Run.Log.Info(name + "はすでに読み込み済みのアセットバンドルです");
            return loaded;
        }

        Run.Log.Info($"[AssetBundleManager]{name}の読み込み開始");
        if (open(name) is not { } bundle)
            return null;
        Run.Log.Info($"[AssetBundleManager]{name}の読み込み完了");

        // Entered first, so that bundles which depend on each other come to an end.
        Bundles.Value[name] = new(bundle);
        foreach (string dependency in dependenciesOf(name))
            loadAssetBundle(dependency);
        return bundle;
    }

    private static AssetBundle? open(string name)
    {
        string path = pathOf(name);
        var bundle = Run.Files.Exists(path) ? AssetBundle.Open(path, Run.Files.FullPath(Path.Combine("Bundles", name))) : null;
        if (bundle is null)
            Run.Log.Error(Run.Files.Exists(path) ? path + "のロードに失敗しました" : name + "は存在しません");
        return bundle;
    }

    private static string[] dependenciesOf(string name)
    {
        string group = prefix(name, GroupLength);
        if (!Manifests.Value.TryGetValue(group, out var manifest))
        {
            using var bundle = open(group);
            string json = bundle?.Load<TextAsset>(nameof(AssetBundleManifest))?.Text ?? "{}";
            if (!Records.TryRead(json, out manifest, out _))
                Run.Log.Error(nameof(AssetBundleManifest) + "の読み込みに失敗しました");
            Manifests.Value[group] = manifest ??= new();
        }
        return manifest._dependencies.GetValueOrDefault(name, []);
    }

    private static long unloadedSize(string name, HashSet<string> counted) =>
        Bundles.Value.ContainsKey(name) || !counted.Add(name) || !Run.Files.Exists(pathOf(name))
            ? 0
            : Run.Files.SizeOf(pathOf(name)) + dependenciesOf(name).Sum(dependency => unloadedSize(dependency, counted));

    private static string withVariant(string name) =>
        name.Contains(_assetBundleVariant, StringComparison.Ordinal) ? name : $"{name}.{_assetBundleVariant}";

    private static string pathOf(string name) => Path.Combine(_rootPath, prefix(name, 2), prefix(name, GroupLength), name);

    private static string prefix(string name, int length) => name[..Math.Min(length, name.Length)];

    /// <summary>The JSON text in the bundle that is named after a group: for each bundle, the bundles it needs.</summary>
    public sealed class AssetBundleManifest
    {
        public Dictionary<string, string[]> _dependencies = [];
    }

    private sealed class AssetBundleData(AssetBundle assetBundle)
    {
        public readonly AssetBundle _assetBundle = assetBundle;
        public int _referenceCount = 1;
    }
}
