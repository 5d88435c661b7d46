/*
 * Plays the tutorials of the first stages and of the skin screen, and checks at chosen moments
 * what is lit, dimmed, shown or open to a press. A test prepares a save, enters a stage with
 * tutorials on, and lets FollowTutorial or PlayTutorial carry the flow on until a condition holds;
 * it then inspects the scene. Conditions are polled while the tutorial runs, so some tests put
 * asserts inside them to cover the whole stretch. Steps are recognised by the tutorial UI on show
 * and by the key of its text window.
 */
namespace Burrowbound.Tests;

public sealed class StageFlowTests
{
    [Fact]
    public void A_pond_dropped_elsewhere_goes_back_and_the_hand_shows_the_way_again()
    {
        using var game = new GameSetup().WithSave().WithTutorials().Placing("1-2");

        // While the pond's page is read, the pond stays in its icon.
        game.FollowTutorial(() => game.Player()?.getUI<TutorialObjectManual>()._isShown == true);
        game.Wait(1);
        Assert.False(game.CanClick(game.Icon("0005").Owner));

        game.FollowTutorial(() => game.IsShown("TutorialWait/EasyAnimObject"));
        // Panel 6 is the wrong place: the tutorial asks for panel 7.
        game.Drag(game.PointOf(game.Icon("0005").Owner), game.PointOf(game.Panel(6).Owner));
        // Hand and holes must both be back; two holes mean that the icon and the target panel are
        // lit again.
        game.WaitUntil(() => game.IsShown("TutorialWait/EasyAnimObject") && game.Holes().Count == 2, 5);
        // The pond is in stock again and panel 6 has kept its own kind, which the first four
        // characters of the asset id tell.
        Assert.Equal((1, "0002"), (game.Stock("0005"), game.Panel(6)._assetID[..4]));

        // Pausing on the way leaves the tutorial where it was.
        game.FollowTutorial(() => game.Panel(7)._assetID.StartsWith("0005", StringComparison.Ordinal));
        game.Click<PauseButton>();
        game.Click<BackButton>();
        // The placed pond stays locked while the tutorial runs, and coming back from the pause
        // must not unlock it. The clear further down does.
        Assert.False(game.Panel(7).Owner.Require<Collider>().Enabled);

        game.FollowTutorial(() => game.Controller().getNowState() is GameClear);
        Assert.True(game.Panel(7).Owner.Require<Collider>().Enabled);
        Assert.False(game.IsShown("TutorialUI/Background"));
    }

    [Fact]
    public void The_buttons_under_a_guide_page_fade_out_while_it_is_open_and_come_back_after()
    {
        using var game = new GameSetup().WithSave().WithTutorials().Placing("1-2");
        // The buttons are gathered once, at the start, so that those faded later are still looked
        // at.
        var buttons = game.Shown("SetPanelUI/Screen").Single().GetAllBelow<GameButton>();
        // This is worked out anew at each call. Buttons in the middle of a fade count as unseen,
        // hence the one-second waits before the later calls.
        string[] Seen() => [.. buttons.Where(button => Alpha(button.Owner) > 0.99f).Select(button => button.GetType().Name).Order()];
        Assert.Equal(["DisplayMarkButton", "HintButton", "PauseButton", "PlayButton", "ResetButton"], Seen());

        game.FollowTutorial(() => game.Player()?.getUI<TutorialObjectManual>()._isShown == true);
        game.Wait(1);
        Assert.Equal(["HintButton", "PauseButton", "ResetButton"], Seen());
        // A button at alpha 0 is still in the scene, so it must also refuse presses.
        Assert.All(buttons.Where(button => Alpha(button.Owner) == 0), button => Assert.False(game.CanClick(button.Owner)));

        // A missing player gives null, which is not false, so the wait ends only on a page that is
        // there and closed.
        game.FollowTutorial(() => game.Player()?.getUI<TutorialObjectManual>().IsShown == false);
        game.Wait(1);
        Assert.Equal(5, Seen().Length);

        // Canvas groups multiply down the tree, so the walk goes from the button up to the root: 1
        // under 0.5 under 0 gives 0. A piece without a group counts as 1.
        static float Alpha(SceneObject piece)
        {
            float alpha = 1;
            for (var above = piece; above is not null; above = above.Parent)
                alpha *= above.Get<CanvasGroup>()?.Alpha ?? 1;
            return alpha;
        }
    }

