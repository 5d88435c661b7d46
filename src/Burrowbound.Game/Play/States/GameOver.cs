namespace Burrowbound.Game;

/// <summary>The rabbit was caught. The cutscene plays over the board, and its end leads back to placing.</summary>
public sealed class GameOver : PlayState
{
    protected override void end(TestGameManager game)
    {
        game._animalsManager.resetAnimals();
        game._itemManager.resetSpawn();
        game.getUIManager("PlayUI").resetUI();
    }
}
