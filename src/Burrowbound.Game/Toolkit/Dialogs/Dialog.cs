namespace Burrowbound.Game;

/// <summary>
/// What the dialogs have in common. A shared dialog lives for the whole run, so its texts and actions stay until the
/// next caller replaces them.
/// </summary>
public abstract class Dialog : GameButton
{
    public LocalizeText _confirmationText = null!;

    protected PopupSetting? _popup;
    protected UIBackground? _uiBackground;
    protected AnimationControl _animationControl = null!;

    /// <summary>Once, when the boot registers the dialog.</summary>
    public virtual void init()
    {
        _popup = Owner.GetBelow<PopupSetting>();
        _uiBackground = Owner.Parent?.GetBelow<UIBackground>();
        _animationControl = Require<AnimationControl>();
        foreach (var text in Owner.GetAllBelow<LocalizeText>(includeHidden: true).Where(followsLanguage))
            text.setAutoUpdateTextAct();
    }

    /// <summary>Whether a text is shown anew when the language changes: all but the one that callers fill.</summary>
    protected virtual bool followsLanguage(LocalizeText text) => text != _confirmationText;

    public void setText(string key) => _confirmationText.showKey(key);

    /// <summary>Shows the text as it stands instead of taking it for a key.</summary>
    public void setText(string text, bool f) => _confirmationText.Require<Label>().Text = text;

    /// <summary>Plays the closing. Ending the dialog's state is left to the action.</summary>
    public void closeUI(Action? finishedAct)
    {
        _animationControl.close(finishedAct);
        endOverlap();
    }

    public void endOverlap()
    {
        _popup?.endHideOverlapAnimation();
        _uiBackground?.endOverlapState();
    }

    protected static void addAction(List<Action> actions, Action? action, bool listClear)
    {
        if (listClear)
            actions.Clear();
        if (action is not null)
            actions.Add(action);
    }

    /// <summary>With no actions the dialog just goes away. Actions appended meanwhile run too.</summary>
    protected void playAction(List<Action> actions)
    {
        if (actions.Count == 0)
        {
            _gameManager.returnOldState();
            return;
        }
        for (int i = 0; i < actions.Count; i++)
            actions[i]();
    }
}

/// <summary>A dialog with a yes and a no button.</summary>
public abstract class YesNoDialog : Dialog
{
    public LocalizeText _yesText = null!;
    public LocalizeText _noText = null!;

    protected readonly List<Action> _yesActions = [];
    protected readonly List<Action> _noActions = [];

    public void addAction(bool yesAction, Action? action, bool listClear) =>
        addAction(yesAction ? _yesActions : _noActions, action, listClear);

    public void setButtonText(bool yes, string key) => (yes ? _yesText : _noText).showKey(key);

    /// <summary>Yes never closes the dialog: its actions do.</summary>
    public virtual void onClickYes()
    {
        playPushSE(true);
        playAction(_yesActions);
    }

    public virtual void onClickNo()
    {
        playPushSE(false);
        closeUI(() => playAction(_noActions));
    }
}
