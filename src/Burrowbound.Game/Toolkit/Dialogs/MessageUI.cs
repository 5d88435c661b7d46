namespace Burrowbound.Game;

/// <summary>The message dialog, with an OK button, a close button, both or neither.</summary>
public sealed class MessageUI : Dialog
{
    public CloseButton _closeButton = null!;
    public Button _okButton = null!;

    private readonly List<Action> _okActions = [];
    private bool _displayCloseButton = true;
    private bool _displayOkButton = true;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);

        // The group passes over a button that the last message left hidden, which would keep the last scene's controller.
        _closeButton.setInit(gameManager);
    }

    /// <summary>Clearing the list also brings both buttons back.</summary>
    public void addAction(Action? action, bool listClear)
    {
        if (listClear)
            _displayCloseButton = _displayOkButton = true;
        addAction(_okActions, action, listClear);
    }

    /// <summary>Prepares the next showing. Ignored while the dialog is shown.</summary>
    public void setDisplayContent(bool displayOK, bool displayClose, string textKey)
    {
        if (IsShown)
            return;
        (_displayOkButton, _displayCloseButton) = (displayOK, displayClose);
        setText(textKey);
    }

    /// <summary>Closes the shown dialog and opens it again with other content. Ignored while it is hidden.</summary>
    public void changeDisplayContent(bool displayOK, bool displayClose, string textKey)
    {
        if (!IsShown)
            return;
        closeUI(() =>
        {
            var group = Owner.Parent!;
            group.Active = false;
            setDisplayContent(displayOK, displayClose, textKey);
            group.Active = true;
        });
    }

    /// <summary>Dresses the next showing in the frame of the page it opens over; it goes back to the scene's own after.</summary>
    public void setPopupEdge(PopupSetting.ColorMode mode) => _popup?.wear(mode);

    public void onClickOk()
    {
        playPushSE(true);
        closeUI(() => playAction(_okActions));
    }

    protected override void OnShow() =>
        (_closeButton.Owner.Active, _okButton.Owner.Active) = (_displayCloseButton, _displayOkButton);

    protected override void OnHide() => setPopupEdge(PopupSetting._commonColorMode);
}
