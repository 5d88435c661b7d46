namespace Burrowbound.Game;

/// <summary>A category of the help screen. An object category opens only once one of its objects has been shown.</summary>
public sealed class OpenHelpObjectScript : GameButton
{
    private static readonly PerRun<ButtonType> _shared = new();

    public enum ButtonType { HowToPlay, Animal, Panel, Item }

    public static ButtonType _dispType
    {
        get => _shared.Value;
        set => _shared.Value = value;
    }

    public ButtonType _buttonType;
    public float _cantPushBlackAlpha = 0.35f;
    public string _textKey = "";

    public static string prefixOf(ButtonType type) => type switch
    {
        ButtonType.Animal => "an",
        ButtonType.Panel => "pa",
        ButtonType.Item => "it",
        _ => "",
    };

    /// <summary>An object identifier of the category: its prefix and four more characters.</summary>
    public static bool isOfType(string entry, ButtonType type) =>
        type != ButtonType.HowToPlay && entry.Length == 6 && entry.StartsWith(prefixOf(type), StringComparison.Ordinal);

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _textKey = Owner.GetBelow<LocalizeText>(includeHidden: true)?.getKey() ?? "";
        changePushState();
    }

    public override void onButton()
    {
        playPushSE(true);
        _dispType = _buttonType;
        if (_gameManager.getUIManager("HelpObjectUI").getUI("HelpObject") is HelpObjectScript list)
            list.setTitleText(_textKey);
        _gameManager.changeState(new HelpObjectUI(), true);
    }

    /// <summary>How to play always opens; the others once their list would hold something.</summary>
    public void changePushState()
    {
        bool canPush = _buttonType == ButtonType.HowToPlay
            || SaveDataManager.getInstance().getAlreadyTutorialDataList().Any(entry => isOfType(entry, _buttonType));
        Require<Button>().Interactable = canPush;
        float light = canPush ? 1 : 1 - _cantPushBlackAlpha;
        Require<Image>().Color = new(light, light, light);
    }

    protected override void OnShow()
    {
        if (_gameManager is not null)
            changePushState();
    }
}
