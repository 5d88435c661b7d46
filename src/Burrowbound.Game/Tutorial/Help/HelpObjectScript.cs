namespace Burrowbound.Game;

/// <summary>The help list: the objects of one kind shown so far, or the how-to-play pages that may be read.</summary>
public sealed partial class HelpObjectScript : GameUI
{
    public Node _helpAn = null!;
    public Node _helpPa = null!;
    public Node _helpIt = null!;
    public Node _howToPlayButton = null!;
    public HelpObjectLayoutInfo _objectManualLayout = new((260, 300), 24, 4);
    public HelpObjectLayoutInfo _howToPlayLayout = new((560, 112), 32, 2);
    public LocalizeText? _titleText;

    private GridLayout _layout = null!;
    private ScrollView? _scrollRect;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _layout = Require<GridLayout>();
        _scrollRect = Owner.GetAbove<ScrollView>();
        if (IsShown)
            createDisplayObject();
    }

    public void setTitleText(string key) => _titleText?.showKey(key);

    /// <summary>The player's step player in this scene, if one has been made.</summary>
    public static TutorialManager? findPlayer() => Run.Scenes.Find<TutorialManager>(includeHidden: true);

    /// <summary>Plays a window's flow on the scene's step player, or asks for one to be made.</summary>
    public static void open(Component requester, string key, Func<SceneObject, List<StepInfo>?> flow)
    {
        if (findPlayer() is { } player)
        {
            player.setTutorial(flow, add: false);
            player.startTutorial();
            return;
        }
        var scheduler = TutorialFlagManager.getInstance();
        scheduler.setTutorial(false, key);
        var controller = Run.Scenes.Find<ManagerBehaviourBase>()!;
        controller.StartRoutine(createPlayer());

        IEnumerator<Wait> createPlayer()
        {
            while (scheduler._setTutorials && findPlayer() is null)
            {
                scheduler.createPrefab(controller.Owner);
                yield return Wait.Frame;
            }
        }
    }

    protected override void OnShow()
    {
        if (_gameManager is not null)
            createDisplayObject();
    }

    // Entries are made anew on every visit.
    protected override void OnHide() => Owner.DestroyChildren();

    private void createDisplayObject()
    {
        Owner.DestroyChildren();
        if (OpenHelpObjectScript._dispType == OpenHelpObjectScript.ButtonType.HowToPlay)
            StartRoutine(createHowToPlay());
        else
            StartRoutine(createObjects(OpenHelpObjectScript._dispType));
    }

    private void apply(HelpObjectLayoutInfo layout)
    {
        _layout.CellSize = new(layout.size.Width, layout.size.Height);
        _layout.Spacing = new(layout.space);
        _layout.Columns = layout.count;
        Rect.SizeDelta = new(layout.count * (layout.size.Width + layout.space) - layout.space, Rect.SizeDelta.Y);
    }

    public sealed record HelpObjectLayoutInfo((float Width, float Height) size, float space, int count);
}
