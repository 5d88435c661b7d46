namespace Burrowbound.Game;

/// <summary>
/// A figure that stands in front of something that matters, seen through in turns: it clears to show what lies behind,
/// then stands whole again to show itself. Half seen through for good, the two would blur into one.
/// </summary>
public sealed class SeenThrough : Component
{
    /// <summary>How much of the figure shows while it is clear: enough to keep its outline, so that it never looks gone.</summary>
    public const float Clear = 0.35f;

    // Clear first, so that the first view shows what lies behind.
    private const float ClearTime = 1.4f, WholeTime = 1.4f, FadeTime = 0.35f;
    private const float Cycle = ClearTime + FadeTime + WholeTime + FadeTime;

    private float _time;

    public bool _isSeenThrough { get; private set; }

    /// <summary>Seen through from the start of a turn, or whole.</summary>
    public void setSeenThrough(bool seenThrough)
    {
        (_isSeenThrough, _time) = (seenThrough, 0);
        show();
    }

    protected override void OnUpdate()
    {
        if (!_isSeenThrough)
            return;
        _time = (_time + Run.Clock.UnscaledDelta) % Cycle;
        show();
    }

    private void show() => Owner.Pose = Owner.Pose with { Alpha = _isSeenThrough ? alpha(_time) : 1 };

    private static float alpha(float time)
    {
        float whole = time - ClearTime;
        float cleared = whole - FadeTime - WholeTime;
        return time < ClearTime ? Clear
            : whole < FadeTime ? float.Lerp(Clear, 1, whole / FadeTime)
            : cleared < 0 ? 1
            : float.Lerp(1, Clear, cleared / FadeTime);
    }
}
