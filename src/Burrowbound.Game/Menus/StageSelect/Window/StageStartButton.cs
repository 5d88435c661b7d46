/*
 * Leads from the start button to the stage, through a confirmation if stamina is left and through
 * the advert popup if not. Both ways end in startStage, which reads world and stage from the
 * controller only then.
 */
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
        var dialog = _gameManager.dialog<StaminaConfirmUI>();
        dialog.setText(_textKey);
        // Confirming starts the stage, declining returns to the state below. Both answers are set
        // before the dialog's state opens.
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
            // Registered for one load only, and before startStage, so that it is the stage's own
            // load that skips the fade-in.
            if (played)
                LoadSceneArgument.addLoadedEventOneTime((_, _) => LoadSceneManager.skipFadeIn());
            startStage();
        });
    }

    private void startStage()
    {
        var manager = (StageSelectManager)_gameManager;
        manager.changeSceneThroughLoad("Play", StageName.of(manager._isSelectWorldNumber, manager._isSelectStageNumber));
    }
}
