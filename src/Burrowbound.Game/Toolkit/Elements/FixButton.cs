namespace Burrowbound.Game;

/// <summary>A button that no touch from before or during a trip to the background can click.</summary>
public sealed class FixButton : Button
{
    private const int NoPress = -1;

    private static readonly PerRun<int> _firstPressFrameTime = new(() => NoPress);

    private bool _isBackground;

    public static void setPressFrameTime()
    {
        if (_firstPressFrameTime.Value == NoPress)
            _firstPressFrameTime.Value = Run.Clock.Frame;
    }

    public override void OnPointerClick(Finger finger)
    {
        int firstPress = _firstPressFrameTime.Value;
        if (!_isBackground && firstPress != NoPress && firstPress != Run.Clock.Frame)
            base.OnPointerClick(finger);
    }

    // Enabled belongs to the button's switch, so that a locked button is still locked on the way back.
    protected override void OnBackgroundChanged(bool background)
    {
        _isBackground = background;
        if (!background)
            return;
        _firstPressFrameTime.Value = NoPress;
        ClearState();
    }
}
