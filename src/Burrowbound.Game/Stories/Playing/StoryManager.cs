namespace Burrowbound.Game;

/// <summary>The controller of the scene "Story": plays the story that is due, or a replay, and goes on when it ends.</summary>
public sealed class StoryManager : Component, ISceneWasLoaded
{
    public const string Opening = "ct0000";
    private const string Finale = "ct0001";
    private const string Epilogue = "ct0702";

    public StoryObject _storyObject = null!;
    public LabelAnimationList _labelAnimationList = null!;
    public SceneObject? _maskCanvas;
    public Image _fadeMask = null!;
    public float _startFadeWait = 0.2f;
    public Vector2 _storyFadeMaskDelta;
    public List<StoryFadeMask> _storyFadeMask = [];

    /// <summary>Whether the scene, started on its own with no story handed to it, goes to play the opening story.</summary>
    public bool _opensAlone;

    private NextSceneData _nextSceneData = new() { _nextScene = "StageSelect" };
    private bool _isStoryReplay;
    private bool _hasEnded;
    private bool _handedOver;

    public void OnSceneWasLoaded(object? argument)
    {
        _handedOver = true;
        if (argument is string replayed)
        {
            storyPlay(replayed);
            return;
        }

        _nextSceneData = argument as NextSceneData ?? _nextSceneData;
        string due = CommonData.getInstance().getData("STORY_DATA");
        if (due != "")
            SaveDataManager.getInstance().setStoryPlayedData(due);
        if (due == "" || !loadStory(due))
            storyEnd();
    }

    public void storyPlay(string storyname)
    {
        _isStoryReplay = true;
        if (!loadStory(storyname))
            storyEnd();
    }

    /// <summary>Builds a loaded story and starts it. False when it cannot be played.</summary>
    public bool loadStory(string storyname)
    {
        _storyObject.clearStoryData();
        if (LoadAssetManager.getLoadRecord<StoryCanvas.StoryData>(storyname) is not { } story || !_storyObject.loadStoryData(story))
        {
            Run.Log.Error($"StoryManager.cs: {storyname} は読み込めませんでした");
            return false;
        }
        _storyObject._playable!.Play();
        return true;
    }

    public void storyEnd()
    {
        if (_hasEnded)
            return;
        _hasEnded = true;

        // A replay leaves the id in the store, where the theater reads it as "keep the list as it was".
        if (!_isStoryReplay)
        {
            var store = CommonData.getInstance();
            bool chains = store.getData("STORY_DATA") == Finale;
            store.setData("STORY_DATA", chains ? Epilogue : "");
            store.setData("STORY_EVENT", chains ? "true" : "");
        }
        _nextSceneData._prevScene = Owner.Scene.Name;
        LoadSceneArgument.LoadSceneArg("Load", _nextSceneData, LoadMode.Additive);
    }

    public LabelAnimationList getLabelAnimationList() => _labelAnimationList;

    protected override void OnStart()
    {
        if (_opensAlone && !_handedOver)
        {
            _hasEnded = true;
            StartRoutine(playOpeningAlone());
            return;
        }
        if (_maskCanvas is not null)
            StartRoutine(openMask(_maskCanvas));
    }

    // Its pictures are loaded on the way in, so it comes again through the loading scene, as a replay would; but not
    // under the question about adverts of a new data folder, which would hide it.
    private IEnumerator<Wait> playOpeningAlone()
    {
        Run.Log.Info($"Story：渡されたストーリーがないので{Opening}を再生します");
        yield return Wait.Until(() => !GeneralDataProtectionRegulation.isAsking);
        var replay = new NextSceneData { _prevScene = Owner.Scene.Name, _nextScene = Owner.Scene.Name, _nextArg = Opening };
        LoadSceneArgument.LoadSceneArg("Load", replay, LoadMode.Additive);
    }

    private IEnumerator<Wait> openMask(SceneObject maskCanvas)
    {
        maskCanvas.Active = true;
        yield return Wait.Seconds(_startFadeWait);
        if (_hasEnded)
            yield break;

        _fadeMask.Rect.SizeDelta = _storyFadeMaskDelta;
        var tween = _fadeMask.Require<EasyAnimScale>();
        tween.setAnimList(listLoop: false, finishReturn: false, _storyFadeMask.Select(key =>
            new EasyAnimScale.EasyAnimInfo(true, key._fadeInAnimationTargetVector, false, false, 1, key._fadeInAnimationTime)));
        tween.startAnim();

        // Wide open it shows nothing, but would still cost a layer of the screen's size in every frame.
        yield return Wait.Seconds(_storyFadeMask.Sum(key => key._fadeInAnimationTime));
        maskCanvas.Active = false;
    }

    public sealed record StoryFadeMask(Vector2 _fadeInAnimationTargetVector, float _fadeInAnimationTime = 0.7f);
}
