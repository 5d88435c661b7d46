using Type = Burrowbound.Game.EditorStage.StageObjectType;

namespace Burrowbound.Tests;

public class StageEditorTests
{
    private const string Grass = "0002", Start = "0003", Burrow = "0001", Nut = "0016";

    [Fact]
    public void A_stage_made_with_the_mouse_is_trial_cleared_exported_and_then_cleared_in_the_game_by_its_hints()
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-export-").FullName;
        using var game = new GameSetup().WithSave().OpenEditor(folder);
        string saveBefore = File.ReadAllText(Path.Combine(game.DataFolder, SaveDataManager._fileName));

        // A row of grass that turns the corner into the burrow, the rabbit facing along it and a carrot on each middle cell.
        game.Pick(Type.Ground, Grass).Paint(0, 1, 2, 3, 4);
        game.Pick(Type.Ground, Start).ClickCell(0);
        game.Pick(Type.Ground, Burrow).ClickCell(9);
        game.Pick(Type.Animal, "0000").ClickCell(0).ClickAnimal(0).ClickAnimal(0);
        game.Pick(Type.Item, ItemTemplate.CarrotId).ClickCell(3).ClickCell(2).ClickCell(1);
        OfferIcon(game, Nut, 1);
        Assert.Equal(Dir.BackRight, game.Board().getAnimalEditObjectList().Single()._info._dir);

        game.Click("TrialSwitch");
        game.WaitForScene("Play").WaitForPlacing().Place(Nut, 4).StartWalk().WaitForState<GameClear>();
        var trial = game.Editor()._trialPlayCanvas;
        game.WaitUntil(() => trial is { _clear: true, _allGather: true });
        game.Click("TrialSwitch");
        game.WaitUntil(() => !trial._isPlaying);

        game.Click("ExportButton");
        Assert.Contains("書き出し終了", game.Message());
        var exported = Records.Read<StageDataIO.StageDataBuffer>(File.ReadAllText(Path.Combine(folder, "st0001", "1-1.json")));
        Assert.Equal((4, Nut), (Assert.Single(exported._hintData._list)._panelNo, exported._hintData._list[0]._panelID));

        // The carrots are numbered as the rabbit took them, whatever order they were placed in.
        Assert.Equal([1, 2, 3], exported._itemData._list.Select(item => item._panelNo));
        Assert.Equal([3, 2, 1], game.Editor()._trialPlayCanvas.getTrialPlayStageBuffer()!._itemData._list.Select(item => item._panelNo));
        Assert.Equal(saveBefore, File.ReadAllText(Path.Combine(game.DataFolder, SaveDataManager._fileName)));

        using var player = new GameSetup().WithSave().Placing(exported).ClearStage();
        Assert.Equal([2, 2, 2], player.Controller()._itemManager._gatherData);
    }

    /// <summary>Opens the icon slots and steps the first slot's icon forward to the gimmick, then sets its count.</summary>
    private static void OfferIcon(GameDriver game, string id, int count)
    {
        game.Click("アイコン");
        var slot = game.Editor()._gimmickIconCanvas.getSlots()[0];
        while (slot._info._panelID != id)
            game.Click(slot._iconImage.Owner);
        for (int i = 0; i < count; i++)
            game.Click(slot.Owner.Child("More"));
    }
}
