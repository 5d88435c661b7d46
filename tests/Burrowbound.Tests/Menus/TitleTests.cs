namespace Burrowbound.Tests;

public sealed class TitleTests
{
    private static void Choose(GameDriver game, string list, string option)
    {
        game.Click($"{list}/Dropdown");
        var view = game.Shown($"{list}/Dropdown").Single().Require<Dropdown>().List!;
        var item = view.Content.Owner.Child(option);
        for (int turns = 0; turns < 100 && !game.CanClick(item); turns++)
            game.Wheel(game.PointOf(view.Owner), Math.Sign(game.PointOf(item).Y - game.PointOf(view.Owner).Y));
        game.Click(item);
    }

    private static Dropdown List(GameDriver game, string list) => game.Shown($"{list}/Dropdown").Single().Require<Dropdown>();

    private static string Date(GameDriver game) =>
        string.Join('-', new[] { "YEAR", "MONTH", "DAY" }.Select(list => List(game, list).Caption.Text));

    [Fact]
    public void A_new_player_gives_a_birth_date_that_exists_before_the_game_starts()
    {
        using var game = new GameSetup().WithSave(save => save._dateOfBirth = 0).Boot();
        game.Platform.Now = new DateTime(2026, 3, 15, 9, 0, 0);
        Assert.Contains("Ver.1.3.0", game.Texts);
        game.Click("TapArea");
        Assert.Equal("2025-03-15", Date(game));

        Choose(game, "MONTH", "12");
        Choose(game, "DAY", "31");
        Choose(game, "YEAR", "2026");
        Assert.Equal(("2026-03-15", 3, 15), (Date(game), List(game, "MONTH").Options.Count, List(game, "DAY").Options.Count));

        Choose(game, "YEAR", "2012");
        Choose(game, "DAY", "31");
        Choose(game, "MONTH", "02");
        game.Click("AgeSettingUI/OK");
        game.Click("MessageUI/CloseButton");
        Assert.Equal(new DateTime(2012, 2, 29), DateTime.FromBinary(game.SavedFile()._dateOfBirth));
        Assert.False(game.IsLoaded("Load"));
        game.LeaveTitle();
    }

    [Theory]
    [InlineData(false, false, "ct0000")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "")]
    public void The_opening_story_is_due_only_for_a_new_player(bool seen, bool cleared, string due)
    {
        using var game = new GameSetup().WithSave(save =>
        {
            save._storyPlayedData = seen ? ["ct0000"] : [];
            save.Clear((world, stage) => cleared && (world, stage._no) == (1, 1));
        }).Boot();
        game.Click("TapArea");
        Assert.Equal(due, CommonData.getInstance().getData("STORY_DATA"));
    }

    [Fact]
    public void Clicks_start_one_scene_change_and_none_while_the_menu_is_open()
    {
        using var game = new GameSetup().WithSave(save => save._boughtSkinData.Add(save._skinName = "0910")).Boot();
        int loadings = 0;
        game.Runtime.Scenes.SceneLoaded += (scene, _) => loadings += scene.Name == "Load" ? 1 : 0;
        game.Click<TitleMenuButton>();
        for (int i = 0; i < 20; i++)
            game.Click(new Vector2(60, 540));
        Assert.Equal((0, true), (loadings, game.IsShown("TitleMenuUI")));

        game.Click("TitleMenuUI/CloseButton");
        for (int i = 0; i < 200 && !game.IsLoaded("StageSelect"); i++)
            game.Click(new Vector2(60, 540));
        Assert.Equal(1, loadings);
        Assert.True(game.IsShown("StageRabbit/Balloon_F"));
    }
}
