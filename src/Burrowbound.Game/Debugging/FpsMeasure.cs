namespace Burrowbound.Game;

/// <summary>Counts frames over half-second windows of real time, so it goes on while the game stands still.</summary>
public sealed class FpsMeasure : Component
{
    public float _interval = 0.5f;
    private int _frame;
    private double _oldTime;

    public float FrameRate { get; set; }

    protected override void OnCreate() => _oldTime = Run.Platform.RealTime;

    protected override void OnUpdate()
    {
        _frame++;
        double now = Run.Platform.RealTime;
        if (now - _oldTime < _interval)
            return;
        FrameRate = (float)(_frame / (now - _oldTime));
        (_oldTime, _frame) = (now, 0);
    }
}
