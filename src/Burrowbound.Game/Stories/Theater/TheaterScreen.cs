/*
 * Builds the node trees of the theater: a window with a scrolling grid of story tiles, and the
 * popup that asks whether to replay one. selectUI() nests grid() in its scroll view, and grid()
 * hands the node from tile() to its StoryThumbnailObject instead of adding it as a child. The
 * wiring callbacks find elements by name, so a name given in a tree and the one looked up have to
 * change together.
 */
namespace Burrowbound.Game;

/// <summary>The theater's window and its replay popup. The boot holds both for the whole run.</summary>
public static class TheaterScreen
{
    private const int Columns = 3;
    /// <summary>
    /// Three columns take 3 * 500 + 2 * 36 = 1572 of the scroll view's 1640, and two rows take 2 *
    /// 372 + 34 = 778 of the popup's 940.
    /// </summary>
    private static readonly Vector2 Cell = new(500, 372), Space = new(36, 34);

    public static Node[] all() => [selectUI(), confirmationUI()];

    /// <summary>
    /// The group's name has to equal the one that StoryTheaterSelect passes to its base state.
    /// </summary>
    public static Node selectUI() => Group("StoryTheaterSelectUI",
        Popup("Popup", (1700, 940),
            Title("THEATER"),
            // Two whole rows, with the list's edge well inside the frame's inner line, so that a card scrolled half away
            // is seen cut by the list and not by the frame.
            ScrollView((1640, 2 * Cell.Y + Space.Y), grid()).At(24, -10),
            CloseCross())
            .InMode(PopupSetting.ColorMode.Theater)
            .StaysBehindDialogs()
            .At(0, -10))
        .With<StoryTheaterHelp>(help => help._popupObject = help.Owner.Child("Popup"))
        .Set<StoryThumbnailObject>(window =>
        {
            // The title and the scroll view lie above the grid, outside what grid() builds, so
            // they are wired here, where the whole window is put together.
            window._titleText = window.Owner.GetAbove<GameUIManager>()!.Require<LocalizeText>("Title");
            window._scrollRect = window.Owner.GetAbove<FixScrollRect>()!;
        });

    private static Node grid() => Grid(Columns, (Cell.X, Cell.Y), Space.X)
        .Named("Tiles")
        .With<FadeControl>(fade => (fade._fadeTime, fade._unscaledTime) = (0.25f, true))
        .With<StoryThumbnailObject>(window =>
        {
            window._storyThumbnail = tile();
            // Repeats the cell and column count given to Grid, from the same constants, and adds
            // the row gap of 34, since Grid is given only the 36.
            window._theaterLayout = new() { size = Cell, space = Space, count = Columns };
            window._fadeControl = window.Require<FadeControl>();
        });

    /// <summary>
    /// The screen starts 20 below the top and is 261 high, which leaves 91 of the tile's 372
    /// beneath it for the title.
    /// </summary>
    private static Node tile() =>
        Panel((Cell.X, Cell.Y),
            Sliced("ui_inset", Picture("").Named("Thumbnail").Stretch(10, 10, 10, 10)).Named("Screen").Size(464, 261).Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, -20),
            Text("", 36).Named("Title").OneLine().Anchor(Anchors.Bottom).Size(460, 60).At(0, 58),
            Figure("ui_spinner").Named("Spinner").At(0, 30))
            .Named("StoryThumbnail")
            .AsButton<StoryThumbnail>(tile =>
            {
                tile._loadingSpineSetting = tile.Owner.Child("Spinner").Add<SpineObjectSetting>();
                (tile._thumbnail, tile._button) = (tile.Require<Image>("Thumbnail"), tile.Require<Image>());
                tile._dispName = tile.Require<LocalizeText>("Title");
            });

    public static Node confirmationUI() => Group(nameof(StoryTheaterConfirmationUI),
        Popup("Popup", (1000, 760),
            Text("THEATER_QUESTION", 46).Named("Question").Size(860, 80).At(0, 275),
            Sliced("ui_inset", Picture("").Named("Thumbnail").Stretch(10, 10, 10, 10)).Size(560, 315).At(0, 65),
            Text("", 40).Named("StoryTitle").OneLine().Size(800, 60).At(0, -145),
            SharedDialogs.answers<StoryTheaterConfirmationUI>(340, yes: "WATCH").At(0, -265))
            .InMode(PopupSetting.ColorMode.Theater)
            .With<StoryTheaterConfirmationUI>(popup =>
            {
                // Needs the names Question, Yes and No; the yes button keeps its name although its
                // label is WATCH.
                SharedDialogs.wireYesNo(popup);
                (popup._thumbnail, popup._thumbnailText) = (popup.Require<Image>("Thumbnail"), popup.Require<LocalizeText>("StoryTitle"));
            }));
}
