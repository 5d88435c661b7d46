namespace Burrowbound.Engine;

/// <summary>Which kinds of pointer event a control wants. Each goes to the nearest object, at or above the one hit, that wants it.</summary>
[Flags]
public enum PointerInterests
{
    Press = 1,
    Drag = 2,
    Wheel = 4,
}

/// <summary>A component that answers pointers on its object and below it. While it is disabled it hears nothing.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, and in no canvas group that is not.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var group = Owner.GetAbove<CanvasGroup>(); group is not null; group = group.Owner.Parent?.GetAbove<CanvasGroup>())
            {
                if (!group.Interactable)
                    return false;
            }
            return Interactable;
        }
    }

    protected internal virtual PointerInterests Interests => PointerInterests.Press;

    public virtual void OnPointerEnter() { }
    public virtual void OnPointerExit() { }
    public virtual void OnPointerDown(Finger finger) { }
    public virtual void OnPointerUp(Finger finger) { }

    /// <summary>After the release, if it was over the object that was pressed.</summary>
    public virtual void OnPointerClick(Finger finger) { }

    public virtual void OnBeginDrag(Finger finger) { }
    public virtual void OnDrag(Finger finger) { }
    public virtual void OnEndDrag(Finger finger) { }

    /// <summary>Notches, positive away from the player.</summary>
    public virtual void OnWheel(float notches) { }
}
