namespace Burrowbound.Game;

/// <summary>Reopens the birth-date dialog, at most once a day.</summary>
public class AgeSettingButton : GameButton
{
    private static readonly PerRun<bool> SetCheck = new(() => true);

    public CanvasGroup? _menuCanvasGroup;
    public string _textKey = "";

    /// <summary>False lifts the daily limit, for the debug menu.</summary>
    public static bool _setCheck
    {
        get => SetCheck.Value;
        set => SetCheck.Value = value;
    }

    public override void onButton()
    {
        playPushSE(true);
        if (_setCheck && SaveDataManager.getInstance().getSaveAgeTime() == Run.Platform.Now.Date)
        {
            _gameManager.showMessage(_textKey);
            return;
        }
        _gameManager.dialog<AgeSettingUI>().setMenuCanvasGroup(_menuCanvasGroup);
        _gameManager.changeState(new AgeSetting(), true);
    }
}
