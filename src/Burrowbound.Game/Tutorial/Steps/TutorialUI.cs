namespace Burrowbound.Game;

/// <summary>The base of the step player's six widgets.</summary>
public abstract class TutorialUI : Component
{
    public TutorialManager _manager = null!;
    public Func<bool>? _nextJudge;

    private bool _closing;

    /// <summary>Polls the step's condition; one that already holds moves on before this returns.</summary>
    public virtual void coroutineStart() => StartRoutine(judge());

    public virtual void init(TutorialManager manager) => _manager = manager;

    public virtual void setNextJudge(Func<bool>? judge)
    {
        _nextJudge = judge;
        _closing = false;
    }

    public virtual void prepara(object?[] parameter) { }

    public virtual void add(object?[] parameter) { }

    public virtual void reset() { }

    public virtual void close(Action? finishAction)
    {
        _nextJudge = null;
        finishAction?.Invoke();
    }

    /// <summary>The window's own button. A window that is closing, or whose step is over, moves nothing on.</summary>
    public void nextStep()
    {
        if (!_closing && _manager.isOnScreen(this))
            _manager.nextStep();
    }

    public void onButton() => SoundManager.getInstance().getSEPlayer().play("push_button01");

    public void offButton() => SoundManager.getInstance().getSEPlayer().play("push_button02");

    protected IEnumerator<Wait> judge()
    {
        while (_nextJudge is { } condition)
        {
            if (condition())
            {
                _nextJudge = null;
                _manager.nextStep();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>A popup's closing, and the popup and backdrop beneath it brought back.</summary>
    protected void closeWindow(AnimationControl? control, Action? finishAction)
    {
        _nextJudge = null;
        if (control is null || !control.IsShown)
        {
            finishAction?.Invoke();
            return;
        }
        _closing = true;
        control.close(finishAction);
        Owner.GetBelow<PopupSetting>(includeHidden: true)?.endHideOverlapAnimation();
        _manager.Owner.GetBelow<UIBackground>(includeHidden: true)?.endOverlapState();
    }
}
