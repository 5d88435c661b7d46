namespace Burrowbound.Engine;

public sealed partial class SceneObject
{
    /// <summary>Relative to the parent's pivot, with y up.</summary>
    public Vector2 LocalPosition
    {
        get => Rect is null ? field : Rect.AnchorPoint + Rect.AnchoredPosition;
        set
        {
            if (Rect is null)
                field = value;
            else
                Rect.AnchoredPosition = value - Rect.AnchorPoint;
        }
    }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>World units for a world object; the screen point for an object on a canvas.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(LocalPosition, ParentMatrix);
        set
        {
            var local = ParentMatrix.Untransform(value);
            if (!float.IsNaN(local.X))
                LocalPosition = local;
        }
    }

    public float Rotation
    {
        get => LocalRotation + (Frame?.Rotation ?? 0);
        set => LocalRotation = value - (Frame?.Rotation ?? 0);
    }

    /// <summary>The product of the local scales from here up.</summary>
    public Vector2 WorldScale => LocalScale * (Frame?.WorldScale ?? Vector2.One);

    /// <summary>What an animator or a timeline lays over the object's own values, which it leaves untouched.</summary>
    public Pose Pose { get; set; } = Pose.Rest;

    /// <summary>The swell or squeeze of a button under the pointer.</summary>
    internal float Emphasis { get; set; } = 1;

    internal bool IsRootCanvas => Canvas is not null && Parent?.GetAbove<Canvas>() is null;

    internal Matrix3x2 LocalMatrix =>
        Matrices.Compose(LocalPosition + Pose.Offset, LocalRotation + Pose.Rotation, LocalScale * Pose.Scale * Emphasis);

    internal Matrix3x2 WorldMatrix => LocalMatrix * ParentMatrix;

    /// <summary>The world matrix with no pose and no emphasis, here or above.</summary>
    internal Matrix3x2 RestWorldMatrix =>
        Matrices.Compose(LocalPosition, LocalRotation, LocalScale) * (Frame?.RestWorldMatrix ?? Matrix3x2.Identity);
    internal float WorldAlpha => Pose.Alpha * (Parent?.WorldAlpha ?? 1);

    // A root canvas belongs to the screen, wherever its parent stands.
    private SceneObject? Frame => IsRootCanvas ? null : Parent;
    private Matrix3x2 ParentMatrix => Frame?.WorldMatrix ?? Matrix3x2.Identity;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) => WorldMatrix.Untransform(worldPoint);
}
