namespace Burrowbound.Game;

/// <summary>
/// The scene "ObjectManualTest": type an identifier such as an0001, pa0005 or it0002 and open its manual window
/// through the step player, without playing; switch the language to read both texts.
/// </summary>
public sealed class ObjectManualTestManager : ManagerBehaviourBase
{
    public const string SceneName = "ObjectManualTest";
    private const float LanguageBackDelay = 2;

    public TutorialManager _tutorialManager = null!;

    private readonly TutorialFlow _flow = new();

    public string _displayID { get; private set; } = "";
    public bool _finishLoad { get; private set; }

    public void setDisplayObjectID(string id) => _displayID = id;

    public void startDisplayManualUI()
    {
        if (!_finishLoad)
            return;
        _tutorialManager.setTutorial(_ => _flow.getObjectManualWindow(_displayID), add: false);
        if (_tutorialManager.Owner.Active)
            _tutorialManager.startTutorial();
        else
            _tutorialManager.Owner.Active = true;
    }

    public void changeLanguage(Label caption)
    {
        caption.Text = caption.Text == "日本語" ? "English" : "日本語";
        Run.Scenes.Find<LocalizeManager>(includeHidden: true)?.changeLanguage();
    }

    protected override void OnStart()
    {
        start(new Waiting());
        getUIManager("ObjectManualTestUI")!.setActive(true);
        StartRoutine(loadAssets());
    }

    protected override void OnUpdate() => update();

    // The texts of both languages, so that switching shows the window's texts at once.
    private IEnumerator<Wait> loadAssets()
    {
        var queue = LoadRequestManager.getInstance();
        queue.requestLoad(WorldList.AssetKey, Owner);
        queue.requestLoad("FontAsset_base", Owner, () =>
        {
            LocalizeManager.setBaseFontAsset();
            LocalizeManager.setLocalizeList(LocalizeManager.language, null);
        });
        string[] texts = ["tutorial_text_list_jp", "tutorial_text_list_en", "gimmick_localize_list_jp", "gimmick_localize_list_en", HelpDatas.AssetKey];
        queue.requestLoad(texts, Owner, () =>
        {
            var localize = Run.Scenes.Find<LocalizeManager>(includeHidden: true);
            localize?.changeLanguage();
            if (LocalizeManager.language != "jp")
                After(Wait.Seconds(LanguageBackDelay), () => localize?.changeLanguage());

            // The manual window reads its texts when it is made, so the step player waits for them.
            _tutorialManager = TutorialScreen.template().Instantiate<TutorialManager>(Owner);
            _finishLoad = true;
        });
        yield return Wait.Frame;
    }

    /// <summary>The only state: the test screen waits for its buttons.</summary>
    public sealed class Waiting : SceneState;
}
