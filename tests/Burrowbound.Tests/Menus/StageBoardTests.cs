/*
 * Tests the stage select board: the row of panels, how far the rabbit may walk along it, and the
 * ways to other worlds and to hard mode. At and Having boot a game on a prepared save, and Heading
 * and RabbitIndex read back which panel is selected and where the rabbit stands. These two can
 * differ, because the selection may go beyond the last open stage while the rabbit may not.
 */
using static Burrowbound.Game.StagePanel;

namespace Burrowbound.Tests;

public sealed class StageBoardTests
{
    /// <summary>
    /// The stage named becomes the first one that is not cleared, which is as far as the rabbit can
    /// go.
    /// </summary>
    private static GameDriver At(int world, int stage) => new GameSetup().BootToStageSelect(save => save.AdvanceTo(world, stage));

    /// <summary>A save in which the normal stages are cleared up to one world, and the hard ones up to another.</summary>
    private static GameDriver Having(int normalWorlds, int hardWorlds, string selected) =>
        new GameSetup().BootToStageSelect(save =>
        {
            save.Clear((world, stage) => world <= (stage._isHard ? hardWorlds : normalWorlds));
            (save._selectStageName, save._liberationExStage) = (selected, true);
        });

    private static string Heading(GameDriver game) => game.Shown("StageWindow/Title").Single().Require<Label>().Text;

    /// <summary>
    /// The place of the panel that the rabbit stands on, counted from 0. It is -1 while the rabbit
    /// is between two panels, so a walk that has not ended fails a comparison.
    /// </summary>
    private static int RabbitIndex(GameDriver game) =>
        game.Find<StagePanelManager>().stagePanels.ToList()
            .FindIndex(panel => Math.Abs(panel.x - game.Find<StageRabbit>().Owner.Position.X) < 0.01f);

    [Theory]
    [InlineData("")]
    [InlineData("one-two")]
    [InlineData("1-99")]
    [InlineData("12-1")]
    public void A_selection_that_names_no_stage_counts_as_the_first(string selected)
    {
        using var game = new GameSetup().BootToStageSelect(save => save._selectStageName = selected);
        Assert.Equal(("1-1", 0), (Heading(game), RabbitIndex(game)));
        Assert.True(game.IsShown("StageStartButton"));
    }