    [Fact]
    public void Every_button_but_start_pause_and_speed_is_darkened_until_the_tutorial_ends()
    {
        using var game = new GameSetup().WithSave().WithTutorials().Placing("1-1");
        game.FollowTutorial(() => game.Controller().getNowState() is Play);
        var overlays = game.Player()!.getUI<TutorialCantPushImage>()._overlays;
        // An overlay counts as darkening when its colour has any alpha, so the dictionary is read
        // again at each call rather than kept as a result.
        string[] Darkened() => [.. overlays.Where(overlay => overlay.Value._myImage.Color.A > 0).Select(overlay => overlay.Key).Order()];
        // The start, pause and speed buttons are missing from this list because they stay usable
        // during the walk.
        Assert.Equal(["DisplayMarkButton", "HintButton", "ResetButton", "ReturnSetPanelButton", "StopButton"], Darkened());

        game.FollowTutorial(() => !game.IsTutorialPlaying());
        Assert.Empty(Darkened());
    }

    [Fact]
    public void After_the_first_clear_of_1_3_the_result_and_its_lit_cross_are_up_before_the_text_points_at_them()
    {
        // AdvanceTo opens 1-3 without clearing it, so the clear in this test is the first.
        using var game = new GameSetup().WithSave(save => save.AdvanceTo(1, 3)).WithTutorials().Placing("1-3");
        game.PlayTutorial(() => game.Player()?.getUI<TutorialTextWindow>() is { IsShown: true, _key: "GOAL_2" });
        game.Wait(1);

        var result = game.Shown("EndUI").Single();
        var cross = result.Child("CloseButton");
        // The popup must not be set to hide behind what overlaps it, or the result would vanish
        // under the text that explains it.
        Assert.False(result.GetBelow<PopupSetting>()!.getHideOverlapAnimationState());
        Assert.True(cross.IsShown);
        // Single also proves that nothing but the cross is lit; the hole may be off by at most 1.
        Assert.InRange(Vector2.Distance(game.PointOf(Assert.Single(game.Holes())), game.PointOf(cross)), 0, 1);

        game.Click(cross);
        game.WaitForScene("StageSelect");
    }

    [Theory]
    [InlineData("1-1", "GO_BUTTON_2", "PlayButton", "walks")]
    [InlineData("1-2", "LOOP_1", "PlayButton", "walks")]
    [InlineData("1-3", "GOAL_2", "CloseButton", "StageSelect")]
    public void A_text_that_names_a_button_takes_a_press_of_it_and_of_nothing_else(string stage, string key, string button, string outcome)
    {
        // The stage number is what follows "1-", so "1-3" gives 3.
        using var game = new GameSetup().WithSave(save => save.AdvanceTo(1, int.Parse(stage[2..]))).WithTutorials().Placing(stage);
        var window = game.Player()!.getUI<TutorialTextWindow>();
        // Waiting for the right key is not enough: the text must have got as far as taking
        // presses, which shows in its Next arrow being clickable.
        game.PlayTutorial(() => window is { IsShown: true } && window._key == key
            && game.CanClick(game.Shown("TutorialTextWindow/Next").Single()));

        var named = game.Runtime.Scenes.FindAll<GameButton>().Select(found => found.Owner).Single(found => found.Name == button);
        // Buttons below the TutorialManager are left out, because the text window's own ones are
        // meant to answer.
        var others = game.Runtime.Scenes.FindAll<GameButton>()
            .Where(other => other.Owner != named && other.Owner.IsShown && other.Owner.GetAbove<TutorialManager>() is null);
        Assert.All(others, other => Assert.False(game.CanClick(other.Owner), $"{other.Owner.Name} answers under the text"));
        Assert.True(game.CanClick(named));

        game.Click(named);
        if (outcome == "walks")
        {
            // A counted step of the player's animal proves that the press reached the start button
            // and did not merely close the text.
            game.WaitUntil(() => !window.IsShown && game.Controller()._animalsManager.getPlayerNumWalk() > 0, 5);
        }
        else
        {
            game.WaitForScene(outcome);
        }
    }

