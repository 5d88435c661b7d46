/*
 * Waits for the placing state, stills the animators of the panel and icon bar, stops the clock,
 * and leaves startADPlay's callback to undo both, whether or not an advert was shown.
 */
namespace Burrowbound.Game;

// On the way back to placing, the screen's opening is held while the advert is asked for, and then starts over.
public sealed partial class InterstitialAD
{
    public void startADPlaySetPanel(ManagerBehaviourBase? manager, string className) =>
        StartRoutine(startADPlayWaitSetPanel(manager, className));

    public IEnumerator<Wait> startADPlayWaitSetPanel(ManagerBehaviourBase? manager, string className)
    {
        // A manager that is gone ends the wait too, since it could never reach SetPanel.
        yield return Wait.Until(() => !manager.Exists() || manager.getNowState() is SetPanel);
        if (!manager.Exists())
            yield break;

        var group = manager.getUIManager("SetPanelUI");
        var iconBar = manager.Owner.Scene.Require<GimmickIconManager>();
        List<Animator> animators = [.. group.Owner.GetAllBelow<Animator>(), .. iconBar.Owner.GetAllBelow<Animator>()];
        animators.ForEach(animator => animator.Speed = 0);
        yield return Wait.Frame;
        if (!manager.Exists())
            yield break;

        // Read before the clock stops: taken later it would be 0, and the callback would leave the
        // game frozen.
        float timeScale = Run.Clock.Scale;
        Run.Clock.Scale = 0;
        // With no advert due, the callback runs before this call returns.
        startADPlay(className, _ =>
        {
            Run.Clock.Scale = timeScale;
            group.Require<SwitchButton>().switchCanPushButton(true);
            foreach (var animator in animators)
            {
                animator.Speed = 1;
                animator.Play(animator.State.Name);
            }
        });
    }
}
