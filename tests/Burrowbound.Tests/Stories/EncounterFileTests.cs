/*
 * Checks how catch cutscene records are looked up in, and saved to, the encounter file. Look-ups
 * go through EncountSetting.loadEncount, which fills an EncountData with the records for a rabbit
 * and a hunter. Saves go either through the editor panel, by choosing a pair and pressing the save
 * button, or straight into EncountSetting; the result is then read back from the Export folder of
 * the game's data. The shipped file is only changed in a ContentCopy, and the exported one lies in
 * the data folder of the game under test.
 */
namespace Burrowbound.Tests;

public class EncounterFileTests
{
    /// <summary>
    /// an0004_0000 is not in this list; the test that walks it looks that hunter up separately and
    /// only asks for a result.
    /// </summary>
    private static readonly string[] Hunters = ["an0001_0000", "an0002_0000", "an0003_0000", "an0005_0000", "an0006_0000", "an0007_0000", "an0008_0000"];

    [Fact]
    public void The_look_up_takes_the_pair_then_the_plain_rabbit_then_the_default_entry()
    {
        using var content = new ContentCopy();
        // The order layers 5, 7, 6 and 9 differ so that the number that comes back tells which
        // entry answered the look-up.
        content.Edit("stories/encount.json", _ => Records.Write(new EncountSetting.EncountSaveData
        {
            _encountDatas = [Entry("an0000_0000", "an0001_0000", 5), Entry("an0000_0301", "an0003_0000", 7), Entry("an0000_0000", "an0003_0000", 6), Entry("default", "default", 9)],
        }));
        using var game = new GameSetup { Content = content.Open(), Options = new(StoryEditorScene.Name) }.WithSave().Boot();
        var setting = new EncountSetting();

        (string Rabbit, string Enemy, int Order, bool Defaulted)[] table =
        [
            ("an0000_0301", "an0003_0000", 7, false),
            ("an0000_0502", "an0003_0000", 6, false),
            ("an0000_0000", "an0003_0000", 6, false),
            ("an0000_0301", "an0002_0000", 9, true),
            // The default entry is still there for the next one: the look-up does not write over it.
            ("an0000_0000", "an0005_0000", 9, true),
        ];
        // A skinned rabbit without an entry falls back to the plain one: an0000_0502 with
        // an0003_0000 gives 6, from the an0000_0000 entry. an0000_0301 with an0002_0000 has
        // neither its own entry nor a plain one, so it gives 9, from the default.
        foreach (var (rabbit, enemy, order, defaulted) in table)
        {
            // Emptied on each round, so a default message from an earlier row cannot count for
            // this one.
            game.Log.Clear();
            var data = setting.loadEncount(rabbit, enemy, isSave: true);

            Assert.NotNull(data);
            // The ids must be those asked for, even when the entry found carries others: a default
            // row returns layer 9 with the requested rabbit and hunter in place of "default".
            Assert.Equal((order, rabbit, enemy), (data._skeletonGraphicCreateDataRabbit._orderinLayer, data._skeletonGraphicCreateDataRabbit._objId, data._skeletonGraphicCreateDataEnemy._objId));
            Assert.Same(data.Get<Director>(), data._playable);
            string line = $"EncountSetting.cs: {rabbit}と{enemy}のつかまるデータがないため「default」を適用しました";
            // The message must appear when the default entry answered and must be absent
            // otherwise, including when the plain rabbit stood in for a skin.
            Assert.Equal(defaulted, game.Log.Any(entry => entry.Message == line));
        }
    }

    [Fact]
    public void Every_hunter_is_found_in_the_shipped_file_as_the_cutscene_places_it()
    {
        using var game = new GameSetup { Options = new(CatchCutscene.SceneName) }.WithSave().Boot();
        game.WaitUntil(() => Run.Scenes.Find<EncountData>()?._playable.IsPlaying == true);
        var scene = game.Find<EncountData>();
        // The empty with makes copies, so the expected values stay as the cutscene placed them
        // even if a later look-up writes into the same records.
        var (rabbit, enemy) = (scene._skeletonGraphicCreateDataRabbit with { }, scene._skeletonGraphicCreateDataEnemy with { });
        var setting = new EncountSetting();

        foreach (string hunter in Hunters)
        {
            var data = setting.loadEncount("an0000_0502", hunter, isSave: true)!;
            // Only the id is swapped in the expected record, so every other value the record
            // compares must match the cutscene's own placement.
            Assert.Equal(rabbit with { _objId = "an0000_0502" }, data._skeletonGraphicCreateDataRabbit);
            Assert.Equal(enemy with { _objId = hunter }, data._skeletonGraphicCreateDataEnemy);
        }
        Assert.DoesNotContain(game.Log, entry => entry.Level >= LogLevel.Warning);
        Assert.NotNull(setting.loadEncount("an0000_0000", "an0004_0000", isSave: true));
    }

