/*
 * Opens the debug menu with its mouse sequence and uses its buttons as a developer would, then
 * checks the save file, its backup, the log and the scene reached. EnterSequence toggles the menu,
 * so the same helper opens and closes it. The tests of edits answer No first and find the save
 * unchanged, then answer Yes and count the saves. The last test walks from the story theater
 * through a jump and back, to show that nothing of the theater stays behind.
 */
namespace Burrowbound.Tests;

public class DebugMenuTests
{
    [Fact]
    public void A_click_the_wheel_a_click_and_the_wheel_open_the_menu_which_edits_the_save()
    {
        // Starting below zero tells the two edits apart: set to 0 and then raised by 100 gives
        // 100, while the raise alone would give 60.
        using var game = new GameSetup().WithSave(save => save._numCarrot = -40).Boot();
        Assert.False(game.IsShown("DebugUI"));
        EnterSequence(game);
        Assert.True(game.IsShown("DebugUI"));

        game.Click("にんじんを0に");
        game.Click("ConfirmationUI/Yes");
        game.Click("にんじん +100");
        game.Click("ConfirmationUI/Yes");
        Assert.Equal(100, game.SavedFile()._numCarrot);

        game.Click("閉じる");
        Assert.False(game.IsShown("DebugUI"));
    }

    [Fact]
    public void Deleting_the_save_asks_first_and_only_yes_deletes_it()
    {
        using var game = new GameSetup().BootToStageSelect(save => save._numCarrot = 40);
        EnterSequence(game);
        game.Click("セーブデータ削除");
        Assert.Contains("セーブデータを削除して、\nタイトルに戻りますか？", game.Texts);
        game.Click("ConfirmationUI/No");
        game.Wait(1);
        Assert.False(game.IsShown("ConfirmationUI"));

        // The sequence that closes the menu takes the question with it.
        game.Click("セーブデータ削除");
        EnterSequence(game);
        Assert.False(game.IsShown("DebugUI"));
        EnterSequence(game);
        // The menu is back without the question, so closing it dropped the question and did not
        // merely hide it.
        Assert.True(game.IsShown("DebugUI") && !game.IsShown("ConfirmationUI"));
        Assert.Equal((40, "StageSelect"), (game.SavedFile()._numCarrot, Run.Scenes.Active.Name));

        game.Click("セーブデータ削除");
        game.Click("ConfirmationUI/Yes");
        game.WaitForScene("Title");
        Assert.Equal((0, 0L), (game.SavedFile()._numCarrot, game.SavedFile()._dateOfBirth));
        Assert.False(game.IsShown("ConfirmationUI"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_same_moves_slowly_or_in_another_order_do_not_open_it()
    {
        using var game = new GameSetup().WithSave().Boot();
        var middle = new Vector2(960, 540);
        // The right order, but with 0.4 seconds between the moves, which is more than the quarter
        // of a second allowed.
        for (int i = 0; i < 2; i++)
        {
            game.Click(middle);
            game.Wait(0.4);
            game.Wheel(middle, 1);
            game.Wait(0.4);
        }
        // Quick enough, but begun with the wheel: of wheel, click, wheel, click only the last
        // three follow the right order, one short of the four needed.
        for (int i = 0; i < 2; i++)
        {
            game.Wheel(middle, 1);
            game.Click(middle);
        }
        Assert.False(game.IsShown("DebugUI"));
    }

    [Fact]
    public void A_stage_clear_leaves_exactly_the_stages_up_to_the_chosen_one_and_opens_the_extra_world_after_world_eight()
    {
        // Stage 1-2 alone starts with a record, holding a value that the edit would not give, so
        // that a record overwritten by the edit would show.
        using var game = new GameSetup().WithSave(save => save.Clear((world, stage) => (world, stage._no) == (1, 2), 0b100)).Boot();
        EnterSequence(game);
        var page = game.Find<DebugDataEdit>();
        // The page fills its stage counts some time after it opens, and both the choices and the
        // check below depend on them.
        game.WaitUntil(() => page._stageCounts.Count > 0);
        page.WorldClearNoChange(1);
        page.GetNumCarrotChange(1);
        page.StageClearChangeSave();
        game.WaitForScene("Title");

        var save = game.SavedFile();
        int firstWorld = page._stageCounts[0];
        Assert.Equal(firstWorld, save._stagesSaveData.Count);
        // Stage 1-2 keeps its own 0b100, while 1-1, which had no record, gets 0b011.
        Assert.Equal(0b100, save._stagesSaveData.Single(stage => stage._stageName == "1-2")._carrot);
        Assert.Equal(0b011, save._stagesSaveData.Single(stage => stage._stageName == "1-1")._carrot);
        Assert.False(save._liberationExStage);
    }

    public static TheoryData<string> ProgressEdits =>
        ["にんじん +1000", "スタミナ満タン", "スタミナを0に", "広告回数を戻す", "ストーリー履歴を消す", "図鑑の既読を消す", "図鑑をすべて既読に"];

    [Theory]
    [MemberData(nameof(ProgressEdits))]
    public void Every_edit_of_the_progress_asks_first_and_on_yes_is_one_save(string edit)
    {
        // The starting values leave each edit something to change: stamina neither empty nor full,
        // no hint adverts left, one story played and one manual entry read. An edit without effect
        // would fail the comparison with the earlier text.
        using var game = new GameSetup().BootToStageSelect(save =>
        {
            (save._numStamina, save._numPlayHintAD) = (2, 0);
            (save._storyPlayedData, save._alreadyTutorialData) = (["ct0000"], ["an0001"]);
        });
        string before = File.ReadAllText(Path.Combine(game.DataFolder, "SaveData.json"));
        EnterSequence(game);
        game.Click(edit);
        game.Click("ConfirmationUI/No");
        game.Wait(1);
        Assert.Equal(before, File.ReadAllText(Path.Combine(game.DataFolder, "SaveData.json")));

        // Saves are counted by their log line. The count is taken after the No, so the difference
        // belongs to the Yes alone.
        int saves = game.Log.Count(line => line.Message.Contains("SaveDataを保存しました"));
        game.Click(edit);
        game.Click("ConfirmationUI/Yes");
        game.Wait(1);
        Assert.Equal(saves + 1, game.Log.Count(line => line.Message.Contains("SaveDataを保存しました")));
        Assert.NotEqual(before, File.ReadAllText(Path.Combine(game.DataFolder, "SaveData.json")));
        // The backup holds the save before the latest one, so an edit that saved twice would leave
        // its own first half here instead of the earlier text.
        Assert.Equal(before, File.ReadAllText(Path.Combine(game.DataFolder, "SaveData.json.bak")));
    }

    [Fact]
    public void A_stage_clear_asks_first_saying_what_it_leaves_and_is_one_save_that_keeps_the_save_before_it_as_the_backup()
    {
        // Progress up to a later stage gives the edit records to delete and the backup something
        // to prove.
        using var game = new GameSetup().BootToStageSelect(save => save.AdvanceTo(2, 3));
        var before = game.SavedFile()._stagesSaveData.Select(stage => stage._stageName).ToArray();
        EnterSequence(game);
        game.WaitUntil(() => game.Find<DebugDataEdit>()._stageCounts.Count > 0);

        // The choice it opens with, stage 0 of world 1, clears nothing.
        game.Click("クリア状況を反映");
        Assert.Contains("クリア記録をすべて消して、\nタイトルに戻りますか？", game.Texts);
        game.Click("ConfirmationUI/No");
        game.Wait(1);
        Assert.Equal(before, game.SavedFile()._stagesSaveData.Select(stage => stage._stageName));

        int saves = game.Log.Count(line => line.Message.Contains("SaveDataを保存しました"));
        game.Click("クリア状況を反映");
        game.Click("ConfirmationUI/Yes");
        game.WaitForScene("Title");
        Assert.Equal(saves + 1, game.Log.Count(line => line.Message.Contains("SaveDataを保存しました")));
        Assert.Empty(game.SavedFile()._stagesSaveData);
        var backup = Records.Read<SaveDataManager.SaveData>(File.ReadAllText(Path.Combine(game.DataFolder, "SaveData.json.bak")));
        Assert.Equal(before, backup._stagesSaveData.Select(stage => stage._stageName));
    }

    [Fact]
    public void The_jump_to_the_stage_select_from_the_editor_brings_what_the_skin_screen_shows()
    {
        // The game starts in the editor, so the jump itself has to bring whatever the usual way to
        // the stage select would have loaded.
        using var game = new GameSetup().WithSave(save => save.AdvanceTo(2, 3)).OpenEditor();
        EnterSequence(game);
        game.Click("ステージ選択へ");
        game.WaitForScene("StageSelect");
        game.Click("閉じる");
        game.OpenSkins();

        Assert.DoesNotContain("noText", game.Texts);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Each row is a button of the menu and whether it is pressed during a replayed story or in the
    /// open theater.
    /// </summary>
    [Theory]
    [InlineData("タイトルへ", true)]
    [InlineData("クリア状況を反映", true)]
    [InlineData("ステージ選択へ", true)]
    [InlineData("タイトルへ", false)]
    [InlineData("ステージ選択へ", false)]
    public void A_jump_from_the_theater_or_a_story_watched_again_ends_the_theater(string jump, bool replaying)
    {
        using var game = new GameSetup().BootToStageSelect(save => save._storyPlayedData = ["ct0000", "ct0201"]);
        OpenTheater(game);
        if (replaying)
        {
            game.Click(Tiles(game)[1].Owner);
            game.Click(game.Find<StoryTheaterConfirmationUI>().Owner.Child("Yes"));
            game.WaitForScene("Story");
        }
        EnterSequence(game);
        game.Click(jump);
        if (jump == "クリア状況を反映")
            game.Click("ConfirmationUI/Yes");
        // Pressed in the theater, the jump to the stage select leads to the scene already there,
        // so waiting for the scene alone could end before the jump has begun.
        game.Wait(1);
        game.WaitForScene(jump == "ステージ選択へ" ? "StageSelect" : "Title");
        game.Click("閉じる");
        Assert.False(game.IsShown("StoryTheaterSelectUI"));
        // Two of the jumps end at the title; leaving it brings them to the stage select as well,
        // where the theater must not open again.
        if (game.IsLoaded("Title"))
            game.LeaveTitle();

        game.Wait(1);
        Assert.IsType<StageSelect>(game.Find<StageSelectManager>().getNowState());
        Assert.False(game.IsShown("StoryTheaterSelectUI"));

        // The next visit lists the stories afresh, in the language now in use.
        game.Click<MenuUIButton>();
        game.Click("LanguageButton");
        game.Click("MenuUI/CloseButton");
        OpenTheater(game);
        // The game starts in English, so Japanese titles can only come from a list made after the
        // language button was clicked.
        Assert.Equal(["にんじん、空を飛ぶ", "木の実で あいさつ"], Tiles(game).Select(tile => tile._dispName.Require<Label>().Text));
    }

    private static void OpenTheater(GameDriver game)
    {
        game.Click<StoryTheaterButton>();
        // The check for length is needed because All is true for an empty list, which would end
        // the wait before any tile exists.
        game.WaitUntil(() => Tiles(game).Length > 0 && Tiles(game).All(tile => tile._hasPicture));
    }

    private static StoryThumbnail[] Tiles(GameDriver game) => [.. Run.Scenes.FindAll<StoryThumbnail>()];

    /// <summary>Quicker than a quarter of a second between each.</summary>
    private static void EnterSequence(GameDriver game)
    {
        // One round is 2 + 1 + 6 = 9 steps, about 0.15 seconds at sixty frames a second, which
        // keeps the moves within the time allowed. The button is held for two steps so that press
        // and release fall in different frames.
        var middle = new Vector2(960, 540);
        for (int i = 0; i < 2; i++)
        {
            game.Mouse.Move(middle);
            game.Mouse.Press(MouseButton.Left);
            game.Step(2);
            game.Mouse.Release(MouseButton.Left);
            game.Step();
            game.Mouse.Wheel(1);
            game.Step(6);
        }
        game.Step(2);
    }
}
