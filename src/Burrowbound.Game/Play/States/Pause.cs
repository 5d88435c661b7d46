/*
 * Shows the pause screen and sets the clock's scale to 0; ending hides the screen but leaves the
 * scale alone.
 */
namespace Burrowbound.Game;

public sealed class Pause : PlayState
{
    protected override void start(TestGameManager game)
    {
        game.getUIManager("PauseUI").setActive(true);
        Run.Clock.Scale = 0;
    }

    protected override void end(TestGameManager game) => game.getUIManager("PauseUI").setActive(false);
}