    /// <summary>
    /// World 1 starts with its first stage at index 0. Later worlds have the way back there, which
    /// moves their stages on by one: 2-1 is at 1, and the hard stage 2-13 is third after the way
    /// back, at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 11, 0)]
    [InlineData(1, 5, 11, 4)]
    [InlineData(2, 1, 12, 1)]
    [InlineData(2, 13, 7, 3)]
    [InlineData(8, 10, 11, 10)]
    [InlineData(9, 11, 31, 11)]
    public void Planks_lead_as_far_as_the_first_stage_that_is_not_cleared(int world, int stage, int panels, int limit)
    {
        using var game = At(world, stage);
        var board = game.Find<StagePanelManager>();
        // Two routes are shown for each gap between panels, so a limit of 3 shows 6 and a limit of
        // 0 shows none.
        Assert.Equal((panels, limit, limit), (board.stagePanels.Count, game.Shown("Route").Count() / 2, RabbitIndex(game)));
        Assert.Equal(
            board.stagePanels.Select((panel, index) => index > limit && panel._panelType == PanelType.Stage),
            board.stagePanels.Select(panel => panel._ground.Sprite!.Name == "stage_locked"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_panel_can_be_reached(bool byDragging)
    {
        // With worlds 1 and 2 cleared nothing on the board is locked: panel 0 leads back, 1 to 10
        // are stages and 11 leads on.
        using var game = Having(2, 0, "2-1");
        game.ClickPanel(0);
        List<string> headings = [Heading(game)];
        for (int index = 1; index <= 11; index++)
        {
            headings.Add(Heading(byDragging ? game.DragBoard(-200) : game.ClickPanel(index)));
            // The last panel is no stage, so the rabbit goes on to 11 while the stage number stays
            // at 10.
            Assert.Equal((index, Math.Min(index, 10)), (RabbitIndex(game), game.Find<StageSelectManager>()._isSelectStageNumber));
        }
        Assert.Equal(["To World 1", .. Enumerable.Range(1, 10).Select(stage => $"2-{stage}"), "To World 3"], headings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Beyond_the_limit_only_the_camera_goes_on(bool byDragging)
    {
        using var game = At(1, 3);
        game.SelectStage(1);
        // One panel takes about 200 units of dragging, so 790 go from 1-1 to 1-5. The rabbit stops
        // at index 2, which is stage 3, the first not cleared.
        _ = byDragging ? game.DragBoard(-790) : game.SelectStage(5);
        Assert.Equal(("1-5", 2, 3), (Heading(game), RabbitIndex(game), game.Find<StageSelectManager>()._isSelectStageNumber));
        Assert.Equal((true, false), (game.IsShown("StageInfo/Lock"), game.IsShown("StageStartButton")));

        // The rabbit faces the player again, and hides only the number of the panel that it stands on.
        game.Wait(0.3);
        Assert.Equal("front_R", game.Find<StageRabbit>().Require<SkeletonRenderer>().Skeleton.Skin);
        Assert.Equal([1f, 1, 0, 1], game.Find<StagePanelManager>().stagePanels.Take(4)
            .Select(panel => panel._labels[0].LocalScale.X));
    }

    [Fact]
    public void The_rabbit_turns_back_when_the_selection_does()
    {
        using var game = At(1, 10);
        // The pointer goes 1500 to the right, about seven panels back, and then returns. 390
        // remain on release, two panels, so 1-10 becomes 1-8 at index 7. The rabbit must not run
        // on to where the first movement pointed.
        game.Press(new(200, 640));
        game.MoveTo(new(1700, 640), ticks: 12);
        game.MoveTo(new(590, 640), ticks: 12);
        game.Step(2);
        game.Release();
        game.Wait(3);
        Assert.Equal(("1-8", 7), (Heading(game), RabbitIndex(game)));
    }

    /// <summary>
    /// The normal way opens when the world's normal stages are cleared. The hard way from 1-15 also
    /// needs the next world's normal stages, hence "locked" at (1, 1) and "2-11" at (2, 1). World 8
    /// has no way on until the hard stages of all eight worlds are cleared, and then leads to EX-1;
    /// world 9 has none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1-1", "locked")]
    [InlineData(1, 0, "1-10", "2-1")]
    [InlineData(1, 1, "1-15", "locked")]
    [InlineData(2, 1, "1-15", "2-11")]
    [InlineData(8, 7, "8-10", "none")]
    [InlineData(8, 8, "8-10", "EX-1")]
    [InlineData(8, 8, "8-15", "EX-1")]
    [InlineData(9, 8, "9-30", "none")]
    public void The_way_to_the_next_world_opens_with_its_rule(int normalWorlds, int hardWorlds, string selected, string expected)
    {
        using var game = Having(normalWorlds, hardWorlds, selected);
        var panels = game.Find<StagePanelManager>().stagePanels;
        game.ClickPanel(panels.Count - 1);
        // Tells a missing way from a closed one; a button that can be pressed replaces either with
        // the heading of the board it leads to.
        string found = panels[^1]._panelType != PanelType.Next ? "none" : "locked";
        if (game.IsShown("MoveWorldButton"))
        {
            game.Click<MoveWorldButton>();
            found = Heading(game.WaitForScene("StageSelect"));
        }
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// World 1 cleared is not enough on the board of world 2: that world's own normal stages count.
    /// The extra world has no hard mode to switch to.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2-1", false)]
    [InlineData(2, 0, "2-4", true)]
    [InlineData(2, 0, "2-11", true)]
    [InlineData(9, 8, "9-1", false)]
    public void The_level_button_is_there_once_hard_mode_is_open(int normalWorlds, int hardWorlds, string selected, bool shown)
    {
        using var game = Having(normalWorlds, hardWorlds, selected);
        Assert.Equal(shown, game.IsShown("LevelSelectButton"));
    }

    [Fact]
    public void The_level_button_changes_the_board_and_the_music_plays_on()
    {
        using var game = Having(2, 0, "2-4");
        var music = SoundManager.getInstance().getBGMPlayer();
        // Lets the track get far enough that playing on can be told from starting again at zero.
        game.Wait(3);
        float position = music.getNowPlayTime("stage_select_0");

        game.Click<LevelSelectButton>();
        Assert.Equal(("2-11", "2-11"), (Heading(game.WaitForScene("StageSelect")), game.SavedFile()._selectStageName));
        Assert.Equal(PopupSetting.ColorMode.Hard, game.Find<StageWindow>().Require<PopupSetting>()._mode);
        // The hard board has a track of its own, which must take over at the position the other
        // had reached.
        Assert.InRange(music.getNowPlayTime("stage_select_1"), position + 1, position + 5);

        game.Click<LevelSelectButton>();
        Assert.Equal("2-1", Heading(game.WaitForScene("StageSelect")));
    }

    [Fact]
    public void Both_difficulty_switches_picture_the_difficulty_they_lead_to()
    {
        using var game = Having(2, 0, "2-4");
        string Picture(string button) => game.Shown(button + "/Icon").Single().Require<Image>().Sprite!.Name;
        Assert.Equal("icon_moon", Picture("LevelSelectButton"));

        game.Click<LevelSelectButton>();
        game.WaitForScene("StageSelect");
        Assert.Equal("icon_sun", Picture("LevelSelectButton"));
        game.OpenWorlds();
        Assert.Equal("icon_sun", Picture("ModeChangeButton"));
        // On the worlds screen the switch changes its picture in place, with no new scene to wait
        // for.
        game.ClickOnWorlds("ModeChangeButton");
        Assert.Equal("icon_moon", Picture("ModeChangeButton"));
    }

    /// <summary>
    /// A move asked for goes to the next panel. After 2-10 that is the way to world 3, so the stage
    /// number stays at 10; after 8-10 there is none, so the selection stays.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, false, "1-2", 2)]
    [InlineData(1, 1, false, false, "1-1", 1)]
    [InlineData(2, 10, true, true, "To World 3", 10)]
    [InlineData(8, 10, true, true, "8-10", 10)]
    public void A_first_clear_moves_the_selection_on(
        int world, int stage, bool asked, bool announced, string heading, int selected)
    {
        using var game = new GameSetup().WithSave(save =>
        {
            save.AdvanceTo(world, stage);
            save.Clear((no, info) => (no, info._no) == (world, stage));
        }).Boot();
        // The board acts on these two values when it comes up, so they are set before the title is
        // left. Formatting a bool gives "True" or "False".
        CommonData.getInstance().setData("FirstClear", "True");
        CommonData.getInstance().setData("FirstClearMove", $"{asked}");
        game.LeaveTitle();
        // The start button is held back while the move is pending, and free at once when none was
        // asked for.
        Assert.Equal(!asked, game.CanClick(game.Find<StageStartButton>().Owner));
        if (announced)
            game.Click("LiberationUI/CloseButton");

        game.Wait(2.5);
        var manager = game.Find<StageSelectManager>();
        Assert.Equal((heading, selected), (Heading(game.WaitForBoard()), manager._isSelectStageNumber));
        // Camera and rabbit must end at the same panel, and the buttons checked next must have
        // been released again.
        Assert.Equal(manager._moveCameraStageIndex, RabbitIndex(game));
        Assert.True(game.CanClick(game.Find<MenuUIButton>().Owner) && game.CanClick(game.Find<StaminaPlusButton>().Owner));
    }
}
