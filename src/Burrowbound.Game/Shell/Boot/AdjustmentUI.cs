/*
 * Fits the shape of _baseAspect into the window at start and again whenever the window size
 * changes. An instance without a camera still sizes the belts. The belts and their over-length are
 * shared by all instances in a run; setBelts supplies them during boot, and until then each belt
 * slot is null and skipped.
 */
namespace Burrowbound.Game;

/// <summary>Keeps the design's shape in any window: narrows its camera, if any, and covers the rest with belts.</summary>
public sealed class AdjustmentUI : Component
{
    private static readonly PerRun<UiRect?[]> BlackBelts = new(() => new UiRect?[4]);
    private static readonly PerRun<float> OverLength = new();

    public Vector2 _baseAspect = new(1920, 1080);

    private Vector2 _lastScreenSize;

    public enum BeltDir { Left, Right, Up, Down }

    /// <summary>Takes the first image named after each direction. The over-length lies outside the window.</summary>
    public static void setBelts(SceneObject beltsParentObject, float overLength)
    {
        var images = beltsParentObject.GetAllBelow<Image>();
        // Slots follow the values of BeltDir, which setBlackBeltWidth uses as indexes.
        BlackBelts.Value = Array.ConvertAll(
            Enum.GetNames<BeltDir>(), dir => images.Find(image => image.Name.Contains(dir, StringComparison.Ordinal))?.Rect);
        OverLength.Value = overLength;
    }

    public void setCameraViewport()
    {
        var screen = _lastScreenSize = Run.Screen.Size;
        // Below 1 the window is wider than the design: at 2400 x 1080 the ratio is 0.8, the
        // viewport starts at x = 0.1, and each side belt gets 240 plus the over-length.
        float ratio = _baseAspect.X / _baseAspect.Y / (screen.X / screen.Y);
        var size = ratio < 1 ? new Vector2(ratio, 1) : new Vector2(1, 1 / ratio);
        var viewport = Engine.Rect.Around(Anchors.Center, size);
        Get<Camera>()?.Viewport = viewport;
        setBlackBeltWidth(ratio < 1, ratio < 1 ? viewport.Min.X * screen.X : viewport.Min.Y * screen.Y);
    }

    public void setBlackBeltWidth(bool displaySideBelt, float viewPos)
    {
        foreach (var dir in Enum.GetValues<BeltDir>())
        {
            if (BlackBelts.Value[(int)dir] is not { } belt)
                continue;
            bool isSide = dir is BeltDir.Left or BeltDir.Right;
            // The other pair shrinks to the over-length alone.
            float thickness = OverLength.Value + (isSide == displaySideBelt ? viewPos : 0);
            belt.SizeDelta = isSide ? belt.SizeDelta with { X = thickness } : belt.SizeDelta with { Y = thickness };
        }
    }

    protected override void OnStart() => setCameraViewport();

    protected override void OnUpdate()
    {
        if (Run.Screen.Size != _lastScreenSize)
            setCameraViewport();
    }
}
