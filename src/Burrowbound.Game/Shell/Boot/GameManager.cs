namespace Burrowbound.Game;

/// <summary>The boot object: it brings the services up in order, then lives for the whole run with them below it.</summary>
public sealed partial class GameManager : Component
{
    public const float BeltOverLength = 20;

    // These cannot run without what an earlier scene hands them, so a launch in one of them goes to the title.
    private static readonly string[] ReplacedByTitle = ["Master", "StageSelect", "Play", "Debug", "AutoClear"];

    private static readonly PerRun<Scene> FirstScene = new();
    private static readonly PerRun<SceneObject[]> SceneObjects = new(() => []);
    private static readonly PerRun<bool> Uncovered = new();

    public Color _uiBackgroundColor = Color.Black;
    public FadeControl _cover = null!;

    private bool _uiRegistered;

    /// <summary>Whether the boot cover has begun to lift from the first scene: the first frame a player sees anything.</summary>
    public static bool isUncovered => Uncovered.Value;

    /// <summary>The launch hook: parks the first scene before its components are created, and loads the boot scene.</summary>
    public static void Init()
    {
        FirstScene.Value = Run.Scenes.Active;
        SceneObjects.Value = [.. Run.Scenes.Roots.Where(root => root.Active)];
        setActiveSceneObject(false);
        Run.Scenes.Load("Master");
    }

    protected override void OnCreate() => Run.Services.Get<IAnalytics>().CheckDependencies(status =>
    {
        if (status == IAnalytics.Available)
            Run.Services.Get<IAnalytics>().LogEvent(IAnalytics.AppOpen);
        else
            Run.Log.Error($"アナリティクスの依存関係を解決できませんでした: {status}");
    });

    // Not at creation: the services below must have been created before they are wired.
    protected override void OnStart()
    {
        StartRoutine(gamePreparation());
        GeneralDataProtectionRegulation.requestConsentForm(() => StartRoutine(initADManager()));
    }

    private static void setActiveSceneObject(bool active)
    {
        foreach (var root in SceneObjects.Value)
            root.Active = active;
    }

    private static IEnumerator<Wait> load(params string[] names)
    {
        LoadAssetManager.resetLoadAssetName();
        LoadAssetManager.addLoadAssetName(names);
        yield return Wait.For(LoadAssetManager.startLoadAsset());
        yield return Wait.Until(() => !LoadAssetManager._isLoading);
    }

    private IEnumerator<Wait> initADManager()
    {
        yield return Wait.Until(() => _uiRegistered);
        Require<ADManager>().init();
    }

    private IEnumerator<Wait> gamePreparation()
    {
        var master = Owner.Scene;
        Owner.KeepAcrossScenes();
        var save = SaveDataManager.getInstance();
        // Before the first write, which tries the lock again.
        if (Run.Files.Hold is { IsUnguarded: true } hold)
            SaveNotice.tellUnguarded(hold.Folder);
        save.loadFromFile();
        ScreenDataManager.getInstance();

        UIBackground.setColor(_uiBackgroundColor);
        registerSharedDialogs();
        _uiRegistered = true;
        LoadAssetManager.init(Owner);

        Require<LoadRequestManager>().init();
        Require<GameOperation>().init();
        var sound = Require<SoundManager>();
        sound.init();
        AdjustmentUI.setBelts(Owner.Child("BlackBeltsCanvas"), BeltOverLength);

        LocalizeManager.setLanguage(save.getLanguageOnOf());
        string language = LocalizeManager.language;
        yield return Wait.For(load("FontAsset_base", "localize_list_" + language, "FontAsset_" + language));
        LocalizeManager.setBaseFontAsset();
        LocalizeManager.setLocalizeList();

        yield return Wait.For(load("sound"));
        sound.setBGMVolume(save.getBGMVolume());
        sound.setSEVolume(save.getSEVolume());
        sound.addSounds(LoadAssetManager.getLoadAssetsObject<AudioClip>("sound") ?? []);

        yield return Wait.For(openFirstScene(save));
        _cover.startFade(false, () => Run.Scenes.Unload(master));
        Uncovered.Value = true;
    }

    private static IEnumerator<Wait> openFirstScene(SaveDataManager save)
    {
        var first = FirstScene.Value;
        bool replaced = ReplacedByTitle.Contains(first.Name);

        // A developer scene runs on the real save without changing it.
        save.setCanLoadSave(replaced || first.Name == "Title");
        if (!Run.Assets.Exists<SkeletonData>(save.getSkeletonDataName()))
            save.setSkinName(SaveDataManager.DefaultSkin);

        if (replaced)
        {
            yield return Wait.For(Run.Scenes.Unload(first));
            LoadSceneArgument.addLoadedEventOneTime((title, _) => Run.Scenes.Active = title);
            yield return Wait.For(Run.Scenes.Load("Title"));
        }
        else
        {
            setActiveSceneObject(true);
        }
        SceneObjects.Value = [];
    }
}
