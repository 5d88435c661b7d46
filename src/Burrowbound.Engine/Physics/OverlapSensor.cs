namespace Burrowbound.Engine;

/// <summary>Reports, every step while it is shown, the collider that its object stands in.</summary>
public sealed class OverlapSensor : Component
{
    private Collider? _current;

    public event Action<Collider>? Overlapping;
    public event Action<Collider>? Left;

    public string? Tag { get; set; }

    /// <summary>Looks now, for an owner that has just moved and cannot wait for the end of the step.</summary>
    public void Sense()
    {
        var previous = _current;
        var current = _current = Run.Physics.At(Owner.Position, Tag);
        if (previous is not null && previous != current)
            Left?.Invoke(previous);
        if (current is not null)
            Overlapping?.Invoke(current);
    }

    protected override void OnLateUpdate() => Sense();

    protected override void OnHide() => _current = null;
}
