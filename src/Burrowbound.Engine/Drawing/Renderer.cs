namespace Burrowbound.Engine;

/// <summary>Anything drawn in a colour, in the world or on a screen.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

/// <summary>Draws in the world. A higher sorting order lies in front; among equals, the one created later.</summary>
public abstract class Renderer : Component
{
    public const float PixelsPerUnit = 100;

    /// <summary>From a drawing's space to world units.</summary>
    private protected static readonly Matrix3x2 ToUnits = Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit);

    public int SortingOrder { get; set; }

    internal abstract void Draw(Painter painter, Matrix3x2 worldToPixels);

    protected override void OnShow() => Runtime.Current.Renderers.Add(this);

    protected override void OnHide() => Runtime.Current.Renderers.Remove(this);
}
