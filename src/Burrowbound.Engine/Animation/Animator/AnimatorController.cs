namespace Burrowbound.Engine;

/// <summary>One state of an animator, and the poses that it plays. A state without a length has no clip.</summary>
public sealed class AnimatorState(string name, float length = 0, Motion? motion = null)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loops { get; init; }

    /// <summary>Seconds over which the pose glides from wherever the last state left it.</summary>
    public float Blend { get; init; }

    /// <summary>Motions by the name of the object that they move; "" is the animator's own.</summary>
    public Dictionary<string, Motion> Motions { get; } = motion is null ? [] : new() { [""] = motion };

    /// <summary>Makes each animator's own behaviour for this state.</summary>
    public Func<StateBehaviour>? Behaviour { get; init; }
}

public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    /// <summary>Every step, starting with the one in which the state is entered.</summary>
    public virtual void OnStateUpdate(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}

/// <summary>
/// A way from one state (<see cref="AnimatorController.Any"/>: from every other) to another. All that it asks for must hold.
/// It is taken in an instant, so an animator is always in exactly one state.
/// </summary>
public sealed record Transition(string From, string To)
{
    /// <summary>Used up by the transition.</summary>
    public string? Trigger { get; init; }

    /// <summary>A flag that must be set.</summary>
    public string? If { get; init; }

    /// <summary>A flag that must be clear.</summary>
    public string? Unless { get; init; }

    /// <summary>The state must have played to its end.</summary>
    public bool AtEnd { get; init; }
}

/// <summary>A state machine that starts in its first state. Of the transitions that hold, the first is taken.</summary>
public sealed class AnimatorController(AnimatorState[] states, params Transition[] transitions)
{
    public const string Any = "*";

    public IReadOnlyList<AnimatorState> States => states;

    internal Transition[] Transitions => transitions;

    internal AnimatorState? Find(string name) => Array.Find(states, state => state.Name == name);
}
