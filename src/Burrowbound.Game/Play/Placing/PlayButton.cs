/*
 * Sets the animators below the panel canvas to normal speed and triggers their closing, then
 * enters the Play state only from closeScreen's callback.
 */
namespace Burrowbound.Game;

/// <summary>Closes the placing screen and starts the walk.</summary>
public sealed class PlayButton : PlaySceneButton
{
    public void setCanPushButton(bool can) => Require<Button>().Interactable = can;

    public override void onButton()
    {
        playPushSE(true);
        foreach (var animator in game._panelCanvas.GetAllBelow<Animator>())
        {
            animator.Speed = 1;
            animator.SetTrigger(Motions.Close);
        }
        closeScreen(() => game.changeState(new Play(), false));
    }
}
