/*
 * Builds the banner strip as one button on a canvas of its own, with the picture, two lines of
 * text and a small mark inside it.
 */
namespace Burrowbound.Game;

/// <summary>A poster as a strip along the bottom of the screen.</summary>
internal static class PosterBanner
{
    public static Node template(Poster poster, Action clicked) =>
        new Node(nameof(PosterBanner),
            Sliced("ui_field",
                poster.picture(64, frame: 3).Anchor(Anchors.Left).At(62, 0),
                line(Text(poster.titleKey, 29), y: 17),
                line(Text(poster.bannerKey, 23).Tinted(Theme.SoftInk), y: -18),
                Sliced("ui_rounded", Text("AD_MARK", 44).OneLine().Tinted(Color.White).Stretch(8, 0, 8, 0))
                    .Tinted(Theme.SoftInk).Anchor(Anchors.TopRight).At(-56, -28).Size(128, 60).Scale(0.5f))
                .Named("Strip").Anchor(Anchors.Bottom).At(0, 45).Size(728, 88)
                .With<Button>(strip =>
                {
                    (strip.HoverScale, strip.PressScale) = (1, 1);
                    strip.Clicked += clicked;
                }))
            .Stretch().With<Canvas>(canvas => canvas.SortingOrder = ShellOrder.Banner);

    /// <summary>
    /// With centred anchors and pivot, the box runs from 112 to 704 across the 728 wide strip,
    /// which clears the framed picture ending at 97.
    /// </summary>
    private static Node line(Node text, float y) => text.OneLine().Aligned(Anchors.Left).At(44, y).Size(592, 40);
}
