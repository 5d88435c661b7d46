namespace Burrowbound.Engine;

public enum ColliderShape { Box, Diamond, Ellipse }

/// <summary>An area of a world object that queries can find.</summary>
public sealed class Collider : Component
{
    // Shapes that tile the plane share their edges. Nudging the point off them puts it in exactly one, whatever the rounding.
    private static readonly Vector2 Nudge = new(0.0007f, 0.0011f);

    public ColliderShape Shape { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public bool Contains(Vector2 worldPoint)
    {
        var reach = Vector2.Abs((Owner.ToLocal(worldPoint + Nudge) - Offset) / Size * 2);
        return Shape switch
        {
            ColliderShape.Diamond => reach.X + reach.Y < 1,
            ColliderShape.Ellipse => reach.LengthSquared() < 1,
            _ => reach.X < 1 && reach.Y < 1,
        };
    }

    protected override void OnShow() => Run.Physics.Colliders.Add(this);

    protected override void OnHide() => Run.Physics.Colliders.Remove(this);
}
