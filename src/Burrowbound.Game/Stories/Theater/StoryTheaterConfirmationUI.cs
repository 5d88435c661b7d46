namespace Burrowbound.Game;

/// <summary>The popup over the theater that asks whether to watch a story again, with its picture and title.</summary>
public sealed class StoryTheaterConfirmationUI : GameButton
{
    public LocalizeText _yesText = null!;
    public List<LocalizeText> _windowText = [];
    public Image _thumbnail = null!;
    public LocalizeText _thumbnailText = null!;

    private readonly List<Action> _yesActions = [];
    private readonly List<Action> _noActions = [];
    private PopupSetting? _popup;
    private UIBackground? _uiBackground;
    private AnimationControl _animationControl = null!;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _popup = Owner.GetBelow<PopupSetting>();
        _uiBackground = Owner.Parent?.GetBelow<UIBackground>();
        _animationControl = Require<AnimationControl>();
        _windowText.ForEach(text => text.updateText());
    }

    public void setThumbnail(Image image, string key, IReadOnlyDictionary<string, string>? list)
    {
        _thumbnail.Sprite = image.Sprite;
        _thumbnailText._awakeUpdate = false;
        _thumbnailText.setKey(key);
        _thumbnailText.updateText(list);
        _yesText.updateText();
    }

    public void addAction(bool yes, Action? action, bool listClear)
    {
        var actions = yes ? _yesActions : _noActions;
        if (listClear)
            actions.Clear();
        if (action is not null)
            actions.Add(action);
    }

    public void onClickYes()
    {
        playPushSE(true);
        playAction(true);
    }

    public void onClickNo()
    {
        playPushSE(false);
        _animationControl.close(() => playAction(false));
        endOverlap();
    }

    public void playAction(bool side) => StartRoutine(runActions(side ? _yesActions : _noActions));

    public void endOverlap()
    {
        _popup?.endHideOverlapAnimation();
        _uiBackground?.endOverlapState();
    }

    private IEnumerator<Wait> runActions(List<Action> actions)
    {
        yield return Wait.Frame;
        GameOperation.getInstance().cancelInput(true);
        if (actions.Count == 0)
            _gameManager.returnOldState();
        foreach (var action in actions.ToArray())
            action();
    }
}
