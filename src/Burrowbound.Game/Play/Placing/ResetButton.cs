namespace Burrowbound.Game;

/// <summary>Asks, then takes every placed gimmick back.</summary>
public sealed class ResetButton : PlaySceneButton
{
    public string _textKey = "";

    /// <summary>With nothing placed there is nothing to take back, and no question to ask.</summary>
    protected override bool? canAct => game._panelManager.hasPlacedGimmicks();

    public override void onButton()
    {
        if (canAct != true)
            return;
        playPushSE(true);
        game.confirm(_textKey, () =>
        {
            game._panelManager.resetAllPanels();
            game.dialog<ConfirmationUI>().closeUI(game.returnOldState);
        });
    }
}