    [Fact]
    public void The_result_of_the_first_clear_of_1_3_is_under_the_dimming_until_its_texts_are_read()
    {
        using var game = new GameSetup().WithSave(save => save.AdvanceTo(1, 3)).WithTutorials().Placing("1-3");
        game.PlayTutorial(() => game.Controller().getNowState() is GameClear);
        // The clear state is reached before the result is looked up, so one more step is run in
        // between.
        game.Step();
        var window = game.Player()!.getUI<TutorialTextWindow>();
        var result = game.Shown("EndUI").Single();
        // ToList fixes the set of buttons, so the checks below look at the same ones on every
        // poll.
        var buttons = result.GetAllBelow<GameButton>().Select(button => button.Owner).ToList();
        // Without any buttons the loop below would check nothing and pass.
        Assert.NotEmpty(buttons);

        // Whenever the result is in sight until the arrow of the last text, it is dimmed, and none of its buttons answers
        // but the cross that the last text names. It stays in sight behind the texts instead of vanishing for them.
        game.FollowTutorial(() =>
        {
            Assert.False(result.GetBelow<PopupSetting>()!.getHideOverlapAnimationState(), $"the result steps back for {window._key}");
            foreach (var button in buttons.Where(button => button.IsShown))
            {
                Assert.True(game.IsShown("TutorialUI/Background"), $"{button.Name} is in sight undimmed");
                Assert.False(game.CanClick(button) && button.Name != "CloseButton", $"{button.Name} answers");
            }
            // The last text lights the cross, and that ends the watch. Up to then the cross is
            // excused from the press check, since it may open in the same step.
            return window._key == "GOAL_2" && game.CanClick(game.Shown("EndUI/CloseButton").Single());
        });
        // At the end the cross must be the one button that answers, which also covers what the
        // loop excused.
        Assert.Equal(["CloseButton"], buttons.Where(game.CanClick).Select(button => button.Name));
    }

