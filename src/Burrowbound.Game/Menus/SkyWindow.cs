namespace Burrowbound.Game;

/// <summary>The large window of the world and skin screens, which looks out on the sky and leaves the banner free.</summary>
public static class SkyWindow
{
    public const string DaySky = "ui_sky_day";
    public const string DuskSky = "ui_sky_dusk";
    public const float ViewWidth = 1692;
    public static readonly Vector2 Size = new(1780, 906);
    public static readonly Vector2 Place = new(0, 16);

    /// <param name="title">The text on the ribbon.</param>
    /// <param name="swiped">What slides across the sky.</param>
    /// <param name="controls">What stands still in front of it.</param>
    public static Node template(Node title, Node swiped, params IEnumerable<Node> controls) =>
        Popup("Popup", (Size.X, Size.Y),
            SwipeArea.template([Box("View", swiped).Stretch(44, 0, 44, 0).With<ClipMask>(), .. controls]),
            Title(title, width: 700),
            CloseCross())
            .At(Place.X, Place.Y)
            // It slides in, because springing open would redraw the whole sky at every size.
            .Animated(Motions.FullScreen).StepsBack()
            .Set<PopupSetting>(frame =>
            {
                // Between the frame's edge and its corner patterns.
                Picture(DaySky).Named("Sky").At(0, 9).Instantiate(frame.Owner).SiblingIndex = 1;
            });
}
