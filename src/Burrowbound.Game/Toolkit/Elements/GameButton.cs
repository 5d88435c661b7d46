namespace Burrowbound.Game;

public class GameButton : GameUI
{
    public bool _useDefaultPushSE = true;

    public virtual void onButton() { }

    /// <param name="yesSE">True for a button that confirms, false for one that cancels or closes.</param>
    public void playPushSE(bool yesSE)
    {
        if (_useDefaultPushSE)
            SoundManager.getInstance().getSEPlayer().play(yesSE ? "push_button01" : "push_button02");
    }

    /// <summary>Plays the closing of the popup that this lies in, then returns to the state beneath it.</summary>
    protected void closePopup()
    {
        Owner.GetAbove<AnimationControl>()!.close(_gameManager.returnOldState);
        Owner.GetAbove<GameUIManager>()!.endOverlap();
    }
}
