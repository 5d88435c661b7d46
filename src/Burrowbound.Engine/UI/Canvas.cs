namespace Burrowbound.Engine;

/// <summary>
/// The root of things drawn in screen points; declare it stretched. Its graphics are drawn in tree order. A canvas
/// inside another moves and fades with it, but is sorted by its own order and escapes its clipping.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Sorted among the world's renderers instead of over them all. Inner canvases follow the outermost.</summary>
    public bool InWorld { get; set; }

    /// <summary>Fills the whole window instead of the layout area.</summary>
    public bool CoversWindow { get; set; }

    internal bool SortsInWorld => Owner.Parent?.GetAbove<Canvas>()?.SortsInWorld ?? InWorld;

    protected override void OnShow() => Run.Ui.Canvases.Add(this);

    protected override void OnHide() => Run.Ui.Canvases.Remove(this);
}
