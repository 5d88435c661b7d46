namespace Burrowbound.Tests;

public sealed class StageStartTests
{
    private static int Stamina(GameDriver game) => game.SavedFile()._numStamina;

    [Fact]
    public void Clearing_a_new_stage_leads_on_to_the_next()
    {
        using var game = new GameSetup().BootToStageSelect();
        game.StartStage(1).WaitForPlacing().ClearStage();
        game.Click<NextStageButton>();
        game.WaitForScene("StageSelect").WaitForBoard();
        Assert.Contains("1-2", game.Texts);

        game.PressStart().WaitForScene("Play");
        Assert.Equal(("1-2", 3), (game.SavedFile()._selectStageName, Stamina(game)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void No_keeps_the_point_and_yes_spends_one_however_often_it_is_pressed()
    {
        using var game = new GameSetup().BootToStageSelect(save => save.AdvanceTo(2, 7));
        int loadings = 0;
        game.Runtime.Scenes.SceneLoaded += (scene, _) => loadings += scene.Name == "Load" ? 1 : 0;
        game.SelectStage(5).Click<StageStartButton>();
        game.Click("StaminaConfirmUI/No");
        game.Click<StageStartButton>();
        Assert.Equal(5, Stamina(game));

        game.Click("StaminaConfirmUI/Yes");
        Hammer(game, () => game.IsLoaded("Play"));
        Assert.Equal((4, 1, "2-5"), (Stamina(game), loadings, game.SavedFile()._selectStageName));
    }

    [Fact]
    public void A_second_press_starts_no_second_change_of_board()
    {
        using var game = new GameSetup().BootToStageSelect(save => save.AdvanceTo(1, 11));
        int loadings = 0;
        game.Runtime.Scenes.SceneLoaded += (scene, _) => loadings += scene.Name == "Load" ? 1 : 0;
        var manager = game.Find<StageSelectManager>();
        game.Wait(0.5);
        game.Mouse.Move(game.PointOf(game.Find<LevelSelectButton>().Owner));
        Hammer(game, () => manager.IsDestroyed);
        game.WaitForScene("StageSelect");
        Assert.Equal((1, "1-1"), (loadings, game.SavedFile()._selectStageName));
    }

    /// <summary>Clicks where the mouse is, as fast as the game takes clicks.</summary>
    private static void Hammer(GameDriver game, Func<bool> done) => game.WaitUntil(() =>
    {
        if (game.Runtime.Input.IsIdle && !done())
        {
            game.Mouse.Press(MouseButton.Left);
            game.Mouse.Release(MouseButton.Left);
        }
        return done();
    });
}
