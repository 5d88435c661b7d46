namespace Burrowbound.Game;

/// <summary>Asks, then takes every placed gimmick back.</summary>
public sealed class ResetButton : PlaySceneButton
{
    public string _textKey = "";

    public override void onButton()
    {
        playPushSE(true);
        game.confirm(_textKey, () =>
        {
            game._panelManager.resetAllPanels();
            game.dialog<ConfirmationUI>().closeUI(game.returnOldState);
        });
    }
}
