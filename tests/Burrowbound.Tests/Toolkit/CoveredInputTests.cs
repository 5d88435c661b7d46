/*
 * Opens each overlay by clicking real paths and checks, frame by frame, that no control takes a
 * click where the player cannot see it. Board and the stage setup bring the game to a starting
 * point, and the theories then walk into the overlay while gathering faults. HiddenTakers finds
 * the suspects: it raycasts at the middle of each usable control and, where that control answers,
 * asks Alpha whether the hit has faded out and CoverOver whether something drawn later hides it.
 * The two remaining tests remember places on the screen and click them again once the list there
 * is covered or closing.
 */
namespace Burrowbound.Tests;

/// <summary>
/// Screens, popups and scenes opened over others, as a player opens them. Whatever takes a click must be what the
/// player sees at that place: nothing faded out, hidden or lying under another piece.
/// </summary>
public sealed class CoveredInputTests
{
    /// <summary>
    /// Stands in a click path for a press of the Escape key; any other entry is clicked by its
    /// name.
    /// </summary>
    private const string Escape = "Escape";

    /// <summary>A way into a screen that lies over another, from a board in world 2 with carrots to spend.</summary>
    public static TheoryData<string, string[]> Overlays => new()
    {
        { "the menu", ["MenuUIButton"] },
        { "the help", ["MenuUIButton", "HELP"] },
        { "a help list", ["MenuUIButton", "HELP", "HELP_ANIMALS"] },
        { "a guide page", ["MenuUIButton", "HELP", "HELP_ANIMALS", "HelpAnimalScript"] },
        { "a how-to-play page", ["MenuUIButton", "HELP", "HELP_HOW_TO_PLAY", "HowToPlayCategoryButton"] },
        { "the screen settings", ["MenuUIButton", "ScreenSettingButton"] },
        { "the credits", ["MenuUIButton", "CREDITS"] },
        { "the worlds", ["WorldSelectButton"] },
        { "the skins", ["SkinSelectButton"] },
        { "the skin filter", ["SkinSelectButton", "FilterSortButton"] },
        { "the theatre", ["StoryTheaterButton"] },
        { "the replay question", ["StoryTheaterButton", "StoryThumbnail"] },
        { "the stamina offer", ["PlusButton"] },
        { "the stamina question", ["StageStartButton"] },
        { "the pause screen", ["StageStartButton", "StaminaConfirmUI/Yes", "PauseButton"] },
        { "the help over a stage", ["StageStartButton", "StaminaConfirmUI/Yes", "PauseButton", "PauseHelpButton"] },
        { "the hint offer", ["StageStartButton", "StaminaConfirmUI/Yes", "HintButton"] },
        { "the quit question", [Escape] },
        { "the quit question over the menu", ["MenuUIButton", Escape] },
        { "the quit question over a stage", ["StageStartButton", "StaminaConfirmUI/Yes", "PauseButton", Escape] },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void Nothing_covered_or_faded_out_takes_a_click(string overlay, string[] clicks)
    {
        using var game = Board();
        // A set, because the same fault usually lasts for many of the 60 frames and should be
        // reported once.
        HashSet<string> faults = [];
        foreach (string path in clicks)
        {
            if (path == Escape)
                game.PressKey(Key.Escape);
            else
                game.Click(path);

            // While it opens, and once it is open.
            for (int frame = 0; frame < 60; frame++)
            {
                game.Step();
                faults.UnionWith(HiddenTakers(game).Select(fault => $"after {path}: {fault}"));
            }
        }
        Assert.True(faults.Count == 0, $"On the way to {overlay}: {string.Join("; ", faults)}");
    }

    /// <summary>What opens over a stage while it is played, and what it takes to get there.</summary>
    private static readonly Dictionary<string, Action<GameDriver>> OverStages = new()
    {
        ["the result"] = game => game.ClearStage(),
        ["the catch cutscene"] = game => game.StartWalk().WaitUntil(() => Run.Scenes.Find<EncountData>()?._playable.IsPlaying == true),
        ["the placing after a catch"] = game => game.StartWalk().WaitForPlacing(),
        ["the walk screen"] = game => game.PlaceHints().StartWalk(),
    };

    /// <summary>
    /// The rows carry only the keys, and the test looks up the action itself.
    /// </summary>
    public static TheoryData<string> StageOverlays => [.. OverStages.Keys];

    [Theory]
    [MemberData(nameof(StageOverlays))]
    public void Nothing_covered_or_faded_out_takes_a_click_over_a_stage(string overlay)
    {
        using var game = new GameSetup().WithSave(save => save.AdvanceTo(1, 5)).Placing("1-3");
        // The action may return while the overlay is still opening, so the frames that follow
        // cover the transition as well.
        OverStages[overlay](game);
        HashSet<string> faults = [];
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            faults.UnionWith(HiddenTakers(game));
        }
        Assert.True(faults.Count == 0, $"On the way to {overlay}: {string.Join("; ", faults)}");
    }

    [Fact]
    public void A_story_replayed_from_the_theatre_takes_no_click_meant_for_the_list_under_it()
    {
        using var game = Board();
        game.Click<StoryTheaterButton>();
        game.WaitUntil(() => Run.Scenes.FindAll<StoryThumbnail>() is { Count: > 0 } tiles && tiles.All(tile => tile._hasPicture));
        // The points are taken while the tiles are in view. Later they are clicked as bare places,
        // since the story then lies over the tiles.
        var places = Run.Scenes.FindAll<StoryThumbnail>().Select(tile => game.PointOf(tile.Owner)).ToList();
        game.Click(Run.Scenes.FindAll<StoryThumbnail>()[0].Owner);
        game.Click(game.Find<StoryTheaterConfirmationUI>().Owner.Child("Yes"));
        game.WaitForScene("Story").Wait(2);

        Assert.Empty(HiddenTakers(game));
        // A tile that still listened underneath would bring its question up again, which the last
        // two checks would notice.
        foreach (var place in places)
            game.Click(place);
        game.Wait(0.5);
        Assert.True(game.IsLoaded("Story"));
        Assert.False(game.IsShown(nameof(StoryTheaterConfirmationUI)));
    }

