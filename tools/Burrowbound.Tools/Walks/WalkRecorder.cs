namespace Burrowbound.Tools;

public enum WalkOutcome { Clear, Caught, Endless, Invalid }

/// <param name="Outcome">How the walk ended.</param>
/// <param name="Steps">After each step, every animal's panel in the order of the stage file; -1 once it is dead.</param>
/// <param name="Carrots">The panels of the carrots, in the order gathered.</param>
public sealed record WalkResult(WalkOutcome Outcome, IReadOnlyList<int[]> Steps, IReadOnlyList<int> Carrots)
{
    public static WalkResult Invalid { get; } = new(WalkOutcome.Invalid, [], []);

    /// <summary>As in "Caught: 1,3 -1,2; carrots 1".</summary>
    public override string ToString() =>
        $"{Outcome}: {string.Join(' ', Steps.Select(step => string.Join(',', step)))}"
        + (Carrots.Count > 0 ? $"; carrots {string.Join(' ', Carrots)}" : "");
}

/// <summary>Watches one walk from inside the scene, so that it misses no step whatever the host's frame rate.</summary>
public sealed class WalkRecorder(TestGameManager game, int limit) : Component
{
    // Longer than a slide across the largest board.
    private const double LongestStep = 120;

    private readonly List<int[]> _steps = [];
    private StepTiming _lastMoment;
    private double _lastStepAt = Run.Clock.Time;

    /// <summary>None while the walk goes on.</summary>
    public WalkResult? Result { get; private set; }

    protected override void OnLateUpdate()
    {
        var state = game.getNowState();
        var moment = (state as Play)?._stepTiming ?? _lastMoment;

        // An end has played out when the next step starts, and in that frame nobody has moved yet.
        if (state is GameClear or GameOver || (_lastMoment, moment) is (StepTiming.StepEnd, StepTiming.StepStart))
            NoteStep();
        _lastMoment = moment;

        if (state is GameClear or GameOver || _steps.Count >= limit)
            Finish(state switch { GameClear => WalkOutcome.Clear, GameOver => WalkOutcome.Caught, _ => WalkOutcome.Endless });
        else if (Run.Clock.Time - _lastStepAt > LongestStep)
            throw new TimeoutException($"Step {_steps.Count + 1} never ends. The state is {state}.");
    }

    private void NoteStep()
    {
        _lastStepAt = Run.Clock.Time;
        var animals = game._animalsManager.getAnimals();
        _steps.Add([.. animals.Select(animal => animal._state == AnimalState.Die ? -1 : animal._nowOnPanel._no)]);
    }

    private void Finish(WalkOutcome outcome)
    {
        Result = new(outcome, _steps, [.. game._itemManager._gatherOrderList]);
        Remove();
    }
}
