namespace Burrowbound.Game;

/// <summary>The base of the step player's six widgets.</summary>
public abstract class TutorialUI : Component
{
    public TutorialManager _manager = null!;
    public Func<bool>? _nextJudge;

    /// <summary>Polls the step's condition; one that already holds moves on before this returns.</summary>
    public virtual void coroutineStart() => StartRoutine(judge());

    public virtual void init(TutorialManager manager) => _manager = manager;

    public virtual void setNextJudge(Func<bool>? judge) => _nextJudge = judge;

    public virtual void prepara(object?[] parameter) { }

    public virtual void add(object?[] parameter) { }

    public virtual void reset() { }

    public virtual void close(Action? finishAction)
    {
        _nextJudge = null;
        finishAction?.Invoke();
    }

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
}
