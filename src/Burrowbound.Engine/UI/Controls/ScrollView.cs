/*
 * Moves the content by drag, wheel or scrollbar, all of which end in Offset. Each frame
 * OnLateUpdate slows the leftover velocity, draws any overshoot back unless a finger holds the
 * content, and then sets the scrollbar to match. Overshoot is how far Offset lies outside 0 to
 * Range, and is always 0 when movement is unrestricted.
 */
namespace Burrowbound.Engine;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>Scrolls its content, which hangs by its top edge from the top of its parent, up and down.</summary>
public class ScrollView : Control
{
    private const float WheelStep = 110;
    private const float SmallestHandle = 0.12f;

    private Finger? _draggedBy;
    private float _dragStart;
    private float _velocity;
    private bool _movingBar;

    public UiRect Content { get; set; } = null!;
    public UiRect Viewport => Content.Owner.Parent!.Rect!;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Shown only while there is something to scroll.</summary>
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>How far the content has moved up.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = value };
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float Position
    {
        // With a range of 400 and an offset of 100 this is 0.75; content that fits counts as being
        // at the top.
        get => Range > 0 ? 1 - Offset / Range : 1;
        set => (Offset, _velocity) = ((1 - value) * Range, 0);
    }

    protected internal override PointerInterests Interests => PointerInterests.Drag | PointerInterests.Wheel;

    private float Range => Math.Max(0, Content.Size.Y - Viewport.Size.Y);
    private float Overshoot => Movement == ScrollMovement.Unrestricted ? 0 : Offset - Math.Clamp(Offset, 0, Range);

    /// <summary>
    /// Keeps the gap between offset and finger, so the content doesn't jump when the drag begins.
    /// </summary>
    public override void OnBeginDrag(Finger finger) => (_draggedBy, _dragStart) = (finger, Offset - Height(finger.Position));

    public override void OnDrag(Finger finger)
    {
        float before = Offset, wanted = _dragStart + Height(finger.Position);
        if (finger != _draggedBy || !float.IsFinite(wanted))
            return;
        Offset = wanted;
        // An elastic drag keeps 30% of the overshoot: 100 past the end shows as 30.
        Offset -= Overshoot * (Movement == ScrollMovement.Clamped ? 1 : 0.7f);
        _velocity = float.Lerp(_velocity, (Offset - before) * 60, 0.4f);
    }

    public override void OnEndDrag(Finger finger) => _draggedBy = null;

    public override void OnWheel(float notches)
    {
        (Offset, _velocity) = (Offset - notches * WheelStep, 0);
        if (Movement == ScrollMovement.Clamped)
            Offset -= Overshoot;
    }

    /// <summary>
    /// Listens only to a scrollbar that is set before this runs.
    /// </summary>
    protected override void OnCreate() => Scrollbar?.Changed += value =>
    {
        if (!_movingBar)
            Position = value;
    };

    protected override void OnHide() => (_draggedBy, _velocity) = (null, 0);

    protected override void OnLateUpdate()
    {
        float elapsed = Run.Clock.UnscaledDelta;
        // The power of the elapsed time makes the slowing independent of frame rate: free movement
        // keeps 5% of its speed after a second, while a held or overshot one loses nearly all of
        // it.
        _velocity *= Math.Abs(_velocity) < 5 ? 0 : MathF.Pow(Overshoot == 0 && _draggedBy is null ? 0.05f : 1e-6f, elapsed);
        if (_draggedBy is null)
        {
            Offset += _velocity * elapsed;
            Offset -= Overshoot * (Movement == ScrollMovement.Clamped || Math.Abs(Overshoot) < 0.5f ? 1 : 14 * elapsed);
        }
        if (Scrollbar is null)
            return;

        Scrollbar.Owner.Active = Range > 0;
        Scrollbar.HandleSize = Range > 0 ? Math.Max(SmallestHandle, Viewport.Size.Y / Content.Size.Y) : 1;
        // Setting the bar's value raises Changed, which would set Position and so stop the glide;
        // the flag keeps that out.
        _movingBar = true;
        Scrollbar.Value = Position;
        _movingBar = false;
    }

    private float Height(Vector2 screenPoint) => Viewport.Owner.ToLocal(screenPoint).Y;
}
