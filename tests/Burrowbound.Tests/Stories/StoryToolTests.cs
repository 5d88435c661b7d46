/*
 * Works the story editor through its name field, buttons and message line: loading, saving, trying
 * out and refusing stories. Saves go to Export/stories in the game's data folder, and a load looks
 * there before it turns to the game's own stories. The helpers at the end carry the shared steps.
 * Load empties the message and waits for a new one, so a test can read the outcome straight after
 * it.
 */
namespace Burrowbound.Tests;

public class StoryToolTests
{
    public static TheoryData<string> EveryStory => [.. Stories.Ids];

    [Theory]
    [MemberData(nameof(EveryStory))]
    public void A_story_loaded_and_saved_again_is_the_story_that_was_written(string id)
    {
        using var game = Editor();
        Load(game, id);
        game.Wait(0.5);
        Click(game, "保存");

        var saved = Records.Read<StoryCanvas.StoryData>(File.ReadAllText(Exported(game, id)));
        var written = Records.Read<StoryCanvas.StoryData>(File.ReadAllText(Path.Combine(Repository.ContentFolder, "stories", id + ".json")));
        // The layers are checked here by themselves and then emptied on both sides, so the
        // comparison that follows covers everything else in the two stories.
        Assert.Equal([10, 20, 30, 40], saved._folderLayers.Select(layer => layer._layerNum));
        (saved._folderLayers, written._folderLayers) = ([], []);
        // Both are written out in the same form, so differences in the files' layout do not count
        // and nested lists are compared by content.
        Assert.Equal(Records.Write(written, pretty: true), Records.Write(saved, pretty: true));
        // Saving a story also exports the label table beside it.
        Assert.True(File.Exists(Exported(game, LabelAnimationList.AssetKey)));
    }

    [Fact]
    public void A_story_tried_in_the_editor_plays_to_its_end_and_stays_there()
    {
        using var game = Editor();
        game.Find<StoryEditorPanel>()._storyName.Text = "ct0000";
        Click(game, "再生");
        // The limit lies above the 25 seconds that the scene tests allow a story.
        game.WaitUntil(() => Message(game).Contains("終了シグナル"), seconds: 30);
        Assert.True(game.IsLoaded(StoryEditorScene.Name));
    }

