namespace Burrowbound.Engine;

/// <summary>A component that shows a skeleton, in the world or on a canvas, standing on its object's position.</summary>
public interface ISkeletonView : ITinted
{
    Skeleton Skeleton { get; }
}

public sealed class SkeletonRenderer : Renderer, ISkeletonView
{
    public Skeleton Skeleton { get; } = new();

    public Color Color
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    internal override void Draw(Painter painter, Matrix3x2 worldToPixels) =>
        Skeleton.Draw(painter, ToUnits * Owner.WorldMatrix * worldToPixels, Owner.WorldAlpha);

    protected override void OnAnimate() => Skeleton.Advance();
}

/// <summary>Its rectangle only says where pointers hit it.</summary>
public sealed class SkeletonImage : Graphic, ISkeletonView
{
    public Skeleton Skeleton { get; } = new();

    public override Color Color
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    internal override void Draw(Painter painter, Matrix3x2 matrix, float alpha) => Skeleton.Draw(painter, Matrices.FlipY * matrix, alpha);

    protected override void OnAnimate() => Skeleton.Advance();
}
