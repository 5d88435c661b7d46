/*
 * Clicks through the stage select's popups as a player would and, after each click, measures what
 * is drawn on screen. Both tests work through Open, which clicks and then calls Check; Check takes
 * the boxes from FramesInSight, pairs them and fails on a pair that cuts. The steps build on each
 * other: a click needs the screen that the one before it left, so a step moved or taken out breaks
 * those after it. InSight, PopupsInSight and AssertDimmedOnce read the same scene by opacity
 * instead of by box.
 */
namespace Burrowbound.Tests;

/// <summary>
/// Popups opened one after another, as a player does, and read as drawn: no frame in sight may run into another. What
/// lies behind a popup is either clear of it, or faded out of sight, but for a list under a dialog about it, which stays
/// in sight, dimmed.
/// </summary>
public sealed class PopupCompanyTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each walk starts at its own freshly booted
    /// stage select.
    /// </summary>
    private readonly GameDriver _game = new GameSetup().WithAdverts().BootToStageSelect(save =>
    {
        save.AdvanceTo(2, 4);
        save._numCarrot = 200;
        // The first visit to the theater shows its page of how to play first.
        save._alreadyTutorialData.Remove("THEATER");
    });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_menu_and_everything_it_opens_stand_clear_of_what_lies_behind()
    {
        // Checked before the first click, so that a clash in the stage select itself is not blamed
        // on the menu.
        Check("the stage select");
        Open("MenuUIButton", "the menu");
        Open("HELP", "the help");
        Open("HELP_HOW_TO_PLAY", "the how-to-play list");
        Open("HowToPlayCategoryButton", "a how-to-play page");
        Assert.True(InSight("HelpObjectUI/Popup"), "The how-to-play list is hidden behind its page.");
        AssertDimmedOnce("a how-to-play page");
        Open("TutorialHowToPlay/CloseCross", "back to the list");
        Open("HelpObjectUI/CloseButton", "back to the help");
        Open("HelpCategoryUI/CloseButton", "back to the menu");
        foreach (string page in (string[])["ScreenSettingButton", "LICENSES", "CREDITS"])
        {
            Open(page, page);
            Assert.True(InSight("MenuUI/Popup"), $"The menu is hidden behind {page}.");
            AssertDimmedOnce(page);
            // Taken before Escape: the quit question must add itself to this list and neither hide
            // nor bring up another popup.
            string[] seen = PopupsInSight();
            _game.PressKey(Key.Escape);
            Check($"the quit question over {page}");
            // PopupsInSight is sorted, so the expected list has to be sorted again once the quit
            // question is appended.
            Assert.Equal([.. seen.Append("GameManager/QuitDialog/Popup").Order(StringComparer.Ordinal)], PopupsInSight());
            AssertDimmedOnce($"the quit question over {page}");
            Open("DIALOG_CANCEL", $"{page} again");
            // The menu beneath is still shown and has a CloseButton too, so the last match is
            // taken to reach the page's own.
            Open(_game.Shown("CloseButton").Last(), "back to the menu");
        }
        Open("MenuUI/CloseButton", "the stage select again");
    }

    [Fact]
    public void The_board_s_other_screens_and_questions_stand_clear_of_what_lies_behind()
    {
        Open("WorldSelectButton", "the worlds");
        Open("WorldSelectUI/CloseButton", "the stage select");
        Open("SkinSelectButton", "the skins");
        Open("FilterSortButton", "the filter");
        Assert.True(InSight("SkinSelectUI/Popup"), "The skins are hidden behind the filter.");
        Open("FilterUI/CloseButton", "the skins again");
        Open("SkinSelectUI/CloseButton", "the stage select");
        Open("StoryTheaterButton", "the theater's first page");
        Open("TutorialHowToPlay/CloseCross", "the theater");
        Open("StoryThumbnail", "the replay question");
        Assert.True(InSight("StoryTheaterSelectUI/Popup"), "The theater's list is hidden behind the replay question.");
        Open("StoryTheaterConfirmationUI/No", "the theater again");
        Open("StoryTheaterSelectUI/CloseButton", "the stage select");
        Open("PlusButton", "the stamina offer");
        Open("ADConfirmUI/CloseButton", "the stage select");
        Open("StageStartButton", "the stamina question");
        Open("StaminaConfirmUI/No", "the stage select");
    }

    /// <summary>
    /// Several shown objects can match a path, so the first that can be clicked is taken; if none
    /// can, the exception names the step and describes the screen.
    /// </summary>
    private void Open(string path, string step) => Open(_game.Shown(path).FirstOrDefault(_game.CanClick)
        ?? throw new InvalidOperationException($"Nothing to click at \"{path}\" for {step}. {_game.Describe()}"), step);

    private void Open(SceneObject button, string step)
    {
        _game.Click(button);
        Check(step);
    }

    /// <summary>
    /// A pair is a cut when the front piece is a popup drawn at the same order or higher, neither
    /// piece holds the other, their boxes overlap, and the back one is neither wholly covered nor
    /// meant to stay in sight. With a front box over x 100 to 500 and a back box over 400 to 700 at
    /// the same height, 100 units overlap and 200 stick out: a cut. A back box over 200 to 400 is
    /// covered and passes.
    /// </summary>
    private void Check(string step)
    {
        // Lets entrances and exits run their course, so that boxes and opacity are not read
        // halfway.
        _game.Wait(1);
        // Made a list because the pairing below goes through the frames once for each frame, and
        // each pass would otherwise measure the scene again.
        var frames = FramesInSight().ToList();
        string[] cuts =
        [
            .. frames.SelectMany(front => frames, (front, back) => (front, back))
                .Where(pair => IsPopup(pair.front.Piece) && Order(pair.front.Piece) >= Order(pair.back.Piece) && pair.front.Piece != pair.back.Piece)
                .Where(pair => !pair.front.Piece.IsAtOrBelow(pair.back.Piece) && !pair.back.Piece.IsAtOrBelow(pair.front.Piece))
                .Where(pair => Cross(pair.front.Box, pair.back.Box) && !Within(pair.back.Box, pair.front.Box) && !StaysBehind(pair.front.Piece, pair.back.Piece))
                .Select(pair => $"{pair.front.Name} runs into {pair.back.Name}"),
        ];
        Assert.True(cuts.Length == 0, $"On {step}: {string.Join("; ", cuts)}");
    }

    // A list under a dialog about one of its entries, and any popup under the quit question, stay in sight, dimmed.
    private static bool StaysBehind(SceneObject front, SceneObject back) =>
        back.Children.Any(child => child.Get<PopupSetting>() is { _hideOverlapping: false })
        || IsPopup(back) && front.Children.Any(child => child.Get<PopupSetting>() is { _putsBackPopups: false });

    /// <summary>
    /// Adds up the backdrops' opacity instead of counting them, so it does not matter which one
    /// dims the screen; two full backdrops give twice the expected sum and fail.
    /// </summary>
    private static void AssertDimmedOnce(string step) => Assert.True(
        MathF.Abs(Run.Scenes.FindAll<UIBackground>().Sum(backdrop => backdrop.getAlpha()) - UIBackground._color.A) < 0.001f,
        $"On {step} the screen is not dimmed once.");

    /// <summary>
    /// The PopupSetting sits on a frame one level below its popup, hence the step to the parent.
    /// Sorting makes two readings comparable as lists.
    /// </summary>
    private static string[] PopupsInSight() =>
        [.. Run.Scenes.FindAll<PopupSetting>().Select(frame => frame.Owner.Parent!).Where(popup => Alpha(popup) > 0.9f)
            .Select(popup => popup.ToString()).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Asks for nearly full opacity, unlike the 0.02 of FramesInSight, where even a faint remnant
    /// counts because it could still be seen to clash.
    /// </summary>
    private bool InSight(string path) => _game.Shown(path).Any(piece => Alpha(piece) > 0.9f);

    private static bool IsPopup(SceneObject piece) => piece.Children.Any(child => child.Get<PopupSetting>() is not null);

    /// <summary>Every popup on screen, and every piece of the stage select's own screens, that the player can see.</summary>
    private IEnumerable<(SceneObject Piece, string Name, Rect Box)> FramesInSight()
    {
        // A popup can also be a child of one of these screens; Distinct below keeps it from being
        // measured twice.
        var pieces = Run.Scenes.FindAll<PopupSetting>().Select(frame => frame.Owner.Parent!)
            .Concat(_game.Shown("StageSelectCommonUI").SelectMany(group => group.Children))
            .Concat(_game.Shown("StageSelectUI/Screen").SelectMany(screen => screen.Children));
        foreach (var piece in pieces.Distinct().Where(piece => piece.IsShown && Alpha(piece) > 0.02f))
        {
            // A piece that draws nothing has no box, so it cannot run into anything and is left
            // out.
            if (Drawn(piece) is { } box)
                yield return (piece, piece.ToString(), box);
        }
    }

    /// <summary>
    /// Opacity multiplies up through the parents: 0.5 on a piece under a CanvasGroup of 0.5 gives
    /// 0.25, and a single 0 hides everything below it. A missing CanvasGroup counts as 1.
    /// </summary>
    private static float Alpha(SceneObject piece)
    {
        float alpha = 1;
        for (var above = piece; above is not null; above = above.Parent)
            alpha *= above.Pose.Alpha * (above.Get<CanvasGroup>()?.Alpha ?? 1);
        return alpha;
    }

    /// <summary>Around what the piece draws; what a mask clips counts as the mask.</summary>
    private static Rect? Drawn(SceneObject piece)
    {
        List<Rect> boxes = [];
        Collect(piece);
        // Aggregate without a starting value throws on an empty list, so this has to come first.
        if (boxes.Count == 0)
            return null;
        // Takes the least and greatest of each axis: boxes from (0, 0) to (10, 10) and from (5,
        // -5) to (20, 5) give (0, -5) to (20, 10), a size of 20 × 15.
        var (min, max) = (boxes.Select(box => box.Min).Aggregate(Vector2.Min), boxes.Select(box => box.Max).Aggregate(Vector2.Max));
        return new(min, max - min);

        void Collect(SceneObject part)
        {
            // Clear graphics and empty labels would widen the box with nothing to see there.
            boxes.AddRange(part.Components.OfType<Graphic>()
                .Where(graphic => graphic.IsShown && graphic.Color.A > 0 && graphic is not Label { Text: "" })
                .Select(graphic => graphic.Rect.OnScreen));
            // Children of a mask are not visited, so a long list scrolled inside it does not reach
            // beyond the mask's own graphic.
            if (part.Get<ClipMask>() is null)
                part.Children.Where(child => child.IsShown).ToList().ForEach(Collect);
        }
    }

    private static int Order(SceneObject piece) => piece.GetAbove<Canvas>()?.SortingOrder ?? 0;

    // What lies wholly under the frame in front of it is covered, not cut.
    private static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    // An outline's width of touching is no cut.
    private static bool Cross(Rect a, Rect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > 6 && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > 6;
}
