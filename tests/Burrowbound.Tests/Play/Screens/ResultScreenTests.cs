/*
 * Checks what a clear writes to the save and how the result screen behaves when it is hidden and
 * shown again. Carrots are stored as three bits per stage, and just the newly set bits add to the
 * player's total.
 */
namespace Burrowbound.Tests;

public class ResultScreenTests
{
    /// <summary>
    /// With 0b010 saved, one carrot is already owned and a full clear adds two. The last case shows
    /// that a flag already "True" survives a repeated clear, while an empty one becomes "False".
    /// </summary>
    [Theory]
    [InlineData(null, "", 3, "True")]
    [InlineData(0b010, "", 2, "False")]
    [InlineData(0b111, "True", 0, "True")]
    public void A_clear_saves_the_new_carrots_and_flags_a_first_clear(int? before, string flag, int gained, string first)
    {
        using var game = new GameSetup()
            .WithSave(save => save.Clear((world, stage) => (world, stage._no) == (1, 2) && before is not null, before ?? 0))
            .Placing("1-2");
        var strings = CommonData.getInstance();
        strings.setData("FirstClear", flag);
        strings.setData("FirstClearMove", flag);

        var save = game.ClearStage().SavedFile();

        // A repeated clear must update the stage's entry and not add a second one.
        Assert.Equal((0b111, gained), (Assert.Single(save._stagesSaveData)._carrot, save._numCarrot));
        Assert.Equal((first, first), (strings.getData("FirstClear"), strings.getData("FirstClearMove")));
    }

    [Fact]
    public void A_trial_play_leaves_the_save_alone_and_offers_no_way_into_the_campaign()
    {
        // Passing a stage file instead of a stage name is what makes this a trial play.
        using var game = new GameSetup().WithSave().Placing(Playing.StageFileOf("1-2")).ClearStage();

        Assert.Empty(game.SavedFile()._stagesSaveData);
        Assert.Equal(0, game.SavedFile()._numCarrot);
        Assert.False(game.IsShown("NextStageButton") || game.IsShown("RetryButton"));
    }

    [Fact]
    public void Hiding_the_result_frees_the_camera_and_stops_the_confetti_for_good()
    {
        using var game = new GameSetup().WithSave().Placing("1-2").ClearStage();
        var confetti = game.Find<GoalParticle>()._backParticle;
        Assert.True(confetti.Count > 0 && !game.Find<CameraBehaviour>().canOperationCamera());

        game.Click<HideButton>();
        game.WaitForState<Hide>();
        Assert.False(game.IsShown("EndUI") || game.IsShown("UIBackGround"));
        Assert.True(game.Find<CameraBehaviour>().canOperationCamera());

        game.Click<ReturnEndButton>();
        game.WaitForState<GameClear>().Wait(1);
        Assert.True(game.CanClick(game.Find<NextStageButton>().Owner));
        // Coming back to the result neither restarts the confetti nor pays the three carrots
        // again.
        Assert.Equal((0, 3), (confetti.Count, game.SavedFile()._numCarrot));
    }
}
