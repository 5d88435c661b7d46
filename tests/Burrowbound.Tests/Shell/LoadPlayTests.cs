/*
 * Follows a stage from its file into the Play scene, or to the message that it was given up.
 * Stages come from the repository's content, from a sketch built in code, or from 1-2 edited in a
 * ContentCopy before the game opens it. Good stages are judged by the sprites on screen, refused
 * ones by the single error in the log and the message shown, and partly readable ones by their
 * warnings.
 */
using System.Text.Json.Nodes;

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
        // The tile's name ends in one less than the world's number, so world 3 shows 0002.
        Assert.Contains(game.Runtime.Scenes.FindAll<SpriteRenderer>(), tile => tile.Sprite?.Name == "pa0002_0002");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The stage's preset picks the world whose picture the panel borrows: World06 gives 0005, and
    /// a name that fits no world falls back to 0000.
    /// </summary>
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
        // A trial play leaves the stage selected in the save as it was.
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
        // A null text stands for a stage file that is not there at all.
        if (text is null)
            content.Delete(StageFile);
        else
            content.Edit(StageFile, _ => text);
        using var game = new GameSetup { Content = content.Open() }.WithSave().Boot().BeginSceneChange("Play", "1-2");

        game.WaitUntil(() => game.IsShown("MessageUI") && game.Texts.Contains(LocalizeManager.getTextStr("LOAD_GIVEN_UP")));
        // Assert.Single also demands that the failure is logged once and brings no further errors.
        Assert.Contains(logLine, Assert.Single(game.Errors));
        Assert.False(game.IsLoaded("Play"));
    }

    /// <summary>
    /// Without its key the zoom is read as 0 and refused as such; the two ends of the int range
    /// must be refused in the same way, not overflow.
    /// </summary>
    [Theory]
    [InlineData(null, "_cameraData._zoom：0が")]
    [InlineData(int.MinValue, "_cameraData._zoom：-2147483648が")]
    [InlineData(int.MaxValue, "_cameraData._zoom：2147483647が")]
    public void A_camera_size_that_the_board_cannot_be_shown_at_is_refused_before_the_play(int? zoom, string logLine)
    {
        using var content = new ContentCopy();
        content.Edit(StageFile, text =>
        {
            var camera = JsonNode.Parse(text)!["_cameraData"]!.AsObject();
            if (zoom is null)
                camera.Remove("_zoom");
            else
                camera["_zoom"] = zoom;
            // Root leads from the camera back to the whole stage, which is what has to be written.
            return camera.Root.ToJsonString();
        });
        using var game = new GameSetup { Content = content.Open() }.WithSave().Boot().BeginSceneChange("Play", "1-2");

        game.WaitUntil(() => game.IsShown("MessageUI") && game.Texts.Contains(LocalizeManager.getTextStr("LOAD_GIVEN_UP")));
        Assert.Contains("st0001/1-2が不正です：" + logLine, Assert.Single(game.Errors));
    }

    [Fact]
    public void What_the_board_leaves_out_of_a_stage_is_written_in_the_log()
    {
        using var content = new ContentCopy();
        content.Edit(StageFile, text =>
        {
            var stage = Records.Read<StageDataIO.StageDataBuffer>(text);
            // Three entries cannot cover four directions, so the path of this panel is left out.
            stage._groundPanelData._list[0]._connectPanelNo = [-1, -1, 4];
            // The new entry lands at index 1 and repeats the icon of entry 0, so the later of the
            // two is the one left out.
            stage._setPanelData._list.Add(new() { _panelID = "0005", _num = 2 });
            return Records.Write(stage);
        });
        using var game = new GameSetup { Content = content.Open() }.WithSave().Placing("1-2");

        var warnings = game.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);
        Assert.Equal(
        [
            "ステージデータst0001/1-2の読み込めなかったもの：_groundPanelData._list[0]の道（4方向分ではありません）",
            "ステージデータst0001/1-2の読み込めなかったもの：_setPanelData._list[1]（アイコン0005が重複しています）",
        ], warnings);
        Assert.Empty(game.Errors);
    }
}
