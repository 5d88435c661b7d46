/*
 * Tests AssetBundleManager against small zip archives written to a temporary folder. The
 * constructor packs a manifest, two bundles and one unreadable file, and only then creates the
 * driver and initializes the manager on that folder. xUnit builds a new instance for each test
 * case, so no case sees another's files. Load runs a loading routine to its end inside the game
 * loop, and Dispose ends the game before its folder is deleted.
 */
using System.IO.Compression;

namespace Burrowbound.Tests;

public sealed class AssetBundleTests : IDisposable
{
    private const string Fox = "an0001_fox.assetbundle";
    private const string Fur = "an0001_fur.assetbundle";

    private readonly string _content = Directory.CreateTempSubdirectory("burrowbound-").FullName;
    private readonly GameDriver _game;

    public AssetBundleTests()
    {
        // The manifest makes Fox depend on Fur, so a request for Fox alone has to bring in both.
        Pack("an0001", "AssetBundleManifest.json", $$"""{ "_dependencies": { "{{Fox}}": ["{{Fur}}"] } }""");
        Pack(Fox, "name.txt", "Fox");
        Pack(Fur, "colour.txt", "Red");
        // The name and place are right but the content is no archive, which gives a failed load
        // rather than a missing bundle.
        File.WriteAllText(PathOf("an0001_bad.assetbundle"), "not a zip file");
        _game = new GameDriver(new() { Content = new(_content) }, launch: false);
        AssetBundleManager.initialize();
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void A_bundle_brings_its_dependencies_and_each_goes_with_its_last_reference()
    {
        // Fur is now held twice, by Fox as its dependency and by its own load. The first unload
        // therefore removes nothing, and unloading Fox releases the last hold on both. The mixed
        // case and absent extension show that names are normalized.
        Assert.Equal(("Fox", "Red"), (Load("AN0001_Fox", "name"), Load("an0001_fur", "colour")));

        AssetBundleManager.unload("an0001_fur");
        Assert.DoesNotContain(_game.Log, line => line.Message.Contains("削除"));
        AssetBundleManager.unload("an0001_fox");
        Assert.Equal((null, null), (AssetBundleManager.getAssetBundle(Fox), AssetBundleManager.getAssetBundle(Fur)));
    }

    [Fact]
    public void Sizes_count_what_is_not_loaded_yet_and_line_up_with_the_names()
    {
        List<long> sizes = [];
        Assert.True(AssetBundleManager.getLoadDataSize(["an0001_fox"], ["name"], sizes));
        Load("an0001_fur", "colour");
        // The call rewrites these lists: the unknown pair is dropped, names gain their extension,
        // and Fox comes out before Fur.
        List<string> bundles = ["an0001_fur", "none", "an0001_fox"], assets = ["colour", "nothing", "name"];
        Assert.False(AssetBundleManager.getLoadDataSize(bundles, assets, sizes));

        Assert.Equal([(Fox, "name"), (Fur, "colour")], bundles.Zip(assets));
        long fox = new FileInfo(PathOf(Fox)).Length;
        // Fox cost both files while nothing was loaded, but only its own once Fur was in memory.
        Assert.Equal([fox + new FileInfo(PathOf(Fur)).Length, fox], sizes);
    }

    [Theory]
    [InlineData("an0001_none", "name", "は存在しません")]
    [InlineData("an0001_bad", "name", "のロードに失敗しました")]
    [InlineData("an0001_fox", "nothing", "の読み込みに失敗しました")]
    public void What_cannot_be_loaded_is_logged(string bundle, string asset, string error)
    {
        Assert.Null(Load(bundle, asset));
        Assert.EndsWith(error, Assert.Single(_game.Errors));
    }

    private string PathOf(string bundle) => Path.Combine(_content, "AssetBundles", "an", "an0001", bundle);

    private void Pack(string bundle, string file, string text)
    {
        // An empty last part makes PathOf return the folder itself.
        Directory.CreateDirectory(PathOf(""));
        using var zip = ZipFile.Open(PathOf(bundle), ZipArchiveMode.Create);
        // The writer is disposed before the archive, so the text is flushed into its entry before
        // the zip is completed.
        using var writer = new StreamWriter(zip.CreateEntry(file).Open());
        writer.Write(text);
    }

    private string? Load(string bundle, string asset)
    {
        // Stays null unless the callback runs, which is how callers recognize a failed load.
        string? text = null;
        var loading = new SceneObject("Host").Add<UiRect>()
            .StartRoutine(AssetBundleManager.loadAsset<TextAsset>(bundle, asset, loaded => text = loaded.Text));
        _game.WaitUntil(() => !loading.IsRunning);
        return text;
    }
}
