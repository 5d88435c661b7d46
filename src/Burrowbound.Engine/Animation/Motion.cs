namespace Burrowbound.Engine;

/// <summary>A change laid over an object or a bone. Its alpha fades everything below it too.</summary>
public readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose Rest { get; } = new(Vector2.Zero, 0, Vector2.One, 1);

    public static Pose Lerp(Pose from, Pose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t), float.Lerp(from.Rotation, to.Rotation, t),
        Vector2.Lerp(from.Scale, to.Scale, t), float.Lerp(from.Alpha, to.Alpha, t));

    public Pose Then(Pose other) => new(Offset + other.Offset, Rotation + other.Rotation, Scale * other.Scale, Alpha * other.Alpha);
}

/// <summary>A pose over time, as in <c>new Motion { Scale = [(0, 0.8f), (0.2f, 1)] }</c>.</summary>
public sealed class Motion
{
    public Keyframe[] X { get; init; } = [];
    public Keyframe[] Y { get; init; } = [];
    public Keyframe[] Rotate { get; init; } = [];
    public Keyframe[] Scale { get; init; } = [];
    public Keyframe[] ScaleX { get; init; } = [];
    public Keyframe[] ScaleY { get; init; } = [];
    public Keyframe[] Alpha { get; init; } = [];

    public Pose Sample(float time, float restAlpha = 1) => new(
        new(Keyframe.Sample(X, time, 0), Keyframe.Sample(Y, time, 0)),
        Keyframe.Sample(Rotate, time, 0),
        new Vector2(Keyframe.Sample(ScaleX, time, 1), Keyframe.Sample(ScaleY, time, 1)) * Keyframe.Sample(Scale, time, 1),
        Keyframe.Sample(Alpha, time, restAlpha));
}
