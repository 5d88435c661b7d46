namespace Burrowbound.Game;

/// <summary>The loading scene: covers the screen, drops the previous scene, loads the next one and uncovers it.</summary>
public sealed class LoadSceneManager : Component, ISceneWasLoaded
{
    private static readonly PerRun<bool> PlayFadeIn = new(() => true);

    private static readonly Dictionary<string, Func<LoadNeedAsset>> Loaders = new()
    {
        ["StageSelect"] = () => new LoadStageSelect(),
        ["Play"] = () => new LoadPlay(),
        ["Story"] = () => new LoadStory(),
    };

    /// <summary>Where a change that cannot be made leads instead, when no scene is left beneath; else the stage select.</summary>
    private static readonly Dictionary<string, string> Retreats = new() { ["StageSelect"] = "Title" };

    public float _waitMinTime = 2;
    public SceneObject[] _unActiveObjects = [];
    public FadeControl _fadeControl = null!;
    public LoadNotice _notice = null!;

    private NextSceneData _nextStageData = new();
    private Scene? _previous;

    /// <summary>Makes the loading scene start fully covered. Call it when "Load" has loaded, before it starts.</summary>
    public static void skipFadeIn() => PlayFadeIn.Value = false;

    public void OnSceneWasLoaded(object? argument)
    {
        if (argument is NextSceneData data)
            _nextStageData = data;
        else if (argument is string sceneName)
            _nextStageData._nextScene = sceneName;

        var (change, store) = (_nextStageData, CommonData.getInstance());
        storyLoadCheck(change);
        if (store.getData("STORY_DATA") != "" && store.getData("STORY_EVENT") != "")
        {
            change._nextArg =
                new NextSceneData { _nextScene = change._nextScene, _nextArg = change._nextArg, _nextMode = change._nextMode };
            change._nextScene = "Story";
        }
        Run.Log.Info($"ロードシーン　次のシーン：{change._nextScene}、次のシーンに渡された情報：{change._nextArg}");
    }

    /// <summary>Marks a stage's unplayed story: due now, or after the stage if it is a world's last.</summary>
    public void storyLoadCheck(NextSceneData nextScene)
    {
        if (nextScene._nextScene != "Play" || !LoadAddressable.loadedAssetName(WorldList.AssetKey))
            return;
        var store = CommonData.getInstance();
        store.setData("STORY_DATA", "");
        if (StageName.parse(nextScene._nextArg as string) is not var (world, stage))
            return;

        var catalogue = WorldList.read();
        string story = catalogue.getStageInfo(world, stage)?._storyID ?? "";
        if (story == "" || SaveDataManager.getInstance().isStoryPlayedData(story))
            return;
        store.setData("STORY_DATA", story);
        if (!catalogue.isFinalStageInWorld(world, stage))
            store.setData("STORY_EVENT", "true");
        Run.Log.Info("ストーリーデータ：" + story);
    }

    public void stackLoadNextScene(Action? loadedAction)
    {
        LoadSceneArgument.addLoadedEventOneTime((scene, _) =>
        {
            showUnderWay(false);
            Run.Scenes.Active = scene;
            loadedAction?.Invoke();

            // The new scene has its first frame under the cover.
            new SceneObject("LoadedObject").Add<LoadedObject>().setAction(uncover);
        });
        LoadSceneArgument.LoadSceneArg(_nextStageData._nextScene!, _nextStageData._nextArg, _nextStageData._nextMode);
    }

    public void unloadLoadScene() => Run.Scenes.Unload(Owner.Scene);

    protected override void OnShow() => PlayFadeIn.Value = true;

    protected override void OnStart()
    {
        LoadRequestManager.getInstance().clearRequestList();
        _previous = Run.Scenes.GetScene(_nextStageData._prevScene ?? "");
        if (_previous is not null)
            Run.Scenes.FindAll<IBanner>().ForEach(banner => banner.displayBannerAD(false));

        if (PlayFadeIn.Value)
        {
            _fadeControl.startFade(true, dropPreviousScene);
        }
        else
        {
            _fadeControl.setAlpha(1);
            dropPreviousScene();
        }
        StartRoutine(load(_waitMinTime));
    }

    private void dropPreviousScene()
    {
        if (_previous is null)
            return;
        Run.Scenes.Unload(_previous);
        GameManager.setStaticUIActive(false);
    }

    // A new scene would hide the load-failed dialog before it has been read.
    private bool isScreenClear() => _previous is not { IsLoaded: true } && !LoadAssetManager.isShowingFailure;

    private IEnumerator<Wait> load(float minimumTime)
    {
        string next = _nextStageData._nextScene ?? "";
        if (!Loaders.TryGetValue(next, out var makeLoader) || !Run.Scenes.IsDeclared(next))
        {
            Run.Log.Info("ロードシーンにその次のシーンの名前が渡されていない");
            yield return Wait.For(giveUp());
            yield break;
        }

        var loader = makeLoader();
        StartRoutine(loader.measureLoadingTime(minimumTime));
        yield return Wait.For(loader.startLoad(_nextStageData, isScreenClear, stackLoadNextScene));
        if (loader.outcome != LoadNeedAsset.Outcome.Started)
            yield return Wait.For(loader.outcome == LoadNeedAsset.Outcome.StorySkipped ? skipStory() : giveUp());
    }

    private IEnumerator<Wait> skipStory()
    {
        forgetStory();
        _nextStageData = _nextStageData._nextArg as NextSceneData ?? new() { _nextScene = "StageSelect" };
        return load(_waitMinTime);
    }

    /// <summary>
    /// Says that the change cannot be made, then uncovers the scene that the loading lay over and left in place, as the
    /// editor's trial play does, or else goes on to the change's retreat.
    /// </summary>
    private IEnumerator<Wait> giveUp()
    {
        var failed = _nextStageData;
        forgetStory();
        yield return Wait.Until(() => isScreenClear() && !_fadeControl.isFade());
        // The caption and the carrot say that something is on its way, which the notice has just said is not so.
        showUnderWay(false);
        yield return Wait.For(_notice.show());

        if (liesOverAScene)
        {
            failed._giveUpAction?.Invoke();
            uncover();
        }
        else
        {
            showUnderWay(true);
            yield return Wait.For(landOn(Retreats.GetValueOrDefault(failed._nextScene ?? "", "StageSelect")));
        }
    }

    private void showUnderWay(bool shown) => Array.ForEach(_unActiveObjects, piece => piece.Active = shown);

    // Nothing was dropped for the change, and another scene is there.
    private bool liesOverAScene => _previous is null && Run.Scenes.Loaded.Count > 1;

    // The title needs nothing loaded first, so it can always be reached.
    private IEnumerator<Wait> landOn(string scene)
    {
        _nextStageData = new() { _nextScene = scene };
        if (Loaders.ContainsKey(scene))
            yield return Wait.For(load(minimumTime: 0));
        else
            stackLoadNextScene(null);
    }

    public static void forgetStory()
    {
        CommonData.getInstance().setData("STORY_DATA", "");
        CommonData.getInstance().setData("STORY_EVENT", "");
    }

    private void uncover() => _fadeControl.startFade(false, unloadLoadScene);
}
