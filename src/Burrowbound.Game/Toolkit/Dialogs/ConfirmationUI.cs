namespace Burrowbound.Game;

/// <summary>The yes/no dialog. Its retry variant also shows the stamina and the adverts left today.</summary>
public sealed class ConfirmationUI : YesNoDialog
{
    public LocalizeText? _titleText;
    public LocalizeText _numCanSeeADText = null!;

    /// <summary>Holds the stamina counter and whatever else only the retry variant shows.</summary>
    public SceneObject _retryGroup = null!;

    /// <summary>The answers, and the height the retry variant's row takes above them; a plain question does without it.</summary>
    public SceneObject _answers = null!;
    public float _retryRoom;
    private bool _roomMade = true;

    public CloseButton _closeButton = null!;
    public ButtonTextKeys[] _buttonTextKeyList = [];

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _numCanSeeADText.setInit(gameManager);
        _closeButton.setInit(gameManager);
        displayRetrySetting(false);
    }

    public void setTitleText(bool display, string key)
    {
        if (_titleText is null)
            return;
        if (display)
            _titleText.showKey(key);

        // The ribbon goes with its text.
        _titleText.Owner.Parent!.Active = display;
    }

    public void setButtonText(string typeKey)
    {
        if (Array.Find(_buttonTextKeyList, keys => keys._typeKey == typeKey) is not { } labels)
            return;
        setButtonText(yes: true, labels._yesTextKey);
        setButtonText(yes: false, labels._noTextKey);
    }

    public void displayRetrySetting(bool display)
    {
        _numCanSeeADText.updateText();
        if (display)
            _retryGroup.GetAllBelow<GameUI>(includeHidden: true).ForEach(element => element.setInit(_gameManager));
        _closeButton.Owner.Active = _retryGroup.Active = display;
        if (display != _roomMade)
        {
            // The frame grows or shrinks about its middle, and the answers keep their distance from its foot.
            var grow = display ? _retryRoom : -_retryRoom;
            _roomMade = display;
            _retryGroup.Parent!.Rect!.Size += new Vector2(0, grow);
            _answers.Rect!.AnchoredPosition -= new Vector2(0, grow / 2);
        }
        setButtonText(display ? "Retry" : "Default");
    }

    public override void onClickNo()
    {
        if (Array.Find(_buttonTextKeyList, keys => keys._noTextKey == _noText.getKey()) is { _noButtonCloseUI: true })
        {
            base.onClickNo();
            return;
        }
        playPushSE(false);
        playAction(_noActions);
    }

    protected override void OnHide() => displayRetrySetting(false);

    /// <summary>A pair of labels, and whether no plays the closing before its actions.</summary>
    public sealed record ButtonTextKeys(string _typeKey, string _yesTextKey, string _noTextKey, bool _noButtonCloseUI = true);
}