    [Theory]
    [InlineData("1-1", "GO_BUTTON_1")]
    [InlineData("1-3", "ANIMAL_2")]
    public void The_board_comes_in_under_the_dimming_that_the_next_text_stands_on(string stage, string key)
    {
        // As the stage opens, and as the board comes back after the fox's catch.
        using var game = new GameSetup().WithSave(save => save.AdvanceTo(1, int.Parse(stage[2..]))).WithTutorials().Boot();
        // The scene is changed directly, so that the polling below starts while the board is still
        // coming in.
        game.ChangeScene("Play", stage);
        // The start button stands for the board: once it is in sight, the board is too.
        var start = game.Controller().getUIManager("SetPanelUI").Require<PlayButton>().Owner;
        if (key == "ANIMAL_2")
        {
            game.FollowTutorial(() => game.Controller().getNowState() is Play);
            // The walk must run until the fox has caught the rabbit and the state is back at
            // SetPanel. The next poll then watches the second arrival of the board, not the first.
            game.WaitUntil(() => game.Controller().getNowState() is SetPanel, 60);
            game.Step();
        }
        game.WaitUntil(() =>
        {
            // This is checked at each poll, so a moment of undimmed board before the text fails
            // the test. While the button is hidden, there is nothing to check.
            Assert.True(!start.IsShown || game.IsShown("TutorialUI/Background"), "Start is in sight undimmed");
            return game.Player()?.getUI<TutorialTextWindow>() is { IsShown: true } window && window._key == key;
        }, 10);
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void Holes_sit_on_their_targets_at_any_window_size(int width, int height)
    {
        using var game = new GameSetup { Window = new(width, height) }.WithSave().WithTutorials().Placing("1-2");
        game.FollowTutorial(() => game.IsShown("TutorialWait/EasyAnimObject"));
        AssertOnTargets();
        // Width and height change places, so 1280 by 1024 becomes 1024 by 1280 with the holes
        // already cut. The step lets the layout follow before they are measured.
        game.Runtime.Screen.Resize(new(height, width));
        game.Step();
        AssertOnTargets();

        // The order of the holes counts: the first belongs to the pond's icon, the second to panel
        // 7.
        void AssertOnTargets()
        {
            var holes = game.Holes();
            Assert.InRange(Vector2.Distance(game.PointOf(holes[0]), game.PointOf(game.Icon("0005").Owner)), 0, 1);
            Assert.InRange(Vector2.Distance(game.PointOf(holes[1]), game.PointOf(game.Panel(7).Owner)), 0, 1);
        }
    }

    [Fact]
    public void The_skin_flow_goes_on_when_nothing_is_announced()
    {
        using var content = new ContentCopy();
        // The skin tied to 1-3 is moved to 1-4 in a copy of the content, so clearing 1-3 announces
        // no skin.
        content.Edit("menus/skin_list.json", text => text.Replace("\"1-3\"", "\"1-4\""));
        using var game = new GameSetup { Content = content.Open() }.WithSave(save =>
        {
            save.AdvanceTo(1, 3);
            save.Clear((world, stage) => (world, stage._no) == (1, 3));
        }).WithTutorials().Boot();
        // The flag has to be set before the stage select is loaded, as the scene finds it there on
        // entry. It is the text "True", not a bool.
        CommonData.getInstance().setData("FirstClear", "True");
        game.ChangeScene("StageSelect");

        game.FollowTutorial(() => game.Player()?.getUI<TutorialHowToPlay>()._isShown == true, seconds: 10);
        var skins = game.Shown("SkinSelectButton").Single();
        Assert.InRange(Vector2.Distance(game.PointOf(game.Holes().Single()), game.PointOf(skins)), 0, 1);
        game.FollowTutorial(() => !game.IsTutorialPlaying()).WaitForBoard();
        // The selection has moved on from the cleared stage 3 to stage 4.
        Assert.Equal(4, game.Find<StageSelectManager>()._isSelectStageNumber);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skin_flow_takes_the_skins_press_its_page_asks_for_and_moves_on_before_it_says_so(bool pressSkins)
    {
        using var game = new GameSetup().WithSave(save =>
        {
            save.AdvanceTo(1, 3);
            save.Clear((world, stage) => (world, stage._no) == (1, 3));
        }).WithTutorials().Boot();
        CommonData.getInstance().setData("FirstClear", "True");
        game.ChangeScene("StageSelect");
        if (pressSkins)
        {
            // The page is up and asks for the skins button, so the press comes in the middle of
            // the flow.
            game.PlayTutorial(() => game.Player()?.getUI<TutorialHowToPlay>()._isShown == true, seconds: 20);
            game.Click("SkinSelectButton");
            game.WaitUntil(() => !game.Player()!.getUI<TutorialHowToPlay>().IsShown, 5);
            // The skin screen opened by the press has to be closed again before the flow can go on
            // to its next text.
            game.Click("SkinSelectUI/CloseButton");
        }
        game.PlayTutorial(() => game.Player()?.getUI<TutorialTextWindow>() is { IsShown: true, _key: "START_1" }, seconds: 20);

        // Start on the card plays the next stage, as the text says.
        Assert.Equal(4, game.Find<StageSelectManager>()._isSelectStageNumber);
        Assert.Contains("1-4", game.Texts);
        Assert.DoesNotContain("1-3", game.Texts);
        game.FollowTutorial(() => !game.IsTutorialPlaying()).PressStart().WaitForScene("Play");
        Assert.Equal("1-4", game.Controller()._playStageName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cleared_stage_asks_before_its_tutorial_plays_again(bool again)
    {
        // Clear marks 1-2 as already won, and that is what brings up the question instead of the
        // tutorial.
        using var game = new GameSetup().WithSave(save => save.Clear((world, stage) => (world, stage._no) == (1, 2)))
            .WithTutorials().Placing("1-2");
        Assert.Contains("Play this stage’s\ntutorial again?", game.Texts);
        game.Click(again ? "ConfirmationUI/Yes" : "ConfirmationUI/No");
        game.Wait(1);
        Assert.Equal(again, game.IsTutorialPlaying());
        // Hidden players count as well, so neither answer may leave a second one behind.
        Assert.Single(game.Runtime.Scenes.FindAll<TutorialManager>(includeHidden: true));
    }
}
