/*
 * Draws the world renderers and in-world canvases as one sorted list under the camera's clip, then
 * the other canvases on top without that clip. Draw opens the painter, fills and sorts the list,
 * and closes the painter again. DrawCanvas and DrawTree walk a canvas's objects, handing matrix
 * and alpha down from parent to child. The painter and the list are kept from frame to frame, so
 * one instance draws one frame at a time.
 */
using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>Draws a frame: the world with the canvases that sort among it, then the overlay canvases.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly Painter _painter = new();
    private readonly List<(int Order, Component Item)> _world = [];

    static SceneRenderer() => SKGraphics.Init();

    public void Draw(Runtime runtime, SKCanvas target)
    {
        var camera = Camera.Main;
        var toPixels = runtime.Screen.ToPixels;
        var canvases = runtime.Ui.SortedCanvases();
        _painter.Begin(target, (camera?.ClearColor ?? Color.Black).ToSkia().WithAlpha(255));

        _world.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.SortsInWorld)
                _world.Add((canvas.SortingOrder, canvas));
        }
        if (camera is not null)
        {
            foreach (var renderer in runtime.Renderers)
                _world.Add((renderer.SortingOrder, renderer));
        }
        // List.Sort may swap equal items, so ties fall back to creation order; without that,
        // overlapping items could change places between frames.
        _world.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Item.CreationOrder.CompareTo(b.Item.CreationOrder));

        // Without a camera the list holds canvases alone, so the identity never reaches a
        // renderer.
        var worldToPixels = (camera?.ToScreen ?? Matrix3x2.Identity) * toPixels;
        _painter.PushClip(camera?.Area ?? runtime.Screen.Bounds, toPixels);
        foreach (var (_, item) in _world)
        {
            if (item is Renderer renderer)
                renderer.Draw(_painter, worldToPixels);
            else
                DrawCanvas(item.Owner, toPixels);
        }
        _painter.Pop();

        foreach (var canvas in canvases)
        {
            if (!canvas.SortsInWorld)
                DrawCanvas(canvas.Owner, toPixels);
        }
        _painter.End();
    }

    /// <summary>Whether what later opaque drawings paint over is left out; either way the picture is the same.</summary>
    public bool LeavesOutCovered
    {
        get => _painter.LeavesOutCovered;
        set => _painter.LeavesOutCovered = value;
    }

    public void Dispose() => _painter.Dispose();

    private static float AlphaOf(SceneObject member) => member.Pose.Alpha * (member.Get<CanvasGroup>()?.Alpha ?? 1);

    private void DrawCanvas(SceneObject root, Matrix3x2 toPixels)
    {
        // The walk starts at the canvas's own object, so the alpha of everything above is gathered
        // first: two parents at 0.5 start it at 0.25.
        float alpha = 1;
        for (var above = root.Parent; above is not null; above = above.Parent)
            alpha *= AlphaOf(above);
        DrawTree(root, root.WorldMatrix * toPixels, alpha);
    }

    private void DrawTree(SceneObject member, Matrix3x2 matrix, float alpha)
    {
        alpha *= AlphaOf(member);
        if (alpha <= 0)
            return;

        bool clips = false;
        foreach (var component in member.ComponentList)
        {
            if (component is Graphic { IsShown: true } graphic)
                graphic.Draw(_painter, matrix, alpha);
            clips |= component is ClipMask { IsShown: true };
        }

        // Pushed after the member's own graphics, so the mask cuts its children but not itself.
        if (clips)
            _painter.PushClip(member.Rect!.Local, matrix);
        foreach (var child in member.ChildList)
        {
            // A child with its own canvas is left to the passes in Draw, which place it by its own
            // order.
            if (child.Active && child.Canvas is null)
                DrawTree(child, child.LocalMatrix * matrix, alpha);
        }
        if (clips)
            _painter.Pop();
    }
}
