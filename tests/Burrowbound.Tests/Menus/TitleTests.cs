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
    public void The_title_s_pieces_under_a_popup_fade_out_while_it_is_open_and_come_back_after()
    {
        using var game = new GameSetup().WithSave(save => save._dateOfBirth = 0).WithConsentForm().Boot();
        var pieces = game.Shown("TitleUI/Screen").Single().Children.Where(piece => piece.Get<MakesWay>() is not null).ToList();
        string[] Seen() => [.. pieces.Where(piece => Alpha(piece) > 0.99f).Select(piece => piece.Name).Order()];
        string[] all = ["Logo", "Text", "TitleMenuButton"];

        // What each popup reaches: the question of adverts and the debug menu cover the logo and the call to start, the
        // birth date and the quit question of Escape the logo alone; the menu button stands beside them all.
        (string popup, Action open, string[] seen, Action close)[] popups =
        [
            ("the question of adverts", () => { }, ["TitleMenuButton"], () => game.AnswerConsent(accept: true)),
            ("the birth date", () => game.Click("TapArea"), ["Text", "TitleMenuButton"], () => game.Click("AgeSettingUI/CloseButton")),
            ("the quit question", () => game.PressKey(Key.Escape), ["Text", "TitleMenuButton"], () => game.Click("DIALOG_CANCEL")),
            ("the debug menu", () => game.Find<DebugOperator>()._debugUI.Active = true, ["TitleMenuButton"], () => game.Click("閉じる")),
        ];
        foreach (var (popup, open, seen, close) in popups)
        {
            open();
            game.Wait(1);
            Assert.True(seen.SequenceEqual(Seen()), $"Over {popup}: {string.Join(", ", Seen())}");
            Assert.All(pieces.Where(piece => Alpha(piece) == 0), piece => Assert.False(game.CanClick(piece), $"{piece} under {popup}"));

            close();
            game.Wait(1);
            Assert.True(all.SequenceEqual(Seen()), $"After {popup}: {string.Join(", ", Seen())}");
        }

        static float Alpha(SceneObject piece)
        {
            float alpha = 1;
            for (var above = piece; above is not null; above = above.Parent)
                alpha *= above.Get<CanvasGroup>()?.Alpha ?? 1;
            return alpha;
        }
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
