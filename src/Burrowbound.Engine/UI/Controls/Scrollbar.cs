namespace Burrowbound.Engine;

/// <summary>An upright bar whose handle slides in its parent. The value is 1 at the top and 0 at the bottom.</summary>
public class Scrollbar : Control
{
    private float _grip;

    public event Action<float>? Changed;

    public UiRect Handle { get; set; } = null!;

    /// <summary>The handle's share of the bar.</summary>
    public float HandleSize { get; set; } = 0.2f;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    } = 1;

    protected internal override PointerInterests Interests => PointerInterests.Press | PointerInterests.Drag;

    /// <summary>A press beside the handle brings the handle there.</summary>
    public override void OnPointerDown(Finger finger)
    {
        _grip = Handle.Contains(finger.Position) ? Handle.Owner.ToLocal(finger.Position).Y : 0;
        OnDrag(finger);
    }

    public override void OnDrag(Finger finger)
    {
        var track = Handle.Owner.Parent!;
        var area = track.Rect!.Local;
        float fraction = (track.ToLocal(finger.Position).Y - _grip - area.Min.Y) / area.Height;
        float value = (fraction - HandleSize / 2) / (1 - HandleSize);
        if (IsInteractable && float.IsFinite(value))
            Value = value;
    }

    protected override void OnLateUpdate()
    {
        float bottom = Value * (1 - HandleSize);
        (Handle.AnchorMin, Handle.AnchorMax) = (new(0, bottom), new(1, bottom + HandleSize));
    }
}
