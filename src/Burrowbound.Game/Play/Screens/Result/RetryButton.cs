namespace Burrowbound.Game;

/// <summary>Plays the stage again: afresh for a stamina point, or with the gimmicks left in place for an advert.</summary>
public sealed class RetryButton : PlaySceneButton
{
    public string _keepRetryTextKey = "";
    public string _textKey = "";

    /// <summary>The least time from covering the screen to the restart.</summary>
    public float _keepRetryWaitMinTime = 1;

    public override void onButton()
    {
        playPushSE(true);
        // TODO(playui): the offers of adverts
        askForStamina();
    }

    private void askForStamina()
    {
        var dialog = game.dialog<StaminaConfirmUI>();
        dialog.setText(_textKey);
        dialog.addAction(true, () => retry(paid: dialog._spent), true);
        dialog.addAction(false, game.returnOldState, true);
        game.changeState(new StaminaConfirmation(), true);
    }

    private void retry(bool paid)
    {
        if (paid)
            game.leaveAfterAdvert("Play");
        else
            game.returnOldState();
    }
}
