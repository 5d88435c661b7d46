/*
 * Checks trial play in the stage editor: what a trial starts with, what it leaves untouched, and
 * how the clear it earns follows the undo history and opens the way to export. Tests that play go
 * through StartTrial, which returns once gimmicks can be placed, and LeaveTrial, which returns
 * once the editor is back; ClearTrial puts a walk by the hints between them. The results are read
 * from _clear and _allGather on the trial canvas.
 */
using Type = Burrowbound.Game.EditorStage.StageObjectType;

namespace Burrowbound.Tests;

public class TrialPlayTests
{
    [Fact]
    public void A_trial_starts_with_no_carrots_taken_offers_no_way_out_but_the_editor_and_leaves_the_save_alone()
    {
        // The save has all three carrot bits set for this very stage, so the zeros asserted after
        // the start show that the trial does not begin from the saved carrots.
        using var game = new GameSetup()
            .WithSave(save => (save._selectStageName, save._stagesSaveData) = ("1-1", [new() { _stageName = "1-1", _carrot = 0b111 }]))
            .OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName)
            .ImportCampaignStage("1-1");
        // Board and save are noted after the import and before the trial, so a difference at the
        // end can only come from the trial or from leaving it.
        string board = game.BoardState();
        string save = File.ReadAllText(Path.Combine(game.DataFolder, SaveDataManager._fileName));

        StartTrial(game);
        Assert.Equal([0, 0, 0], game.Controller()._itemManager._gatherData);
        game.ClearStage();
        Assert.False(game.IsShown("NextStageButton") || game.IsShown("RetryButton") || game.IsShown("RetireButton"));

        game.Click("TrialSwitch");
        game.WaitUntil(() => !game.Editor()._trialPlayCanvas._isPlaying);
        Assert.Equal(board, game.BoardState());
        Assert.Equal(save, File.ReadAllText(Path.Combine(game.DataFolder, SaveDataManager._fileName)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_trial_dresses_the_rabbit_in_the_players_skin_and_its_balloons()
    {
        using var game = new GameSetup().WithSave(save => save._skinName = "0910")
            .OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName)
            .ImportCampaignStage("1-1");
        StartTrial(game);

        Assert.True(game.IsShown("Balloon_F") && game.IsShown("Balloon_B"), game.Describe());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_clear_holds_for_its_place_in_the_history_and_a_repeated_click_does_not_take_it_away()
    {
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName)
            .ImportCampaignStage("1-2");
        game.Pick(Type.Ground, "0002");
        // This click is the one action in the history, so the clear that follows belongs to place
        // 1.
        ClickRoute(game, 0, 4);
        ClearTrial(game);
        var trial = game.Editor()._trialPlayCanvas;
        Assert.True(trial is { _clear: true, _allGather: true });

        // The same ground on the same route changes nothing, so the count must stay at 1 and the
        // clear must stand.
        ClickRoute(game, 0, 4);
        Assert.True(trial._clear);
        Assert.Equal(1, game.Board()._editorStageHistory.getNumHistory());
        Assert.True(game.CanClick(game.Shown("UndoButton").First()));

        // A real edit moves the history to a place that was not cleared, and the export is
        // refused; undoing it returns to place 1, where both flags come back without another
        // trial.
        game.ClickCell(5);
        Assert.False(trial._clear);
        game.Click("ExportButton");
        Assert.Contains("クリアしてない", game.Message());
        game.Click("UndoButton");
        Assert.True(trial is { _clear: true, _allGather: true });
        Assert.Equal(TrialColours.Star, trial._trialClearButton.Color);
    }

    [Fact]
    public void A_new_baseline_takes_away_the_carrots_that_other_icons_earned()
    {
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName)
            .ImportCampaignStage("1-2");
        var trial = game.Editor()._trialPlayCanvas;
        // The clear info is set by a direct call, with no trial played, so what follows depends
        // only on the changed icon count.
        trial.setTrialClearInfo();
        game.Click("アイコン");
        game.Click(game.Editor()._gimmickIconCanvas.getSlots()[0].Owner.Child("More"));
        // The switch is clicked only after the icon change has shown in _gimmickIcon; both flags
        // must then be down, as either one would fail the assertion.
        game.WaitUntil(() => !trial._gimmickIcon);

        game.Click("TrialSwitch");
        Assert.False(trial._allGather || trial._clear);
    }

    [Fact]
    public void A_trial_that_misses_a_carrot_leaves_the_export_refused_and_a_full_one_after_it_keeps_its_place()
    {
        // Unless a rock stops it, the squirrel eats the last carrot before the rabbit comes by.
        var stage = new StageSketch("3 2 2 2 1", ". . . 2", ". . . 2").Rabbit(0).Animal("0004", 13, Dir.Right)
            .Item("0000", 1).Item("0000", 2).Item("0000", 3).Offer("0006").Hint("0006", 8).File;
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName);
        // Written into the folder the file canvas names, so that the import finds it by its bare
        // name.
        File.WriteAllText(Path.Combine(game.Editor()._fileCanvas._saveFileName, "squirrel.json"), Records.Write(stage));
        game.TypeInto("FileName", "squirrel");
        game.Click("ImportButton");
        var trial = game.Editor()._trialPlayCanvas;
        StartTrial(game);
        game.StartWalk().WaitForState<GameClear>();
        // _clear is awaited first; otherwise a false _allGather could just mean that the result
        // had not come in yet.
        game.WaitUntil(() => trial._clear);
        Assert.False(trial._allGather);
        LeaveTrial(game);
        game.Click("ExportButton");
        Assert.Contains("にんじんを全て取得", game.Message());

        // This time the hinted rock is placed and every carrot is taken. The edit and undo after
        // it return to the same place, which must now give back the full result and not the
        // earlier partial one.
        ClearTrial(game);
        game.Pick(Type.Ground, "0002").ClickCell(5);
        game.Click("UndoButton");
        Assert.True(trial is { _clear: true, _allGather: true });
    }

    private static void StartTrial(GameDriver game)
    {
        game.Click("TrialSwitch");
        game.WaitForScene("Play").WaitForPlacing();
    }

    /// <summary>
    /// The switch that starts a trial also ends it, so this must be called only while one is
    /// playing.
    /// </summary>
    private static void LeaveTrial(GameDriver game)
    {
        game.Click("TrialSwitch");
        game.WaitUntil(() => !game.Editor()._trialPlayCanvas._isPlaying);
    }

    /// <summary>Plays the stage by its hints to the goal, and goes back to editing.</summary>
    private static void ClearTrial(GameDriver game)
    {
        // Fits only stages whose hints lead to every carrot, since it waits for _allGather and not
        // just for the goal.
        StartTrial(game);
        game.PlaceHints().StartWalk().WaitForState<GameClear>();
        game.WaitUntil(() => game.Editor()._trialPlayCanvas._allGather);
        LeaveTrial(game);
    }

    /// <summary>
    /// Finds the route by the two cells it joins and clicks where the main camera shows it; a pair
    /// without a route would fail on the null result.
    /// </summary>
    private static void ClickRoute(GameDriver game, int first, int second)
    {
        var board = game.Board();
        var route = board.searchRoutePanelFromConnectNo([first, second])!;
        game.Click(Camera.Main!.WorldToScreen(route.Owner.Position));
    }
}
