namespace Burrowbound.Game;

/// <summary>The switch between Japanese and English. It shows the language that is in use.</summary>
public class SettingItem : GameButton
{
    public Label _textOnOff = null!;

    private static SaveDataManager save => SaveDataManager.getInstance();

    public void onClickChangeOnOff()
    {
        if (LocalizeManager._changingLanguage)
            return;
        playPushSE(true);
        Run.Scenes.Find<LocalizeManager>()!.changeLanguage();
        save.setLanguageOnOff(!save.getLanguageOnOf());
        changeText();
    }

    protected override void OnShow() => changeText();

    private void changeText() => _textOnOff.Text = save.getLanguageOnOf() ? "にほんご" : "English";
}
