/*
 * Takes stages out of the editor and back in through its name box and its export and import
 * buttons, using real files in temporary folders. The tests of refusals start from ClearedImport,
 * note BoardState, try something that must fail, and check the message, the unchanged board and,
 * in many cases, the clear flag that a refusal must not reset. Others check where an export lands,
 * that the campaign's stages survive a round trip, and that the game itself can play an exported
 * stage.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Burrowbound.Tests;

public class EditorFileTests
{
    [Fact]
    public void Every_campaign_stage_imports_and_converts_back_to_the_same_record_apart_from_its_preset()
    {
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName);
        // One editor takes the stages in turn, so an import that left anything of the previous
        // board behind would show up as a difference in the next record.
        var editor = game.Editor();
        var names = Directory.GetFiles(Path.Combine(Repository.ContentFolder, "stages"), "*.json", SearchOption.AllDirectories)
            .Select(path => Path.GetFileNameWithoutExtension(path)).Order().ToList();
        // Guards against a wrong or empty folder, with which the loop would pass without checking
        // anything.
        Assert.True(names.Count > 100);
        foreach (string name in names)
        {
            var original = Playing.StageFileOf(name);
            var (world, _) = StageName.parse(name)!.Value;
            // The file has to lie in its world's folder under the export folder, because that is
            // where the import looks for a name such as 3-5.
            string folder = Path.Combine(editor._fileCanvas._saveFileName, StageName.groupOf(world));
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, name + ".json"), Records.Write(original));
            editor._infoCanvas._fileNameTextBox.Text = name;
            editor._fileCanvas.loadStageData();
            Assert.Equal($"読み込み成功　{name}.json", game.Message());
            // Nothing may be dropped on import, or the comparison below would be between a stage
            // and a reduced copy of it.
            Assert.Empty(StageValidator.dropped(original));
            var converted = editor._trialPlayCanvas.getTrialPlayStageBuffer();
            Assert.True(converted is not null, $"{name}: {game.Message()}");
            // The preset name is the one field allowed to differ, so it is blanked on both sides
            // before the records are compared as text.
            original._presetName = converted._presetName = "";
            Assert.Equal(Records.Write(original), Records.Write(converted));
        }
    }

    /// <summary>
    /// A name made of world and stage numbers goes to a folder with the world padded to four
    /// digits; others, such as a-1 or 3-16_old, go straight into the export folder. Endings of
    /// .json are taken off repeatedly and in either case, so 3-5.JSON.json becomes 3-5. CONSOLE and
    /// COM10 merely begin like device names and are allowed.
    /// </summary>
    [Theory]
    [InlineData("3-5", "st0003/3-5.json", "3-5")]
    [InlineData("12-1", "st0012/12-1.json", "12-1")]
    [InlineData("100-1", "st0100/100-1.json", "100-1")]
    [InlineData("a-1", "a-1.json", "a-1")]
    [InlineData("test", "test.json", "test")]
    [InlineData("3-5.json", "st0003/3-5.json", "3-5")]
    [InlineData("3-5.JSON.json", "st0003/3-5.json", "3-5")]
    [InlineData("CONSOLE", "CONSOLE.json", "CONSOLE")]
    [InlineData("COM10", "COM10.json", "COM10")]
    [InlineData("ステージ 3", "ステージ 3.json", "ステージ 3")]
    [InlineData("3-16_old", "3-16_old.json", "3-16_old")]
    public void An_export_goes_to_its_worlds_folder_under_the_name_it_shows(string typed, string path, string taken)
    {
        using var game = ClearedImport(out string folder);
        game.TypeInto("FileName", typed);
        game.Click("ExportButton");
        Assert.EndsWith($"書き出し終了　{taken}.json", game.Message());
        Assert.Equal(taken, game.Editor()._infoCanvas._fileNameTextBox.Text);
        Assert.True(File.Exists(Path.Combine(folder, path)), game.Message());
        // The written file must also pass the validator; if it does not, the fault it gives
        // becomes the assertion's message.
        Assert.True(StageValidator.tryRead(File.ReadAllText(Path.Combine(folder, path)), out _, out string fault), fault);
    }

    /// <summary>
    /// The ending .json comes off before the name is judged: ".json" is empty, "1-2 .json" ends in
    /// a space and LPT9.json is a device. Device names are matched in any case and by the part
    /// before the dot, spaces trimmed, so "aux .x" is refused as aux. They also take precedence
    /// over the rule on dots, as NUL.txt shows.
    /// </summary>
    [Theory]
    [InlineData("../outside", "フォルダの区切り")]
    [InlineData("st0001/1-2", "フォルダの区切り")]
    [InlineData("st0001\\1-2", "フォルダの区切り")]
    [InlineData("..", "「.」は使えません")]
    [InlineData("1-2.", "「.」は使えません")]
    [InlineData("1-2.old", "「.」は使えません")]
    [InlineData("_3-16", "「_」で始まる名前")]
    [InlineData(" ", "名前が空です")]
    [InlineData(".json", "名前が空です")]
    [InlineData(" 1-2", "最初か最後に空白")]
    [InlineData("1-2 ", "最初か最後に空白")]
    [InlineData("1-2\u3000", "最初か最後に空白")]
    [InlineData("1-2 .json", "最初か最後に空白")]
    [InlineData("1-2\t", "制御文字")]
    [InlineData("1-\n2", "制御文字")]
    [InlineData("a:b", "「:」はWindows")]
    [InlineData("why?", "「?」はWindows")]
    [InlineData("CON", "「CON」はWindowsが機器に使う名前")]
    [InlineData("nul", "「nul」はWindowsが機器に使う名前")]
    [InlineData("Com1", "「Com1」はWindowsが機器に使う名前")]
    [InlineData("LPT9.json", "「LPT9」はWindowsが機器に使う名前")]
    [InlineData("NUL.txt", "「NUL」はWindowsが機器に使う名前")]
    [InlineData("aux .x", "「aux」はWindowsが機器に使う名前")]
    public void A_name_that_would_leave_the_folder_or_that_a_desktop_or_the_game_could_not_use_is_refused_with_the_reason(
        string name, string reason)
    {
        using var game = ClearedImport(out string folder);
        // Noted before the attempts, so that a file or folder added or removed by a refused name
        // shows up in the comparison below.
        string[] files = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories);
        string board = game.BoardState();
        // Typing drops control characters, so those can only come into the box by other ways than the keyboard.
        if (name.Any(char.IsControl))
            game.Editor()._infoCanvas._fileNameTextBox.Text = name;
        else
            game.TypeInto("FileName", name);

        foreach (string button in new[] { "ExportButton", "ImportButton" })
        {
            game.Click(button);
            Assert.StartsWith(ExportName.Refused, game.Message());
            Assert.Contains(reason, game.Message());
            // The refused name stays in the box as typed, so that it can be corrected.
            Assert.Equal(name, game.Editor()._infoCanvas._fileNameTextBox.Text);
        }
        Assert.Equal(files, Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories));
        // "../outside" would land beside the export folder, which the listing of the folder itself
        // does not cover.
        Assert.False(File.Exists(Path.Combine(folder, "..", "outside.json")));
        Assert.Equal(board, game.BoardState());
        Assert.True(game.Editor()._trialPlayCanvas._clear);
    }

    [Theory]
    [InlineData(1, "st0001")]
    [InlineData(99, "st0099")]
    [InlineData(100, "st0100")]
    [InlineData(1000, "st1000")]
    public void A_stage_exported_for_any_world_is_found_and_cleared_by_the_game_in_that_world(int world, string folder)
    {
        // The export goes straight into the stages of a copy of the content, which the game then
        // opens; the repository's own content is not written to.
        using var content = new ContentCopy();
        string name = StageName.of(world, 90);
        // The editor is closed before the content is edited and the game is started on it.
        using (var editor = ClearedImport(content.PathOf("stages")))
        {
            editor.TypeInto("WorldNo", world.ToString(CultureInfo.InvariantCulture));
            editor.TypeInto("FileName", name);
            editor.Click("ExportButton");
            Assert.Contains("書き出し終了", editor.Message());
        }
        Assert.True(File.Exists(content.PathOf($"stages/{folder}/{name}.json")));

        // The campaign takes the new stage as its instructions say, in a world of its own where there is none yet.
        content.Edit("worlds/World.json", text =>
        {
            var worlds = JsonNode.Parse(text)!["_list"]!.AsArray();
            // Either the world's entry is found, or the block below makes one; after it, entry is
            // set in both cases.
            if (worlds.FirstOrDefault(node => (int)node!["_no"]! == world) is not { } entry)
            {
                // A JsonNode can have just one parent, so the first world's entry must be cloned
                // before it is added again. The clone brings the remaining fields along, while the
                // number and the stage list are replaced.
                entry = worlds[0]!.DeepClone();
                (entry["_no"], entry["_stageDatas"]) = (world, new JsonArray());
                worlds.Add(entry);
            }
            entry["_stageDatas"]!.AsArray().Add(new JsonObject
            {
                ["_no"] = 90,
                ["_dataName"] = name,
                ["_isHard"] = false,
                ["_storyID"] = "",
                ["_gimmickManualID"] = new JsonArray(),
            });
            // Root is the whole document; writing out the list alone would lose the object around
            // it.
            return worlds.Root.ToJsonString();
        });
        using var game = new GameSetup { Content = content.Open() }.WithSave().Boot().EnterStage(name);
        // An exported stage carries the preset of the world it was exported for, not that of 1-2,
        // from which it was made.
        Assert.Equal(PresetInfo.keyOfWorld(world), game.Find<StageDataLoader>()._createDataBuffer!._presetName);
        game.ClearStage();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_file_whole()
    {
        using var game = ClearedImport(out string folder);
        // The import has already put this file there and left its name in the box, so the export
        // aims at it without any typing.
        string file = Path.Combine(folder, "st0001", "1-2.json");
        string before = File.ReadAllText(file);
        // Folders on every name that the write could give its temporary file.
        foreach (string temporary in new[] { ".tmp", ".tmp1", ".tmp2", ".tmp3" })
            Directory.CreateDirectory(file + temporary);
        game.Click("ExportButton");
        Assert.Contains("ステージセーブ失敗", game.Message());
        // With the temporary names blocked, the export has to fail without having touched the
        // finished file.
        Assert.Equal(before, File.ReadAllText(file));
    }

    /// <summary>
    /// A plain file named "taken" stands where the export folder, or the parent of it, should be.
    /// The name 1-2 needs a world's folder below that, while "test" goes into the export folder
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("taken", "1-2")]
    [InlineData("taken", "test")]
    [InlineData("taken/Export", "1-2")]
    [InlineData("taken/Export", "test")]
    public void An_export_folder_that_cannot_be_made_is_named_and_the_editor_stays_as_it_was(string exportFolder, string name)
    {
        using var game = ClearedImport(out string folder);
        File.WriteAllText(Path.Combine(folder, "taken"), "a file where a folder should be");
        game.Editor()._fileCanvas._saveFileName = Path.Combine(folder, exportFolder);
        string board = game.BoardState();
        game.TypeInto("FileName", name);

        game.Click("ExportButton");
        Assert.Contains("ステージセーブ失敗：フォルダを作れません", game.Message());
        game.Click("ImportButton");
        // The import's answers differ: for "test" it reports that the folder cannot be made, for
        // 1-2 just that the file is not there.
        Assert.Contains(name == "test" ? "フォルダを作れません" : "指定したファイルがありません", game.Message());

        Assert.Equal(board, game.BoardState());
        Assert.True(game.Editor()._trialPlayCanvas._clear);
    }

    /// <summary>
    /// The first text is JSON that breaks off and cannot be read at all. The other two parse, but
    /// their sizes lie just outside the range of 1 to 30 and are named in the message.
    /// </summary>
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

    /// <summary>What is done to stage 1-2's file, and the words that name the record at fault.</summary>
    private static readonly Dictionary<string, (Action<JsonNode> Damage, string Fault)> Damages = new()
    {
        ["a null panel"] = (stage => stage["_groundPanelData"]!["_list"]!.AsArray().Insert(0, null), "_groundPanelData._list[0]：リストに空の要素"),
        ["a null animal"] = (stage => stage["_animalData"]!["_list"]!.AsArray().Add(null), "_animalData._list[1]：リストに空の要素"),
        ["a null item"] = (stage => stage["_itemData"]!["_list"]!.AsArray().Insert(1, null), "_itemData._list[1]：リストに空の要素"),
        ["a null icon"] = (stage => stage["_setPanelData"]!["_list"]!.AsArray().Add(null), "_setPanelData._list[1]：リストに空の要素"),
        ["a route to a cell that is not the neighbour"] =
            (stage => stage["_groundPanelData"]!["_list"]![0]!["_connectPanelNo"]![3] = 2, "_groundPanelData._list[0]._connectPanelNo[3]：2番"),
        ["an unknown animal"] = (stage => stage["_animalData"]!["_list"]![0]!["_animalID"] = "0042", "_animalData._list[0]：動物ID「0042」"),
        ["no zoom"] = (stage => stage["_cameraData"]!.AsObject().Remove("_zoom"), "_cameraData._zoom：0"),
        ["a direction written as a word"] = (stage => stage["_animalData"]!["_list"]![0]!["_dir"] = "Left", "$._animalData._list[0]._dir"),
        ["a fractional camera cell"] = (stage => stage["_cameraData"]!["_panelNo"] = 2.5, "$._cameraData._panelNo"),
    };

    /// <summary>
    /// The theory is given only the keys: xunit can serialize strings but not delegates, so each
    /// damage gets a readable case of its own and is looked up again in the test.
    /// </summary>
    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Theory, MemberData(nameof(DamageNames))]
    public void A_damaged_record_is_named_and_the_editor_stays_as_it_was(string name)
    {
        using var game = ClearedImport(out _);
        string board = game.BoardState();
        // Parsed anew for each case, so the damage is done to a copy in memory and not to the
        // stage file in the repository.
        var stage = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ContentFolder, "stages/st0001/1-2.json")))!;
        Damages[name].Damage(stage);

        game.ImportText("damaged", stage.ToJsonString());
        Assert.StartsWith("読み込めないファイルです", game.Message());
        // The message has to lead to the very place. Paths that begin with "$" are in the form
        // that the JSON reader gives for a value of the wrong type; the others name a record that
        // was read but breaks a rule.
        Assert.Contains(Damages[name].Fault, game.Message());
        Assert.Equal(board, game.BoardState());
        Assert.True(game.Editor()._trialPlayCanvas._clear);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Records_that_the_board_could_not_take_are_counted_in_the_message_and_the_rest_plays()
    {
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName);
        var stage = Playing.StageFileOf("1-2");
        // Five oddities that still leave a playable stage: a link list with three entries instead
        // of four, two items, an animal and an icon that cannot be placed. The 0003 goes on cell 4
        // and the animal on cell 14, where the stage already has one of each.
        stage._groundPanelData._list[0]._connectPanelNo = [-1, -1, 4];
        stage._itemData._list.Add(new() { _itemID = "0000", _panelNo = 3 });
        stage._itemData._list.Add(new() { _itemID = "0003", _panelNo = 4 });
        stage._animalData._list.Add(new() { _animalID = "0001", _panelNo = 14 });
        stage._setPanelData._list.Add(new() { _panelID = "0005_0000", _num = 2 });
        game.ImportText("odd", Records.Write(stage));
        // The second line counts what was left out: one route, one animal, two items and one icon.
        Assert.Equal("読み込み成功　odd.json\n読み込めなかったもの：道1件、動物1件、アイテム2件、アイコン1件", game.Message());
        // What remains is the stage's own animal, facing as before, and its three items; of the
        // added records none got in.
        Assert.Equal(["14:0000:BackRight", "4:0000", "0:0000", "1:0000"], game.Board().getAnimalEditObjectList()
            .Select(animal => $"{animal._info._panelNo}:{animal._info._animalID}:{animal._info._dir}")
            .Concat(game.Board().getItemEditObjectList().Select(item => $"{item._info._panelNo}:{item._info._itemID}")));
        Assert.Equal([1], game.Editor()._gimmickIconCanvas.getEditGimmickIconList().Select(slot => slot._info._num));

        // Leaving records out must not spoil the rest: the trial still gets as far as the placing.
        Assert.True(game.TrialToPlacing(), game.Message());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_zoom_that_the_game_cannot_show_keeps_the_trial_from_starting_and_says_why()
    {
        using var game = ClearedImport(out _);
        game.Click("ZoomLock");
        game.TypeInto("CameraZoom", "0");
        Assert.False(game.TrialToPlacing());
        // The record holds the zoom in tenths, so its range of 10 to 1000 stands for camera sizes
        // of 1 to 100, and a typed 0 is recorded as 0. The editor accepts it; the trial is what
        // refuses it.
        Assert.Equal("このステージは試遊できません\n_cameraData._zoom：0が10～1000（カメラの大きさ1～100）の範囲外です", game.Message());
        Assert.False(game.IsLoaded("Load") || game.IsLoaded("Play"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// 0 and 31 are the first values outside the range and x is no number, so the field returns to
    /// the starting size of 5. 7 is the counterexample that is taken.
    /// </summary>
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
        // The board must agree with the field: 49 cells after 7, still 25 after a refusal.
        Assert.Equal(int.Parse(shown) * int.Parse(shown), game.Board().getGroundEditObjectList().Count);
    }

    /// <summary>Stage 1-2 imported and counted as cleared, as a trial would leave it.</summary>
    private static GameDriver ClearedImport(out string folder) =>
        ClearedImport(folder = Directory.CreateTempSubdirectory("burrowbound-export-").FullName);

    /// <summary>
    /// The clear flag is set directly, without playing a trial, so that a test can see whether a
    /// refused action resets it. The caller owns the returned game and disposes it.
    /// </summary>
    private static GameDriver ClearedImport(string folder)
    {
        var game = new GameSetup().OpenEditor(folder).ImportCampaignStage("1-2");
        game.Editor()._trialPlayCanvas.setTrialClearInfo();
        return game;
    }
}