    [Fact]
    public void Saving_a_pair_again_replaces_it_and_a_new_pair_is_added()
    {
        using var game = Editor();
        var panel = game.Find<EncountEditorPanel>();

        Save(game, "an0000_0000", "an0001_0000");
        Assert.Contains("保存しました", panel._message.Text);
        var file = Records.Read<EncountSetting.EncountSaveData>(File.ReadAllText(Written(game)));
        // Assert.Single also hands back the entry, so this checks both that one pair was written
        // and what it holds.
        Assert.Equal(112, Assert.Single(file._encountDatas)._rabbitData._orderinLayer);
        Assert.Equal(EncountPlayable.CutsceneName, file._encountDatas[0]._playable);

        // The first pair is saved a second time and a new one once, so three saves in all must
        // leave two entries, in the order in which the pairs first appeared.
        Save(game, "an0000_0000", "an0001_0000");
        Save(game, "an0000_0301", "an0003_0000");
        file = Records.Read<EncountSetting.EncountSaveData>(File.ReadAllText(Written(game)));
        Assert.Equal([("an0000_0000", "an0001_0000"), ("an0000_0301", "an0003_0000")],
            file._encountDatas.Select(entry => (entry._rabbitData._objId, entry._enemyData._objId)));
        // The list text starts with a space and a line break, followed by one line for each pair;
        // with no pairs to show it is the space alone.
        Assert.Equal(" \nan0000_0000 と an0001_0000\nan0000_0301 と an0003_0000", panel._list.Text);
        // Shows that the file is indented and that a field holding zero is still written out.
        Assert.Contains("\n    \"_size\": 0,", File.ReadAllText(Written(game)));
    }

