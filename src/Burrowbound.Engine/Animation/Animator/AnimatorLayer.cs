/*
 * Moves one state machine through time and gives the pose it lays on each target. The animator
 * calls Step and then asks PoseOf for every target name, while Play goes straight to Enter. Both
 * ways into a new state end in Enter, which remembers the state left behind for PoseOf to blend
 * from.
 */
namespace Burrowbound.Engine;

/// <summary>Where one animator stands in one state machine.</summary>
internal sealed class AnimatorLayer(Animator animator, AnimatorController controller)
{
    private readonly Dictionary<AnimatorState, StateBehaviour> _behaviours =
        controller.States.Where(state => state.Behaviour is not null).ToDictionary(state => state, state => state.Behaviour!());

    private AnimatorState? _previous;
    private float _previousTime;
    /// <summary>
    /// False until a state's OnStateEnter is due: the first state's waits for the first step, and
    /// Enter sends no exit to a state that was never entered.
    /// </summary>
    private bool _entered;

    public AnimatorController Controller => controller;
    public AnimatorState State { get; private set; } = controller.States[0];
    public float Time { get; private set; }

    private StateBehaviour? Behaviour => _behaviours.GetValueOrDefault(State);

    public void Reset() => (State, Time, _previous, _entered) = (controller.States[0], 0, null, false);

    public void Enter(AnimatorState state, float time)
    {
        if (_entered)
            Behaviour?.OnStateExit(animator);
        (_previous, _previousTime, State, Time, _entered) = (State, Time, state, time, true);
        Behaviour?.OnStateEnter(animator);
    }

    public void Step(float elapsed)
    {
        if (!_entered)
        {
            _entered = true;
            Behaviour?.OnStateEnter(animator);
        }
        Time += elapsed;
        foreach (var transition in controller.Transitions)
        {
            // Any passes over its own target, which would otherwise be entered afresh in every
            // step while the conditions hold.
            bool leavesHere = transition.From == AnimatorController.Any ? transition.To != State.Name : transition.From == State.Name;
            // TryTake comes last because it uses up the trigger, which must stay set when another
            // condition fails.
            if (leavesHere && (!transition.AtEnd || Time >= State.Length) && animator.TryTake(transition))
            {
                Enter(controller.Find(transition.To) ?? throw new InvalidOperationException($"{animator} has no state \"{transition.To}\"."), 0);
                break;
            }
        }
        Behaviour?.OnStateUpdate(animator);
    }

    public Pose PoseOf(string target)
    {
        var pose = Sample(State, Time, target);
        // With Blend 0.2 and Time 0.05 the pose is a quarter of the way from the old state's,
        // frozen at the time it was left. A Blend of 0 returns before the division.
        return _previous is null || Time >= State.Blend ? pose : Pose.Lerp(Sample(_previous, _previousTime, target), pose, Time / State.Blend);
    }

    private static Pose Sample(AnimatorState state, float time, string target) =>
        state.Motions.TryGetValue(target, out var motion) ? motion.Sample(state.Loops ? time % state.Length : time) : Pose.Rest;
}
