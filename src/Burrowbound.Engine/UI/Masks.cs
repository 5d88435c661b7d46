namespace Burrowbound.Engine;

/// <summary>A component that can keep pointers from its object and everything below it.</summary>
public interface IRaycastFilter
{
    bool Accepts(Vector2 screenPoint);
}

/// <summary>Clips what lies below its object to the object's rectangle.</summary>
public sealed class ClipMask : Component, IRaycastFilter
{
    public bool Accepts(Vector2 screenPoint) => Rect.Contains(screenPoint);
}

/// <summary>Fades or locks everything below its object.</summary>
public sealed class CanvasGroup : Component, IRaycastFilter
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    public bool Accepts(Vector2 screenPoint) => BlocksRaycasts;
}

/// <summary>Turns the image of its object into a hole in another image.</summary>
public sealed class CutOut(Image overlay) : Component
{
    protected override void OnShow() => overlay.Holes.Add(this);

    protected override void OnHide() => overlay.Holes.Remove(this);
}

/// <summary>Lets pointers through its object wherever they are over the hole.</summary>
public sealed class CutOutTouchFilter(CutOut hole) : Component, IRaycastFilter
{
    public bool Accepts(Vector2 screenPoint) => !hole.IsShown || !hole.Rect.Contains(screenPoint);
}
