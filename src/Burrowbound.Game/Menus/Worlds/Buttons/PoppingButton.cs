namespace Burrowbound.Game;

/// <summary>A button of the world screen that only some of its pages have.</summary>
public abstract class PoppingButton : GameButton
{
    private const float OutTime = 0.18f;

    private bool _display = true;
    private Routine? _hiding;

    protected WorldSelcetManager screen => ((StageSelectManager)_gameManager)._worldSelectManager;

    public void setDisplay(bool display, bool playAnim)
    {
        // A button that the scene switched off for good stays off as long as nobody asks for a change.
        if (display == _display && (display || playAnim))
            return;
        _display = display;
        _hiding?.Stop();

        var animator = Require<Animator>();
        if (playAnim && !display && IsShown)
        {
            animator.SetFlag(Motions.OutAnim, true);
            animator.SetTrigger(Motions.Close);
            _hiding = After(Wait.UnscaledSeconds(OutTime), () => Owner.Active = false);
            return;
        }

        // Switching off also rewinds an exit that is under way.
        Owner.Active = false;
        Owner.Active = display;
        animator.SetFlag(Motions.InAnim, display && playAnim);
    }
}
