namespace Burrowbound.Tests;

public class LoadPlayTests
{
    private const string StageFile = "stages/st0001/1-2.json";

    [Fact]
    public void A_stage_is_selected_and_dressed_in_its_worlds_skins_and_scenery()
    {
        using var game = new GameSetup().WithSave().Placing("3-12");
        Assert.Equal("3-12", game.SavedFile()._selectStageName);
        Assert.True(game.IsShown("BackGround/bg0003_hard"));
        Assert.Contains(game.Runtime.Scenes.FindAll<SpriteRenderer>(), tile => tile.Sprite?.Name == "pa0002_0002");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("", "pa0002_0003")]
    [InlineData("World06", "pa0002_0005")]
    [InlineData("Nowhere", "pa0002_0000")]
    public void A_trial_play_loads_the_pictures_that_its_panels_borrow(string preset, string groundUnderRock)
    {
        var stage = new StageSketch("3 6 10").Rabbit(0).File;
        stage._presetName = preset;
        using var game = new GameSetup().WithSave().Placing(stage, world: 4);
        Assert.Equal(groundUnderRock, game.Panel(1).GetRendererControl().getSprite()?.Name);
        Assert.Equal("1-1", game.SavedFile()._selectStageName);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("{ \"_stageSize\": ", "st0001/1-2が不正です：JSON")]
    [InlineData("{ \"_stageSize\": 3 }", "st0001/1-2が不正です：ウサギがいません")]
    [InlineData(null, "ステージデータがありません")]
    public void A_bad_stage_file_is_named_in_the_log_and_the_player_is_told(string? text, string logLine)
    {
        using var content = new ContentCopy();
        if (text is null)
            content.Delete(StageFile);
        else
            content.Edit(StageFile, _ => text);
        using var game = new GameSetup { Content = content.Open() }.WithSave().Boot().BeginSceneChange("Play", "1-2");

        game.WaitUntil(() => game.IsShown("MessageUI") && game.Texts.Contains(LocalizeManager.getTextStr("LOAD_GIVEN_UP")));
        Assert.Contains(logLine, Assert.Single(game.Errors));
        Assert.False(game.IsLoaded("Play"));
    }
}
