namespace Burrowbound.Tests;

public class WorldScreenTests
{
    [Theory]
    [InlineData(1, 10, "1", null)]
    [InlineData(2, 1, "1 2", "1")]
    [InlineData(4, 10, "1 2 3 4", "1 2 3")]
    public void Clearing_a_worlds_normal_stages_opens_its_hard_side_and_the_next_world(
        int world, int stage, string normal, string? hard)
    {
        using var game = At(world, stage).OpenWorlds();
        Assert.Equal(normal, OpenIcons(game));
        Assert.Equal(hard, game.IsShown("ModeChangeButton") ? OpenIcons(game.ClickOnWorlds("ModeChangeButton")) : null);
    }

    [Theory]
    [InlineData(8, 15, 0, 0)]
    [InlineData(9, 10, 3, 1)]
    [InlineData(9, 11, 3, 2)]
    [InlineData(9, 20, 3, 2)]
    [InlineData(9, 21, 3, 3)]
    public void The_extra_world_opens_after_the_last_hard_stage_in_runs_of_ten(int world, int stage, int runs, int open)
    {
        using var game = At(world, stage).OpenWorlds();
        Assert.Equal((runs, open), (game.WorldIcons(9).Count, game.WorldIcons(9).Count(icon => icon.getModeInfo()._canSelect)));
        Assert.Equal((runs > 0, false), (game.IsShown("PrevArrow"), game.IsShown("NextArrow")));
        Assert.Equal(runs == 0, game.IsShown("ModeChangeButton"));
    }

