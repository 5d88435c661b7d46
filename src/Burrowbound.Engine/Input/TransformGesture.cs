namespace Burrowbound.Engine;

/// <summary>Follows a set number of fingers that landed on its object or below it, or anywhere.</summary>
public sealed class TransformGesture : Component
{
    private const float OneFingerThreshold = 12;

    private readonly List<Finger> _fingers = [];
    private Vector2 _center;
    private float _span;
    private bool _underway;

    /// <summary>The fingers have begun to move; <see cref="Moved"/> follows in the same frame.</summary>
    public event Action<TransformGesture>? Started;

    public event Action<TransformGesture>? Moved;

    /// <summary>The gesture is underway only while it has exactly this many fingers.</summary>
    public int FingerCount { get; set; } = 1;

    public bool Anywhere { get; set; }
    public IReadOnlyList<Finger> Fingers => _fingers;

    /// <summary>This frame's move of the fingers' middle, in screen points.</summary>
    public Vector2 DeltaPosition { get; private set; }

    /// <summary>This frame's change of the distance between two fingers, as a factor.</summary>
    public float DeltaScale { get; private set; } = 1;

    internal static void Offer(Finger finger, List<TransformGesture> gestures)
    {
        var nearest = finger.IsVirtual ? null : finger.Target?.GetAbove<TransformGesture>();
        foreach (var gesture in gestures)
        {
            if (!gesture.Anywhere && gesture != nearest)
                continue;
            gesture._fingers.Add(finger);
            gesture.Restart();
        }
    }

    internal void Drop(Finger finger)
    {
        if (_fingers.Remove(finger))
            Restart();
    }

    internal void Follow()
    {
        if (_fingers.Count != FingerCount)
            return;
        var (center, span) = Measure();
        float threshold = _underway || FingerCount > 1 ? 0 : OneFingerThreshold;
        if (Vector2.Distance(center, _center) <= threshold && span == _span)
            return;

        DeltaPosition = center - _center;
        DeltaScale = _span > 0 ? span / _span : 1;
        (_center, _span) = (center, span);
        if (!_underway)
        {
            _underway = true;
            Started?.Invoke(this);
        }
        Moved?.Invoke(this);
    }

    protected override void OnShow() => Run.Input.Gestures.Add(this);

    protected override void OnHide()
    {
        Run.Input.Gestures.Remove(this);
        _fingers.Clear();
    }

    private void Restart()
    {
        _underway = false;
        (_center, _span) = Measure();
    }

    private (Vector2 Center, float Span) Measure() => _fingers switch
    {
        [] => default,
        [var only] => (only.Position, 0),
        [var first, .., var last] => ((first.Position + last.Position) / 2, Vector2.Distance(first.Position, last.Position)),
    };
}