    [Fact]
    public void The_replaced_entry_takes_the_new_cutscene_and_records()
    {
        using var game = Editor();
        var setting = new EncountSetting();
        string path = setting._encountFile;

        // Layers 1, 2 and 3 mark the three calls. The third has the same pair as the first, so it
        // must take over that entry's position: the file reads 3, 2 and not 2, 3.
        Assert.True(setting.addSaveFile(Entry("an0000_0000", "an0001_0000", 1), path));
        Assert.True(setting.addSaveFile(Entry("an0000_0000", "an0002_0000", 2), path));
        Assert.True(setting.addSaveFile(Entry("an0000_0000", "an0001_0000", 3) with { _playable = "TL_Other" }, path));

        var file = setting.readEncount(path)!;
        Assert.Equal([("TL_Other", 3), (EncountPlayable.CutsceneName, 2)],
            file._encountDatas.Select(entry => (entry._playable, entry._rabbitData._orderinLayer)));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_and_not_written_over()
    {
        using var game = Editor();
        // WriteAllText does not create folders, and nothing has been exported yet at this point.
        Directory.CreateDirectory(Path.GetDirectoryName(Written(game))!);
        File.WriteAllText(Written(game), "{ \"_encountDatas\": [");
        var panel = game.Find<EncountEditorPanel>();
        // Called by hand because the file was damaged after the editor had started.
        panel.showList();
        Assert.Contains("が読めません", panel._message.Text);

        Save(game, "an0000_0000", "an0001_0000");

        Assert.Contains("保存できませんでした", panel._message.Text);
        Assert.Contains("が読み込めませんでした", panel._message.Text);
        // The exact text must survive, so a failed read has to stop the save before anything is
        // written; treating the file as empty would lose the pairs a person could still rescue
        // from it.
        Assert.Equal("{ \"_encountDatas\": [", File.ReadAllText(Written(game)));
        Assert.Equal(" ", panel._list.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_null_among_the_pairs_of_either_file_is_passed_over(bool shipped)
    {
        // The null comes first, so code that walks the entries meets it before it reaches the pair
        // being saved.
        string text = Records.Write(new EncountSetting.EncountSaveData { _encountDatas = [null!, Entry("an0000_0000", "an0001_0000", 5)] });
        using var content = new ContentCopy();
        if (shipped)
            content.Edit("stories/encount.json", _ => text);
        // Only one of the two files holds the null: the content copy when shipped is true,
        // otherwise the export, which is written to the data folder in this step.
        using var game = new GameSetup { Content = content.Open(), Options = new(StoryEditorScene.Name) }.WithSave().Then(game =>
        {
            if (shipped)
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(Written(game))!);
            File.WriteAllText(Written(game), text);
        }).Boot();

        Save(game, "an0000_0000", "an0001_0000");

        var panel = game.Find<EncountEditorPanel>();
        Assert.Contains("保存しました", panel._message.Text);
        // The expected list is the same in both cases: one line for the pair, and none for the
        // null.
        Assert.Equal(" \nan0000_0000 と an0001_0000", panel._list.Text);
    }

    [Fact]
    public void A_failed_write_is_reported()
    {
        using var game = Editor();
        // A file named Export occupies the place of the folder, so the folder cannot be created
        // and the write fails.
        File.WriteAllText(Path.Combine(game.DataFolder, "Export"), "a file where the folder should be");

        Save(game, "an0000_0000", "an0001_0000");

        Assert.Contains("保存できませんでした", game.Find<EncountEditorPanel>()._message.Text);
        Assert.Contains(game.Errors, error => error.Contains("書き込めませんでした"));
    }

    /// <summary>
    /// A refusal of null means that the save is accepted. That holds for default with default, the
    /// pair that the look-up falls back to, while a pair with a single default is turned away.
    /// </summary>
    [Theory]
    [InlineData("default", "an0001_0000", "EncountSetting.cs: どちらかの動物がdefaultのままです")]
    [InlineData("an0000_0000", "default", "EncountSetting.cs: どちらかの動物がdefaultのままです")]
    [InlineData("an0001_0000", "an0002_0000", "EncountSetting.cs: Skeleton Graphic Create Data Rabbit は rabbit のデータではありません")]
    [InlineData("default", "default", null)]
    public void A_half_default_pair_or_a_hunter_in_the_rabbits_place_is_not_saved(string rabbit, string enemy, string? refusal)
    {
        using var game = Editor();
        var data = game.Find<EncountData>();
        data._skeletonGraphicCreateDataRabbit._objId = rabbit;
        data._skeletonGraphicCreateDataEnemy._objId = enemy;

        // The return value, the file on disk and the logged error are checked against the same
        // condition, so a refusal must also leave no file behind.
        Assert.Equal(refusal is null, new EncountSetting().encountSave(data));
        Assert.Equal(refusal is null, File.Exists(Written(game)));
        if (refusal is not null)
            Assert.Contains(refusal, game.Errors);
    }

    /// <summary>
    /// The order layer goes only into the rabbit's record, where the tests read it to tell entries
    /// apart; the hunter's keeps its initial value.
    /// </summary>
    private static EncountSetting.EncountPlayData Entry(string rabbit, string enemy, int order) => new()
    {
        _playable = EncountPlayable.CutsceneName,
        _rabbitData = new() { _objId = rabbit, _orderinLayer = order },
        _enemyData = new() { _objId = enemy },
    };

    private static GameDriver Editor() => new GameSetup { Options = new(StoryEditorScene.Name) }.WithSave().Boot();

    /// <summary>
    /// The choice has to come before the click, since the button takes no arguments and saves what
    /// the panel has chosen.
    /// </summary>
    private static void Save(GameDriver game, string rabbit, string enemy)
    {
        game.Find<EncountEditorPanel>().choose(rabbit, enemy);
        game.Click("EncountEditorCanvas/遭遇保存");
    }

    /// <summary>
    /// Export repeats the content's own layout, so this is the counterpart of the shipped
    /// stories/encount.json.
    /// </summary>
    private static string Written(GameDriver game) => Path.Combine(game.DataFolder, "Export", "stories", "encount.json");
}
