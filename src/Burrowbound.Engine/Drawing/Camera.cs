namespace Burrowbound.Engine;

/// <summary>An orthographic view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that the world is drawn through: the one that has been shown longest.</summary>
    public static Camera? Main => Runtime.Current.Cameras is [var first, ..] ? first : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The part of the window that is drawn on, in fractions of its size.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    internal Rect Area => new(Run.Screen.Bounds.At(Viewport.Min), Run.Screen.Size * Viewport.Size);

    internal Matrix3x2 ToScreen
    {
        get
        {
            var area = Area;
            float scale = area.Height / (2 * OrthographicSize);
            return Matrices.Compose(area.Center - Owner.Position * scale, 0, new(scale));
        }
    }

    public Vector2 WorldToScreen(Vector2 worldPoint) => Vector2.Transform(worldPoint, ToScreen);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => ToScreen.Untransform(screenPoint);

    protected override void OnShow() => Runtime.Current.Cameras.Add(this);

    protected override void OnHide() => Runtime.Current.Cameras.Remove(this);
}