    [Fact]
    public void An_icon_leads_to_the_first_stage_of_its_world_difficulty_or_run()
    {
        using var game = At(9, 25);
        Assert.Equal("3-11", game.GoToWorld(3, hard: true).SavedFile()._selectStageName);
        Assert.True(game.Find<StageSelectManager>()._isHardSelect);
        Assert.Equal("3-1", game.GoToWorld(3).SavedFile()._selectStageName);
        Assert.Equal("9-11", game.GoToWorld(9, run: 1).SavedFile()._selectStageName);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_icon_of_the_world_on_show_does_nothing()
    {
        using var game = At(2, 5).OpenWorlds();
        game.Click(game.PointOf(game.WorldIcons(2)[0].Owner));
        Assert.False(game.IsLoaded("Load"));
        Assert.Equal("2-5", game.SavedFile()._selectStageName);
    }

    // The message wears the frame of the page it opens over, whichever difficulty the stage select behind is in.
    [Theory]
    [InlineData(2, 5, false, 3, 0, "Clear every stage of World 2\nto open this world.", "normal")]
    [InlineData(2, 5, true, 2, 0, "Clear World 2’s normal stages\nto open its hard stages.", "hard")]
    [InlineData(6, 12, true, 8, 0, "Clear every stage of World 7\nto open this world.", "normal")]
    [InlineData(9, 15, false, 9, 2, "Clear stage EX-20\nto open these stages.", "hard")]
    public void A_locked_icon_says_what_opens_it_and_leads_nowhere(
        int world, int stage, bool switched, int locked, int run, string said, string frame)
    {
        using var game = At(world, stage).OpenWorlds();
        if (switched)
            game.ClickOnWorlds("ModeChangeButton");
        game.Click(game.WorldIcons(locked)[run].Owner);
        game.Wait(1);
        Assert.Contains(said, game.Texts);
        var popup = game.Find<MessageUI>().Owner.GetBelow<PopupSetting>()!;
        Assert.Equal((frame == "hard", "Pattern_" + frame), (popup._mode == PopupSetting.ColorMode.Hard,
            Assert.Single(popup.Owner.Children, part => part.Name.StartsWith("Pattern_") && part.Active).Name));
        game.Click("MessageUI/CloseButton");
        game.Wait(1);
        Assert.IsType<WorldSelect>(game.Find<StageSelectManager>().getNowState());
        Assert.False(game.IsLoaded("Load"));
        Assert.Equal($"{world}-{stage}", game.SavedFile()._selectStageName);
    }

    [Fact]
    public void A_second_press_while_the_scene_changes_is_ignored()
    {
        using var game = At(4, 1).OpenWorlds();
        int loads = 0;
        game.Runtime.Scenes.SceneLoaded += (scene, _) => loads += scene.Name == "Load" ? 1 : 0;
        var second = game.PointOf(game.WorldIcons(2)[0].Owner);
        game.Click(game.WorldIcons(1)[0].Owner);
        for (int click = 0; click < 10; click++)
            game.Click(second);
        game.WaitForScene("StageSelect");
        Assert.Equal((1, "1-1"), (loads, game.SavedFile()._selectStageName));
    }

    [Fact]
    public void Icons_are_locked_while_the_screen_closes()
    {
        using var game = At(4, 1).OpenWorlds();
        game.Click("WorldSelectUI/CloseButton");
        game.Click(game.PointOf(game.WorldIcons(2)[0].Owner));
        game.Wait(0.5);
        Assert.False(game.IsLoaded("Load"));
    }

    [Theory]
    [InlineData(-900, 0)]
    [InlineData(-1100, 1)]
    [InlineData(300, 0)]
    public void A_long_drag_turns_the_page_and_no_drag_presses_the_icon_that_it_began_on(float distance, int page)
    {
        using var game = At(9, 1).GoToWorld(1).OpenWorlds();
        var icon = game.PointOf(game.WorldIcons(4)[0].Owner);
        game.Drag(icon, icon + new Vector2(distance, 0));
        game.Wait(0.5);
        Assert.False(game.IsLoaded("Load"));
        Assert.True(game.CanClick(game.WorldIcons(page == 0 ? 4 : 9)[0].Owner));
        Assert.Equal((page == 0, page == 0), (game.IsShown("ModeChangeButton"), game.IsShown("NextArrow")));
        Assert.Contains(page == 0 ? "Choose a world" : "Extra World", game.Texts);
    }

    [Fact]
    public void The_carrot_view_counts_each_difficulty_and_a_full_count_earns_a_medal()
    {
        using var game = new GameSetup().BootToStageSelect(save =>
        {
            save.Clear((world, stage) => world == 1 && !stage._isHard);
            save.Clear((world, stage) => world == 1 && stage._no is 11 or 12, carrots: 0b101);
        }).OpenWorlds();
        var icon = game.WorldIcons(1)[0];
        Assert.Equal(("1", true), Face(icon));
        game.ClickOnWorlds("CheckCarrotButton");
        Assert.Equal(("30/30", true), Face(icon));
        game.ClickOnWorlds("ModeChangeButton");
        Assert.Equal(("4/15", false), Face(icon));
        Assert.Equal(("", false), Face(game.WorldIcons(2)[0]));

        game.CloseGroup("WorldSelectUI").OpenWorlds();
        Assert.Equal(("1", true), Face(icon));
        Assert.False(game.IsShown("CheckCarrotButton/Notice"));
    }

    [Theory]
    [InlineData(3, 11, 0, "2-11")]
    [InlineData(8, 11, 6, "9-1")]
    public void The_move_button_keeps_the_difficulty_except_into_the_extra_world(int world, int stage, int panel, string reached)
    {
        using var game = new GameSetup().BootToStageSelect(save =>
        {
            save.AdvanceTo(9, 1);
            save._selectStageName = StageName.of(world, stage);
        });
        game.ClickPanel(panel).Click<MoveWorldButton>();
        Assert.Equal(reached, game.WaitForScene("StageSelect").SavedFile()._selectStageName);
    }

    private static GameDriver At(int world, int stage) => new GameSetup().BootToStageSelect(save => save.AdvanceTo(world, stage));

    private static string OpenIcons(GameDriver game) =>
        string.Join(' ', Enumerable.Range(1, 8).Where(world => game.WorldIcons(world)[0] is var icon
            && game.CanClick(icon.Owner) && icon.getModeInfo()._canSelect));

    private static (string Number, bool Medal) Face(WorldIconButton icon)
    {
        var digits = icon.Owner.GetAllBelow<Image>()
            .Where(image => image.Color.A > 0 && image.Name.StartsWith("SpriteNumber", StringComparison.Ordinal));
        string number = string.Concat(digits.Select(digit => digit.Sprite!.Name.Split('_')[^1].Replace("slash", "/")));
        return (number, icon.Owner.Child("Medal").LocalScale.X > 0.5f);
    }
}
