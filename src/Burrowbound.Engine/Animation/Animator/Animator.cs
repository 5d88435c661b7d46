namespace Burrowbound.Engine;

/// <summary>Runs state machines, one to a layer, and lays their poses over its object and those below it.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _flags = [];
    private readonly HashSet<string> _triggers = [];
    private readonly List<AnimatorLayer> _layers = [];
    private readonly Dictionary<string, SceneObject?> _targets = [];

    /// <summary>The state machine of layer 0. Setting it drops all other layers.</summary>
    public AnimatorController Controller
    {
        get => _layers[0].Controller;
        set
        {
            _layers.Clear();
            AddLayer(value);
        }
    }

    public float Speed { get; set; } = 1;
    public bool UsesUnscaledTime { get; set; }

    /// <summary>Otherwise hiding the object sends it back to its first states, with flags and triggers cleared.</summary>
    public bool KeepsStateWhileHidden { get; set; }

    /// <summary>The current state of layer 0.</summary>
    public AnimatorState State => _layers[0].State;

    /// <summary>Seconds spent in <see cref="State"/>.</summary>
    public float StateTime => _layers[0].Time;

    public void AddLayer(AnimatorController controller)
    {
        _layers.Add(new AnimatorLayer(this, controller));
        foreach (string name in controller.States.SelectMany(state => state.Motions.Keys))
            _targets[name] = name == "" ? Owner : Owner.Find(name);
    }

    public bool GetFlag(string name) => _flags.Contains(name);

    public void SetFlag(string name, bool value) => _ = value ? _flags.Add(name) : _flags.Remove(name);

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Enters the state now, in whichever layer has it, that many seconds in.</summary>
    public void Play(string state, float time = 0)
    {
        foreach (var layer in _layers)
        {
            if (layer.Controller.Find(state) is { } found)
                layer.Enter(found, time);
        }
    }

    internal bool TryTake(Transition transition) =>
        (transition.If is null || GetFlag(transition.If))
        && (transition.Unless is null || !GetFlag(transition.Unless))
        && (transition.Trigger is null || _triggers.Remove(transition.Trigger));

    protected override void OnShow() => ApplyPoses();

    protected override void OnAnimate()
    {
        float elapsed = Speed * (UsesUnscaledTime ? Run.Clock.UnscaledDelta : Run.Clock.Delta);
        foreach (var layer in _layers)
            layer.Step(elapsed);
        ApplyPoses();
    }

    protected override void OnHide()
    {
        if (Owner.IsShown || KeepsStateWhileHidden)
            return;
        _flags.Clear();
        _triggers.Clear();
        _layers.ForEach(layer => layer.Reset());

        // Code that places things while the object is hidden must not meet the last pose of a closing.
        foreach (var target in _targets.Values)
            target?.Pose = Pose.Rest;
    }

    private void ApplyPoses()
    {
        foreach (var (name, target) in _targets)
        {
            var pose = Pose.Rest;
            foreach (var layer in _layers)
                pose = pose.Then(layer.PoseOf(name));
            target?.Pose = pose;
        }
    }
}
