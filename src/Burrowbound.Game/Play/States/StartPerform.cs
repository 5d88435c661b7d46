/*
 * Runs the opening as a chain of callbacks: the rabbit's fall, then the start sound and banner,
 * then the change to placing and the tutorial.
 */
namespace Burrowbound.Game;

/// <summary>The rabbit drops onto the board and the start banner plays.</summary>
public sealed class StartPerform : PlayState
{
    protected override void start(TestGameManager game)
    {
        // Stays set until Play starts: SetPanel skips its reset, and the first walk's tune begins
        // at 0 instead of at the placing tune's time.
        game._notReset = true;
        game._panelCanvas.Active = false;
        game._animalsManager.seeThroughFiguresInFront(true);
        game._animalsManager.startFallPlayer(game, () => announce(game));
        music.stop();
    }

    protected override void end(TestGameManager game) => game.getUIManager("StartAnimation").setActive(false);

    private static void announce(TestGameManager game)
    {
        effects.play("start");
        var banner = game.getUIManager("StartAnimation");
        banner.setActive(true);
        banner.Require<AnimationControl>().setAnimationAction("", true, () =>
        {
            game.changeState(new SetPanel(), false);
            TutorialFlagManager.getInstance().createPrefab(game.Owner);
        });
    }
}
