namespace Burrowbound.Engine;

/// <summary>A value chosen from left to right, along the parent of its handle.</summary>
public sealed class Slider : Control
{
    private float _value;

    public event Action<float>? Changed;

    /// <summary>When the finger that set it lets go, with the value it leaves.</summary>
    public event Action<float>? Released;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public UiRect Handle { get; set; } = null!;

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public UiRect? Fill { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    protected internal override PointerInterests Interests => PointerInterests.Press | PointerInterests.Drag;

    public void SetValueSilently(float value) => _value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    public override void OnPointerDown(Finger finger) => OnDrag(finger);

    public override void OnPointerUp(Finger finger) => Released?.Invoke(_value);

    public override void OnDrag(Finger finger)
    {
        var track = Handle.Owner.Parent!;
        float fraction = (track.ToLocal(finger.Position).X - track.Rect!.Local.Min.X) / track.Rect.Size.X;
        if (IsInteractable && float.IsFinite(fraction))
            Value = float.Lerp(Min, Max, fraction);
    }

    protected override void OnLateUpdate()
    {
        float fraction = (_value - Min) / (Max - Min);
        Handle.AnchorMin = Handle.AnchorMax = new(fraction, 0.5f);
        Fill?.AnchorMax = new(fraction, 1);
    }
}
