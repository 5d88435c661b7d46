namespace Burrowbound.Game;

/// <summary>A tile of the theater: a story's picture and title, which asks whether to watch it again.</summary>
public sealed class StoryThumbnail : GameButton
{
    public SpineObjectSetting _loadingSpineSetting = null!;
    public Image _thumbnail = null!;
    public LocalizeText _dispName = null!;
    public Image _button = null!;

    private string _id = "";
    private ManagerBehaviourBase? _sceneManager;
    private IReadOnlyDictionary<string, string>? _localizeTextList;
    private bool _canPush;

    /// <summary>Once the picture has come, the tile never goes back to its spinner.</summary>
    public bool _hasPicture { get; private set; }

    public string _storyId => _id;

    /// <summary>The story whose picture is on its way.</summary>
    public string _pendingId { get; set; } = "";

    public void init()
    {
        _loadingSpineSetting.init(_loadingSpineSetting.Require<SkeletonImage>());
    }

    public void setInfo(StoryThumbnailData data)
    {
        _sceneManager = theaterScene();
        _id = data._storyName[(data._storyName.IndexOf('_') + 1)..];
        _thumbnail.Sprite = LoadAssetManager.getLoadAssetObject<Sprite>(data._storyName) ?? _thumbnail.Sprite;
        _localizeTextList = LocalizeManager.getTextList(StoryThumbnailData.titleList);
        _dispName.setKey(data._storyTitle);
        _dispName.updateText(_localizeTextList);
        _hasPicture = true;
    }

    public void changeObjectActive(bool objectActive, bool imageActive)
    {
        bool spinning = objectActive && !imageActive;
        _loadingSpineSetting.Owner.Active = spinning;
        if (spinning)
            _loadingSpineSetting.playAnimation("0000", true, 0, 1);
        else
            _loadingSpineSetting.stopAnimation();
        _dispName.Owner.Active = _button.Enabled = objectActive && imageActive;
        _thumbnail.Owner.Active = objectActive && imageActive && _thumbnail.Sprite is not null;
    }

    public void changeButtonCanPush(bool canPush) => _canPush = canPush;

    public override void onButton()
    {
        playPushSE(true);
        if (_sceneManager is null || !_canPush)
            return;
        var popup = GameManager.getStaticUI<StoryTheaterConfirmationUI>()!.getUI<StoryTheaterConfirmationUI>();
        popup.setThumbnail(_thumbnail, _dispName.getKey(), _localizeTextList);
        popup.addAction(true, playStory, true);
        popup.addAction(false, _sceneManager.returnOldState, true);
        _sceneManager.changeState(new StoryTheaterConfirmation(), true);
    }

    /// <summary>The theater asks for the story by name, so that the story scene knows it for a replay.</summary>
    public void playStory()
    {
        CommonData.getInstance().setData("STORY_DATA", _id);
        LoadSceneArgument.LoadSceneArg("Load", new NextSceneData { _prevScene = Run.Scenes.Active.Name, _nextScene = "Story", _nextArg = _id }, LoadMode.Additive);
    }

    protected override void OnShow()
    {
        if (CommonData.getInstance().getData("STORY_DATA") == "")
            return;
        _sceneManager = theaterScene();
        _localizeTextList = LocalizeManager.getTextList(StoryThumbnailData.titleList);
        _dispName.updateText(_localizeTextList);
    }

    // After a replay the tiles come back while the loading scene, whose controller would be found first, still covers the board.
    private static StageSelectManager? theaterScene() => Run.Scenes.Find<StageSelectManager>();

    // Only a replay keeps the tiles, and only those that have their pictures.
    protected override void OnHide()
    {
        if (CommonData.getInstance().getData("STORY_DATA") == "" || !_hasPicture)
            Owner.Destroy();
    }
}

/// <summary>What a tile shows: the picture's key and the title's.</summary>
public sealed record StoryThumbnailData(string _storyName = "", string _storyTitle = "")
{
    public static string titleList => "story_localize_list_" + LocalizeManager.language;

    public static StoryThumbnailData of(string id) => new(StoryNames.thumbnailOf(id), StoryNames.titleKeyOf(id));
}
