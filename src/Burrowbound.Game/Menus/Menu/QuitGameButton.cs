namespace Burrowbound.Game;

/// <summary>Asks the same quit question as Escape.</summary>
public class QuitGameButton : GameButton
{
    public override void onButton()
    {
        playPushSE(true);
        EscapeDialogScript.ask();
    }
}
