namespace Burrowbound.Game;

public class QuitGameButton : GameButton
{
    public string _textKey = "";

    public override void onButton()
    {
        playPushSE(true);
        _gameManager.confirm(_textKey, yes: Run.Platform.Quit);
    }
}
