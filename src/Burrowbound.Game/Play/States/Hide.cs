namespace Burrowbound.Game;

/// <summary>Puts the result screen aside, so that the player can look at the cleared board.</summary>
public sealed class Hide : PlayState
{
    protected override void start(TestGameManager game) => hideResult(game, true);

    protected override void end(TestGameManager game) => hideResult(game, false);

    private static void hideResult(TestGameManager game, bool hidden)
    {
        game.getUIManager("HideUI").setActive(hidden);
        game.getUIManager("EndUI").setActive(!hidden);
        game._uiBackGround.Active = !hidden;
    }
}
