namespace Burrowbound.Game;

/// <summary>Starts the selected stage for one stamina point, or for an advert when none is left.</summary>
public class StageStartButton : GameButton
{
    public string _textKey = "";

    public override void onButton()
    {
        playPushSE(true);
        if (SaveDataManager.getInstance().getNumStamina() > 0)
            askForStamina();
        else
            offerAdvert();
    }

    private void askForStamina()
    {
        var dialog = (StaminaConfirmUI)_gameManager.getUIManager("StaminaConfirmUI").getUI("Popup")!;
        dialog.setText(_textKey);
        dialog.addAction(true, startStage, true);
        dialog.addAction(false, _gameManager.returnOldState, true);
        _gameManager.changeState(new StaminaConfirmation(), true);
    }

    private void offerAdvert()
    {
        var counters = _gameManager.getUIManager("StageSelectCommonUI");
        counters.Require<StaminaPlusButton>().displayStaminaRecaveryPopup(pushPlusButton: false, played =>
        {
            counters.Require<StaminaUI>().setNumStamina(-1);
            if (played)
                LoadSceneArgument.addLoadedEventOneTime((_, _) => LoadSceneManager.skipFadeIn());
            startStage();
        });
    }

    private void startStage()
    {
        var manager = (StageSelectManager)_gameManager;
        string stageName = $"{manager._isSelectWorldNumber}-{manager._isSelectStageNumber}";
        var next = new NextSceneData { _prevScene = Run.Scenes.Active.Name, _nextScene = "Play", _nextArg = stageName };
        manager.changeScene("Load", next, LoadMode.Additive);
    }
}
