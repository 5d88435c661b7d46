namespace Burrowbound.Tests;

public class EditorFileTests
{
    [Fact]
    public void Every_campaign_stage_imports_and_converts_back_to_the_same_record_apart_from_its_preset()
    {
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName);
        var editor = game.Editor();
        var names = Directory.GetFiles(Path.Combine(Repository.ContentFolder, "stages"), "*.json", SearchOption.AllDirectories)
            .Select(path => Path.GetFileNameWithoutExtension(path)).Order().ToList();
        Assert.True(names.Count > 100);
        foreach (string name in names)
        {
            var original = Playing.StageFileOf(name);
            var (world, _) = StageName.parse(name)!.Value;
            string folder = Path.Combine(editor._fileCanvas._saveFileName, $"st{world:0000}");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, name + ".json"), Records.Write(original));
            editor._infoCanvas._fileNameTextBox.Text = name;
            editor._fileCanvas.loadStageData();
            Assert.StartsWith("読み込み成功", game.Message());
            var converted = editor._trialPlayCanvas.getTrialPlayStageBuffer();
            Assert.True(converted is not null, $"{name}: {game.Message()}");
            original._presetName = converted._presetName = "";
            Assert.Equal(Records.Write(original), Records.Write(converted));
        }
    }

    [Theory]
    [InlineData("3-5", "st0003/3-5.json")]
    [InlineData("12-1", "st0012/12-1.json")]
    [InlineData("a-1", "a-1.json")]
    [InlineData("test", "test.json")]
    public void An_export_goes_to_its_worlds_folder_joined_with_the_platforms_separator(string name, string path)
    {
        using var game = ClearedImport(out string folder);
        game.TypeInto("FileName", name);
        game.Click("ExportButton");
        Assert.Contains("書き出し終了", game.Message());
        Assert.True(File.Exists(Path.Combine(folder, path)), game.Message());
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("st0001/1-2")]
    [InlineData("..")]
    [InlineData(" ")]
    public void A_name_that_would_lead_out_of_the_export_folder_is_refused(string name)
    {
        using var game = ClearedImport(out string folder);
        game.TypeInto("FileName", name);
        game.Click("ExportButton");
        Assert.Equal(FileCanvas.BadName, game.Message());
        Assert.False(File.Exists(Path.Combine(folder, "..", "outside.json")));
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_file_whole()
    {
        using var game = ClearedImport(out string folder);
        string file = Path.Combine(folder, "st0001", "1-2.json");
        string before = File.ReadAllText(file);
        // Folders on every name that the write could give its temporary file.
        foreach (string temporary in new[] { ".tmp", ".tmp1", ".tmp2", ".tmp3" })
            Directory.CreateDirectory(file + temporary);
        game.Click("ExportButton");
        Assert.Contains("ステージセーブ失敗", game.Message());
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("{ \"_stageSize\": ", "読み込めないファイルです")]
    [InlineData("{ \"_stageSize\": 31 }", "盤の大きさ31は1～30の範囲外です")]
    [InlineData("{ \"_stageSize\": 0 }", "盤の大きさ0は1～30の範囲外です")]
    public void A_file_that_cannot_be_taken_leaves_the_editor_as_it_was_and_says_why(string text, string message)
    {
        using var game = ClearedImport(out string folder);
        string board = game.BoardState();
        File.WriteAllText(Path.Combine(folder, "broken.json"), text);
        game.TypeInto("FileName", "broken");
        game.Click("ImportButton");
        Assert.Contains(message, game.Message());
        Assert.Equal(board, game.BoardState());
        Assert.True(game.Editor()._trialPlayCanvas._clear);
    }

    [Fact]
    public void Records_that_the_board_could_not_take_are_counted_in_the_message()
    {
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName);
        var stage = Playing.StageFileOf("1-2");
        stage._animalData._list.Add(new() { _animalID = "0042", _panelNo = 6 });
        stage._itemData._list.Add(new() { _itemID = "0000", _panelNo = 3 });
        File.WriteAllText(Path.Combine(game.Editor()._fileCanvas._saveFileName, "odd.json"), Records.Write(stage));
        game.TypeInto("FileName", "odd");
        game.Click("ImportButton");
        Assert.Equal("読み込み成功　odd.json\n読み込めなかったもの：動物1件、アイテム1件", game.Message());
    }

    [Theory]
    [InlineData("0", "5")]
    [InlineData("31", "5")]
    [InlineData("x", "5")]
    [InlineData("7", "7")]
    public void A_board_size_outside_one_to_thirty_is_refused_and_the_field_goes_back(string typed, string shown)
    {
        using var game = new GameSetup().OpenEditor();
        game.TypeInto("StageSize", typed);
        Assert.Equal(shown, game.Editor()._infoCanvas._stageSizeTextBox.Text);
        Assert.Equal(int.Parse(shown) * int.Parse(shown), game.Board().getGroundEditObjectList().Count);
    }

    /// <summary>Stage 1-2 imported and counted as cleared, as a trial would leave it.</summary>
    private static GameDriver ClearedImport(out string folder)
    {
        folder = Directory.CreateTempSubdirectory("burrowbound-export-").FullName;
        var game = new GameSetup().OpenEditor(folder).ImportCampaignStage("1-2");
        game.Editor()._trialPlayCanvas.setTrialClearInfo();
        return game;
    }
}
