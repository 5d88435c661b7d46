/*
 * Shows the icon bar and the placing screen, and lets figures in front be seen through, for as
 * long as the state lasts.
 */
namespace Burrowbound.Game;

/// <summary>The placing phase.</summary>
public sealed class SetPanel : PlayState
{
    protected override void start(TestGameManager game)
    {
        game._panelManager.setPanelMarkBlinking(true, true);
        show(game, true);
        game.getUIManager("PlayUI").setActive(false);
        continueWithPlacingMusic(game);
        // StartPerform sets _notReset and Play clears it, so the placing after a drop keeps the
        // board, while a return from a walk resets it.
        if (!game._notReset)
            game.resetStage();
        game._animalsManager.seeThroughFiguresInFront(true);
    }

    protected override void end(TestGameManager game)
    {
        show(game, false);
        game._animalsManager.seeThroughFiguresInFront(false);
    }

    private static void show(TestGameManager game, bool shown)
    {
        game._panelCanvas.Active = shown;
        game.getUIManager("SetPanelUI").setActive(shown);
    }
}
