namespace Burrowbound.Game;

/// <summary>Plays the stage again: afresh for a stamina point, or with the gimmicks left in place for an advert.</summary>
public sealed class RetryButton : PlaySceneButton
{
    private const string WatchClass = nameof(RetryButton);

    public string _keepRetryTextKey = "";
    public string _textKey = "";

    /// <summary>The least time from covering the screen to the restart.</summary>
    public float _keepRetryWaitMinTime = 1;

    private static SaveDataManager save => SaveDataManager.getInstance();
    private static RewardAD adverts => RewardAD.getInstance();
    private GameUIManager _endUI => Owner.GetAbove<GameUIManager>()!;

    public override void onButton()
    {
        playPushSE(true);
        adverts.setCanSeeADCommonData(WatchClass);
        if (save.getNumCanPlayAD(WatchClass) > 0)
            offerKeepRetry();
        else if (save.getNumStamina() <= 0 && save.getNumCanPlayAD(nameof(StaminaUI)) <= 0)
            staminaRecaveryRetry();
        else
            askForStamina();
    }

    private void offerKeepRetry()
    {
        var reward = new RewardAction
        {
            _className = WatchClass,
            _displayPopup = false,
            _finishedAction = _ => game.StartRoutine(settingKeepRetry()),
        };
        game.dialog<ConfirmationUI>().displayRetrySetting(true);
        game.confirm(
            _keepRetryTextKey,
            yes: () => adverts.judgePlayAD(WatchClass, false, null, () => adverts.startADPlay(reward)),
            no: () => retry(paid: trySpendStamina()));
    }

    private void askForStamina()
    {
        var dialog = game.dialog<StaminaConfirmUI>();
        dialog.setText(_textKey);
        dialog.addAction(true, () => retry(paid: dialog._spent), true);
        dialog.addAction(false, game.returnOldState, true);
        game.changeState(new StaminaConfirmation(), true);
    }

    // Stamina is looked at only once the player has answered: a point may have recovered while the dialog was open.
    private bool trySpendStamina()
    {
        if (save.getNumStamina() <= 0)
            return false;
        _endUI.getUI<StaminaUI>().setNumStamina(-1);
        return true;
    }

    private void retry(bool paid)
    {
        if (paid)
            game.leaveAfterAdvert("Play");
        else
            staminaRecaveryRetry();
    }

    private void staminaRecaveryRetry() => _endUI.getUI<StaminaPlusButton>().displayStaminaRecaveryPopup(false, played =>
    {
        trySpendStamina();
        if (played)
            LoadSceneArgument.addLoadedEventOneTime((_, _) => LoadSceneManager.skipFadeIn());
        game.leaveFor("Play", game._playStageName);
    });

    private IEnumerator<Wait> settingKeepRetry()
    {
        var cover = game.getUIManager("LoadUI").Require<FadeControl>();
        cover.Owner.Active = true;
        cover.setAlpha(1);
        double coveredAt = Run.Clock.Time;
        _endUI.Require<SwitchButton>().switchCanPushButton(false);

        // The advert's own overlays must be gone before the state beneath them is replaced.
        yield return Wait.Until(() => game.getNowState() is GameClear);
        game.getUIManager("SetPanelUI").getUI<DisplayMarkButton>().changeDisplayMark(true);
        game.setStartCameraInfo();
        // A kept retry starts placing again without loading the stage, and its tutorial is not to play twice.
        TutorialFlagManager.getInstance().setTutorial(false);

        yield return Wait.Until(() => Run.Clock.Time - coveredAt >= _keepRetryWaitMinTime);
        game.changeState(new StartPerform(), false);
        cover.startFade(false, () => cover.Owner.Active = false);
    }
}
