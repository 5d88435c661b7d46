using SkiaSharp;

namespace Burrowbound.Engine;

internal static class Matrices
{
    /// <summary>Turns a drawing's y-down space into the scene's y-up space, and back.</summary>
    public static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    public static Matrix3x2 Compose(Vector2 position, float degrees, Vector2 scale)
    {
        if (degrees == 0)
            return new Matrix3x2(scale.X, 0, 0, scale.Y, position.X, position.Y);
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    /// <summary>The point that the matrix maps to the given one; not a number when the matrix is flat.</summary>
    public static Vector2 Untransform(this Matrix3x2 matrix, Vector2 point)
    {
        Matrix3x2.Invert(matrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
}