    [Theory]
    [InlineData("StoryTheaterSelectUI", "StoryThumbnail", new[] { "StoryTheaterButton" })]
    [InlineData("HelpObjectUI", "HelpAnimalScript", new[] { "MenuUIButton", "HELP", "HELP_ANIMALS" })]
    public void An_entry_of_a_list_filled_anew_takes_no_click_while_the_list_closes(string list, string entry, string[] clicks)
    {
        using var game = Board();
        var controller = game.Find<StageSelectManager>();
        foreach (string path in clicks[..^1])
            game.Click(path);
        // The last click opens the list, so the state just before it is the one to which closing
        // must lead back.
        var before = controller.getNowState()!.GetType();
        game.Click(clicks[^1]);
        game.Wait(2);
        var place = game.PointOf(game.Shown($"{list}/{entry}").First());

        game.Click($"{list}/CloseButton");
        // Five frames in, the list is still on its way out. The entry's old place is clicked then,
        // and two seconds later nothing may have opened.
        game.Step(5);
        game.Click(place);
        game.Wait(2);
        Assert.False(game.IsShown($"{list}/Popup"), $"{list} stays open");
        Assert.Equal(before, controller.getNowState()!.GetType());
        Assert.False(game.IsTutorialPlaying());
    }

    private static GameDriver Board() => new GameSetup().BootToStageSelect(save =>
    {
        save.AdvanceTo(2, 4);
        (save._numCarrot, save._bgmVolume) = (200, 0);
        save._storyPlayedData = ["ct0000", "ct0201"];
    });

    /// <summary>The controls that a click on their middle reaches, though the player cannot see them there.</summary>
    private static List<string> HiddenTakers(GameDriver game)
    {
        var screen = game.Runtime.Screen.Bounds;
        List<string> faults = [];
        foreach (var control in Run.Scenes.FindAll<Control>())
        {
            if (!control.IsShown || !control.IsInteractable || control.Owner.Rect is not { } rect)
                continue;
            var box = rect.OnScreen;
            // Only the middle of the control is tried. If the raycast meets something that is
            // neither the control nor a part of it, the control is properly blocked there and is
            // no suspect.
            if (!screen.Contains(box.Center) || game.Runtime.Ui.Raycast(box.Center) is not { } hit || !hit.IsAtOrBelow(control.Owner))
                continue;
            // Below 0.02 the hit counts as invisible. This is asked first, so a faded control is
            // reported as faded and not as covered.
            if (Alpha(hit) < 0.02f)
                faults.Add($"{control.Owner} takes clicks while it is faded out");
            else if (CoverOver(game, hit, control.Owner, box) is { } cover)
                faults.Add($"{control.Owner} takes clicks under {cover}");
        }
        return faults;
    }

    /// <summary>A graphic drawn after the hit that hides the whole control, and is none of its own.</summary>
    private static SceneObject? CoverOver(GameDriver game, SceneObject hit, SceneObject control, Rect box)
    {
        // Filled in drawing order: canvases as sorted, and within each a parent before its
        // children. A later entry therefore lies over an earlier one.
        var drawn = new List<SceneObject>();
        foreach (var canvas in game.Runtime.Ui.SortedCanvases())
            Collect(canvas.Owner);
        int at = drawn.IndexOf(hit);
        // Parts of the control may cover it, as a caption does its button, and so may the objects
        // that contain it; neither counts as a cover.
        return drawn.Skip(at + 1).FirstOrDefault(cover => !cover.IsAtOrBelow(control) && !control.IsAtOrBelow(cover));

        void Collect(SceneObject member)
        {
            // Alpha multiplies down the tree, so nothing below a piece at 0 can be seen and the
            // whole branch is skipped.
            if (Alpha(member) <= 0)
                return;
            foreach (var graphic in member.Components.OfType<Graphic>())
            {
                // The hit goes in whatever its size or alpha, because it marks the place from
                // which covers are sought. Any other graphic must hide the whole box and be more
                // than a tenth opaque: a colour alpha of 0.5 on a piece at 0.15 gives 0.075 and is
                // left out.
                if (graphic.IsShown && (member == hit || graphic.Color.A * Alpha(member) > 0.1f && Covers(member.Rect!.OnScreen, box)))
                    drawn.Add(member);
            }
            foreach (var child in member.Children)
            {
                // A child with its own canvas is left to the outer loop, which visits it at its
                // sorted place. Walking into it here would list it in the wrong order.
                if (child.Active && child.Get<Canvas>() is null)
                    Collect(child);
            }
        }
    }

    /// <summary>
    /// Edges may coincide, so a rectangle of exactly the same size covers the other.
    /// </summary>
    private static bool Covers(Rect over, Rect under) =>
        over.Min.X <= under.Min.X && over.Min.Y <= under.Min.Y && over.Max.X >= under.Max.X && over.Max.Y >= under.Max.Y;

    /// <summary>
    /// Multiplies the alpha of the piece with that of all its ancestors and their canvas groups, a
    /// missing group counting as 1. A piece at 0.5 in a group at 0.5 is seen at 0.25.
    /// </summary>
    private static float Alpha(SceneObject piece)
    {
        float alpha = 1;
        for (var above = piece; above is not null; above = above.Parent)
            alpha *= above.Pose.Alpha * (above.Get<CanvasGroup>()?.Alpha ?? 1);
        return alpha;
    }
}
