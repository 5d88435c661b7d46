namespace Burrowbound.Engine;

/// <summary>Points of a rectangle, as fractions of its size from the lower left.</summary>
public static class Anchors
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>An object's rectangle, anchored to its parent's. Anchors that lie apart make it stretch with the parent.</summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = Anchors.Center;
    public Vector2 AnchorMax { get; set; } = Anchors.Center;

    /// <summary>The point that the object's position means, and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Anchors.Center;

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Local
    {
        get
        {
            var size = Size;
            return new(-Pivot * size, size);
        }
    }

    /// <summary>The rectangle in screen points, for an object that is not turned.</summary>
    public Rect OnScreen
    {
        get
        {
            var (a, b) = (Owner.ToWorld(Local.Min), Owner.ToWorld(Local.Max));
            return new(Vector2.Min(a, b), Vector2.Abs(b - a));
        }
    }

    /// <summary>Like <see cref="OnScreen"/>, where the rectangle lies when nothing animates it or the objects above it.</summary>
    public Rect OnScreenAtRest
    {
        get
        {
            var matrix = Owner.RestWorldMatrix;
            var (a, b) = (Vector2.Transform(Local.Min, matrix), Vector2.Transform(Local.Max, matrix));
            return new(Vector2.Min(a, b), Vector2.Abs(b - a));
        }
    }

    internal Vector2 AnchorPoint => ParentRect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    private Rect ParentRect => Owner.IsRootCanvas
        ? Owner.Canvas!.CoversWindow ? Run.Screen.Bounds : Screen.Layout
        : Owner.Parent?.Rect?.Local ?? default;

    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SizeDelta = -new Vector2(left + right, top + bottom);
        AnchoredPosition = new Vector2(left, bottom) + SizeDelta * Pivot;
    }

    public bool Contains(Vector2 screenPoint) => Local.Contains(Owner.ToLocal(screenPoint));
}
