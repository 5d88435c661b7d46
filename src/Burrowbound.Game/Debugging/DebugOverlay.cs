/*
 * Builds one node tree holding a dark box for versions and frame rate and a clipped box for the
 * log.
 */
namespace Burrowbound.Game;

/// <summary>The versions and frame rate at the top left, and the log below them, over whatever is shown.</summary>
public static class DebugOverlay
{
    /// <summary>
    /// FpsMeasure and DebugInfoViewer sit on one label's node, whose text starts empty. The canvas
    /// order is one less than DebugMenu.Order, which ranks the overlay just below the debug menu.
    /// </summary>
    public static Node template() => Group("DebugOverlay",
            Sliced("ui_rounded",
                    PlainText("", 24).OneLine().Tinted(Color.White).Aligned(Anchors.TopLeft).Stretch(16, 10, 16, 10)
                        .With<FpsMeasure>().With<DebugInfoViewer>())
                .Named("Info").Tinted(Color.Black.WithAlpha(0.55f)).Untouchable().Anchor(Anchors.TopLeft).Pivot(Anchors.TopLeft)
                .At(12, -12).Size(560, 190),
            Box("Log", PlainText("", 18).Outlined().Tinted(Color.White).Aligned(Anchors.BottomLeft)
                    .Anchor(Anchors.BottomLeft).Pivot(Anchors.BottomLeft).At(12, 8).Size(976, 0)
                    .Set<Label>(label => label.SmallestScale = 1).With<DebugLogGetter>())
                .With<ClipMask>().Anchor(Anchors.BottomLeft).Pivot(Anchors.BottomLeft).At(12, 12).Size(1000, 840))
        .Set<Canvas>(canvas => canvas.SortingOrder = DebugMenu.Order - 1);
}
