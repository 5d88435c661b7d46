namespace Burrowbound.Engine;

/// <summary>Swells under the mouse, squeezes when pressed and reports clicks.</summary>
public class Button : Control
{
    private Finger? _pressedBy;
    private bool _released;

    public event Action? Clicked;

    /// <summary>The graphic that takes the button's pointers: the first on its object or below it.</summary>
    public Graphic? TargetGraphic => Owner.GetBelow<Graphic>(includeHidden: true);

    public float HoverScale { get; set; } = 1.05f;
    public float PressScale { get; set; } = 0.94f;
    public bool IsHovered { get; private set; }
    public bool IsPressed => _pressedBy is not null && !_released;

    public override void OnPointerEnter() => IsHovered = true;

    public override void OnPointerExit() => IsHovered = false;

    public override void OnPointerDown(Finger finger) => (_pressedBy, _released) = (IsInteractable ? finger : null, false);

    public override void OnPointerUp(Finger finger) => _released |= finger == _pressedBy;

    public override void OnPointerClick(Finger finger)
    {
        if (finger == _pressedBy && IsInteractable)
            OnClicked();
    }

    /// <summary>Forgets any hover and press, so that a finger still down makes no click.</summary>
    public void ClearState() => (IsHovered, _pressedBy, Owner.Emphasis) = (false, null, 1);

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected override void OnAnimate()
    {
        float target = !Interactable ? 1 : IsPressed ? PressScale : IsHovered ? HoverScale : 1;
        float gap = target - Owner.Emphasis;
        Owner.Emphasis = Math.Abs(gap) < 0.002f ? target : Owner.Emphasis + gap * 24 * Run.Clock.UnscaledDelta;
    }

    protected override void OnHide() => ClearState();
}
