/*
 * Drives one step of the engine: Step starts queued components, runs the phases and polls the
 * routines in a fixed order, then drops what has ended. Components are filed once, by type, under
 * the phases they override, so a phase calls no component without work in it. Lists shrink only at
 * the end of Step, so the index loops stay valid while called code adds or destroys things.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Burrowbound.Engine;

/// <summary>Calls the components and routines of one step, always in the order in which they were created.</summary>
internal sealed class Scheduler
{
    /// <summary>
    /// Indexed by the number of a Phase, so both must keep the same order.
    /// </summary>
    private static readonly string[] PhaseMethods = ["OnUpdate", "OnAnimate", "OnLateUpdate", "OnBackgroundChanged"];
    private static readonly ConcurrentDictionary<Type, Phase[]> PhasesByType = new();

    private readonly List<Component>[] _members = [[], [], [], []];
    private readonly Queue<Component> _starting = [];
    private readonly List<Routine> _routines = [];
    private bool _hasDestroyedMembers;
    private int _created;

    internal enum Phase { Update, Animate, LateUpdate, Background }

    /// <summary>Returns the component's place in the order of creation.</summary>
    public int Add(Component component)
    {
        foreach (var phase in PhasesByType.GetOrAdd(component.GetType(), OverriddenPhases))
            _members[(int)phase].Add(component);
        return ++_created;
    }

    public void Add(Routine routine) => _routines.Add(routine);

    public void QueueStart(Component component) => _starting.Enqueue(component);

    public void NoteDestroyed() => _hasDestroyedMembers = true;

    public void Step(Clock clock)
    {
        StartNew();
        RunPhase(Phase.Update);
        PollRoutines(clock, endOfFrame: false);
        // Starts what Update and the routines have just queued, before it is animated.
        StartNew();
        RunPhase(Phase.Animate);
        RunPhase(Phase.LateUpdate);
        PollRoutines(clock, endOfFrame: true);

        _routines.RemoveAll(static routine => !routine.IsRunning);
        if (!_hasDestroyedMembers)
            return;
        _hasDestroyedMembers = false;
        foreach (var members in _members)
            members.RemoveAll(static component => component.IsDestroyed);
    }

    public void NotifyBackground(bool background)
    {
        foreach (var component in _members[(int)Phase.Background].ToArray())
            component.NotifyBackground(background);
    }

    private static Phase[] OverriddenPhases(Type type) =>
    [
        .. Enum.GetValues<Phase>().Where(phase =>
            type.GetMethod(PhaseMethods[(int)phase], BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component)),
    ];

    private void StartNew()
    {
        while (_starting.TryDequeue(out var component))
            component.StartIfShown();
    }

    private void RunPhase(Phase phase)
    {
        // Count is read anew on each turn, so a component added during the phase still gets its
        // turn in it.
        var members = _members[(int)phase];
        for (int i = 0; i < members.Count; i++)
            members[i].RunPhase(phase);
    }

    private void PollRoutines(Clock clock, bool endOfFrame)
    {
        // The count is taken first, so a routine added by another waits for the next poll.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Poll(clock, endOfFrame);
    }
}
