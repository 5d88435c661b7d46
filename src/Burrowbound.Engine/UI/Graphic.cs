namespace Burrowbound.Engine;

/// <summary>Something drawn on a canvas.</summary>
public abstract class Graphic : Component, ITinted
{
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit its rectangle, even when it is transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    internal abstract void Draw(Painter painter, Matrix3x2 matrix, float alpha);

    /// <summary>From a y-down space that starts at the rectangle's top left corner.</summary>
    private protected static Matrix3x2 FromTopLeft(Rect rect) => new(1, 0, 0, -1, rect.Min.X, rect.Max.Y);
}
