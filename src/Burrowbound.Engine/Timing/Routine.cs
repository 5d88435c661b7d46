/*
 * Steps through an enumerator of waits, driven by the clock. Poll decides whether the current wait
 * is over, and Resume then runs steps until one has to wait. A nested enumerator runs in place of
 * its caller, which waits on a stack and goes on once the nested one ends.
 */
namespace Burrowbound.Engine;

/// <summary>Work spread over frames. It ends with its last step, when stopped, or when its owner's object is hidden.</summary>
public sealed class Routine
{
    /// <summary>
    /// Absorbs rounding: thirty deltas of a sixtieth may leave a sliver of a 0.5 second wait, which
    /// would cost another step.
    /// </summary>
    private const double Tolerance = 1e-5;

    private readonly Component _owner;
    private readonly int _generation;
    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private double _remaining;
    private int _waitingSince;
    private bool _ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _generation = owner.RoutineGeneration;
        _steps = steps;
    }

    /// <summary>
    /// A change of the owner's generation ends the routines started before it.
    /// </summary>
    public bool IsRunning => !_ended && _generation == _owner.RoutineGeneration;

    /// <summary>The steps are left where they are, so starting the same enumerator again resumes them.</summary>
    public void Stop() => _ended = true;

    internal void Poll(Clock clock, bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (_wait.Kind == WaitKind.EndOfFrame))
            return;
        // A wait is not counted down in the frame it began. IsDue subtracts time, so it must run
        // only once a step.
        if (endOfFrame || (_waitingSince != clock.Frame && IsDue(clock)))
            Resume(clock);
    }

    internal void Resume(Clock clock)
    {
        while (IsRunning)
        {
            if (!_steps.MoveNext())
            {
                if (_callers is { Count: > 0 })
                    _steps = _callers.Pop();
                else
                    _ended = true;
                continue;
            }

            // A nested enumerator starts at once, and a condition that already holds costs no
            // frame.
            _wait = _steps.Current;
            if (_wait.Subject is IEnumerator<Wait> nested)
            {
                (_callers ??= new()).Push(_steps);
                _steps = nested;
            }
            else if (_wait.Subject is not Func<bool> condition || !condition())
            {
                _remaining = _wait.Duration;
                _waitingSince = clock.Frame;
                return;
            }
        }
    }

    /// <summary>
    /// While the clock is stopped, even a wait of 0 scaled seconds stays pending.
    /// </summary>
    private bool IsDue(Clock clock) => _wait.Kind switch
    {
        WaitKind.Seconds => !clock.IsStopped && (_remaining -= clock.Delta) <= Tolerance,
        WaitKind.UnscaledSeconds => (_remaining -= clock.UnscaledDelta) <= Tolerance,
        WaitKind.Until => ((Func<bool>)_wait.Subject!)(),
        _ => true,
    };
}