    /// <summary>
    /// The rows try a parent folder, a subfolder, a path with a drive and no name at all.
    /// </summary>
    [Theory]
    [InlineData("../ct0000")]
    [InlineData("stories/ct0000")]
    [InlineData("C:\\ct0000")]
    [InlineData("")]
    public void A_name_that_would_lead_out_of_the_folder_is_refused(string name)
    {
        using var game = Editor();
        // A sound story is on screen first, so the name is the only reason left to refuse the
        // save.
        Load(game, "ct0000");
        game.Find<StoryEditorPanel>()._storyName.Text = name;
        Click(game, "保存");

        Assert.Contains("ストーリーの名前になりません", Message(game));
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, "..", "stories")));
        // The canvas is also asked directly, because the refusal must not depend on the panel
        // checking the name first.
        Assert.False(game.Find<StoryEditorCanvas>().saveStoryButton(name));
    }

    [Fact]
    public void Save_says_when_it_could_not_write()
    {
        using var game = Editor();
        Load(game, "ct0000");
        // The name is good here; the save fails because a file stands where the Export folder has
        // to be made.
        File.WriteAllText(Path.Combine(game.DataFolder, "Export"), "a file where the folder should be");
        Click(game, "保存");

        Assert.Contains("保存できませんでした：", Message(game));
        Assert.Contains("に書き込めませんでした", Message(game));
        Assert.False(game.Find<StoryEditorCanvas>().saveStoryButton("ct0000"));
    }

    [Fact]
    public void A_hand_edited_export_is_loaded_before_the_games_own_file_and_a_broken_one_is_named()
    {
        using var game = Editor();
        Directory.CreateDirectory(Path.GetDirectoryName(Exported(game, "ct0000"))!);
        // The JSON breaks off after the bracket, while the game's own ct0000 is whole. An error on
        // loading therefore shows that the export was read first.
        File.WriteAllText(Exported(game, "ct0000"), "{ \"_animalDatas\": [");
        Load(game, "ct0000");

        Assert.Contains("が読めません", Message(game));
    }

    /// <summary>
    /// The fault names the path to the null with indexes from zero: bg_home is _screenDatas[0], so
    /// the null after it is _screenDatas[1]. The row without text stands for a file whose reading
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("""{ "_animalDatas": [null] }""", "_animalDatas[0]がnullです")]
    [InlineData("""{ "_backGrandDatas": [null] }""", "_backGrandDatas[0]がnullです")]
    [InlineData("""{ "_screenDatas": [{ "_name": "bg_home" }, null] }""", "_screenDatas[1]がnullです")]
    [InlineData("""{ "_effectDatas": [null] }""", "_effectDatas[0]がnullです")]
    [InlineData("""{ "_folderLayers": [null] }""", "_folderLayers[0]がnullです")]
    [InlineData("""{ "_screenDatas": [{ "_name": "bg_home", "_labelAnimation": [null] }] }""", "_screenDatas[0]._labelAnimation[0]がnullです")]
    [InlineData("""{ "_playableData": { "_soundName": [null] } }""", "_playableData._soundName[0]がnullです")]
    [InlineData("""{ "_animalDatas": { "_name": "an0001_0000" } }""", "could not be converted")]
    [InlineData(null, "cannot be read")]
    public void A_damaged_export_is_named_and_the_story_on_screen_stays(string? text, string fault)
    {
        using var game = new GameSetup { Options = new(StoryEditorScene.Name), Files = folder => new UnreadableFiles(folder) }.WithSave().Boot();
        Load(game, "ct0000");
        game.Step(2);
        var holder = game.Find<StoryObject>();
        // The names are copied before the second load, so they can be compared with what the
        // holder contains afterwards.
        string[] built = [.. holder.Owner.Subtree().Select(member => member.Name)];
        Directory.CreateDirectory(Path.GetDirectoryName(Exported(game, "broken"))!);
        File.WriteAllText(Exported(game, "broken"), text ?? Unreadable);
        // The damaged story has a name of its own, which lets the message and the timeline still
        // on screen be told apart.
        Load(game, "broken");

        Assert.Contains("broken.jsonが読めません：", Message(game));
        Assert.Contains(fault, Message(game));
        Assert.Equal(built, holder.Owner.Subtree().Select(member => member.Name));
        Assert.Equal("TL_ct0000", holder._playable?.Name);
    }

    [Fact]
    public void A_damaged_story_of_the_games_own_is_named_rather_than_called_missing()
    {
        using var content = new ContentCopy();
        content.Edit("stories/ct0201.json", text => text.Replace("\"_animalDatas\": [", "\"_animalDatas\": [null, "));
        using var game = new GameSetup { Content = content.Open(), Options = new(StoryEditorScene.Name) }.WithSave().Boot();
        Load(game, "ct0201");

        // The message must be exactly this one, which points to the log; the log in turn names the
        // story and the entry at fault.
        Assert.Equal("ct0201が読めません。ログを見てください", Message(game));
        Assert.Contains("ct0201を読み込めません: _animalDatas[0]がnullです", game.Errors);
    }

    /// <summary>
    /// The text doubles as a marker: a file with exactly this content is the one that the storage
    /// below refuses to read.
    /// </summary>
    private const string Unreadable = "a file that the disk cannot give back";

    /// <summary>
    /// Throws on reading a file that holds the marker and passes every other path on to the base
    /// class, so the game boots normally and only the chosen export fails.
    /// </summary>
    private sealed class UnreadableFiles(string folder) : FileStorage(folder)
    {
        public override string ReadText(string path) =>
            File.ReadAllText(FullPath(path)) is Unreadable ? throw new IOException("cannot be read") : base.ReadText(path);
    }

    private static GameDriver Editor() => new GameSetup { Options = new(StoryEditorScene.Name) }.WithSave().Boot();

    private static void Load(GameDriver game, string id)
    {
        // The message is emptied before the click, because the wait ends at the first text that is
        // not empty; an old message would end it before the load had reported.
        var panel = game.Find<StoryEditorPanel>();
        (panel._storyName.Text, panel._message.Text) = (id, "");
        Click(game, "読み込み");
        game.WaitUntil(() => Message(game) != "");
    }

    private static void Click(GameDriver game, string button) => game.Click("StoryEditorCanvas/" + button);

    private static string Message(GameDriver game) => game.Find<StoryEditorPanel>()._message.Text;

    private static string Exported(GameDriver game, string name) => Path.Combine(game.DataFolder, "Export", "stories", name + ".json");
}
