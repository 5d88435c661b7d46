/*
 * Plays the stories inside the running game and checks when they start, what they load, how they
 * end and what they leave in the save. A story is started directly with BeginStory, or reached as
 * a player would, by the first tap, the start of a stage or the clear of one. CommonData's
 * STORY_DATA carries a story's name between scenes and must be empty once the story is over, while
 * the save keeps the list of stories already seen. Damaged story files are made in a ContentCopy,
 * and the game has to carry on past them.
 */
namespace Burrowbound.Tests;

public class StorySceneTests
{
    public static TheoryData<string> EveryStory => [.. Stories.Ids];

    [Theory]
    [MemberData(nameof(EveryStory))]
    public void Every_story_plays_to_its_end_signal(string id)
    {
        using var game = new GameSetup().WithSave().Boot().BeginStory(id);
        // Held from before the wait, so that the time it reached can be read once the loading
        // scene has come up at the end of the story.
        var director = game.Find<Director>();
        game.WaitForScene("Story").WaitUntil(() => game.IsLoaded("Load"));

        // Bounds the length in seconds: a story that breaks off at once stays below 10, and one
        // that runs on past its signal exceeds 25.
        Assert.InRange(director.Time, 10, 25);
        Assert.DoesNotContain(game.Log, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_new_game_opens_with_the_opening_story_and_then_the_stage_select()
    {
        // An empty list of seen stories is what sends the first tap to the opening story.
        using var game = new GameSetup().WithSave(save => save._storyPlayedData = []).Boot();
        game.Click("TapArea");
        game.WaitForScene("Story").WaitForScene("StageSelect");

        Assert.Equal(["ct0000"], SaveDataManager.getInstance().getStoryPlayedData());
        Assert.Equal(("", ""), (CommonData.getInstance().getData("STORY_DATA"), CommonData.getInstance().getData("STORY_EVENT")));
    }

    [Fact]
    public void A_replay_loads_the_story_it_names_with_its_pictures_and_numbered_sounds()
    {
        using var game = new GameSetup().WithSave().Boot();
        // A different story is left under the key on purpose. The one passed to BeginStory must
        // win, so the checks below want ct0201's timeline loaded and ct0301's not.
        CommonData.getInstance().setData("STORY_DATA", "ct0301");
        game.BeginStory("ct0201");

        Assert.Equal("TL_ct0201", game.Find<StoryObject>()._playable!.Name);
        // The key is passed again as the message, so a failure names the asset concerned.
        Assert.All(["story_acorn", "an0004_0000", "se2003", "TL_ct0201"], key => Assert.True(LoadAddressable.loadedAssetName(key), key));
        Assert.All(["bg_lotus", "TL_ct0301"], key => Assert.False(LoadAddressable.loadedAssetName(key), key));
    }

    [Fact]
    public void A_worlds_story_plays_before_its_first_stage_and_only_once()
    {
        using var game = new GameSetup().BootToStageSelect(save =>
        {
            // The save stands at 2-1 with only the opening seen, so ct0201 is the one story still
            // due before this stage.
            save.AdvanceTo(2, 1);
            save._storyPlayedData = ["ct0000"];
        });
        var scenes = ScenesLoaded(game);
        game.PressStart().WaitForScene("Play");
        // The same stage is entered again: it adds only Load and Play to the recorded scenes, with
        // no second Story.
        game.BeginSceneChange("Play", "2-1").WaitForScene("Play");

        Assert.Equal(["Load", "Story", "Load", "Play", "Load", "Play"], scenes);
        Assert.Equal(["ct0000", "ct0201"], SaveDataManager.getInstance().getStoryPlayedData());
    }

    [Fact]
    public void The_clear_of_the_moons_last_stage_plays_the_finale_and_then_the_feast()
    {
        using var game = new GameSetup().WithSave(save =>
        {
            save.AdvanceTo(8, 10);
            // Both stories are taken out first, so finding them as the last two entries afterwards
            // proves that this clear added them, and in that order.
            save._storyPlayedData.RemoveAll(story => story is "ct0001" or "ct0702");
        }).Placing("8-10");
        var scenes = ScenesLoaded(game);
        game.ClearStage().Click<NextStageButton>();
        // Waits for the loading scene to go as well, since it can still lie over a stage select
        // that is already loaded. Two stories play on the way, hence the long limit.
        game.WaitUntil(() => game.IsLoaded("StageSelect") && !game.IsLoaded("Load"), seconds: 90);

        Assert.Equal(["Load", "Story", "Load", "Story", "Load", "StageSelect"], scenes);
        Assert.Equal(["ct0001", "ct0702"], SaveDataManager.getInstance().getStoryPlayedData().TakeLast(2));
        Assert.Equal("", CommonData.getInstance().getData("STORY_DATA"));
    }

    /// <summary>
    /// The rows break different things: a timeline name that leads nowhere, a missing StoryCanvas
    /// entry, text that is no longer valid JSON, and a null among the animals.
    /// </summary>
    [Theory]
    [InlineData("\"_playable\": \"TL_ct0000\"", "\"_playable\": \"TL_nowhere\"")]
    [InlineData("\"StoryCanvas\",", "")]
    [InlineData("{", "[")]
    [InlineData("\"_animalDatas\": [", "\"_animalDatas\": [null, ")]
    public void A_story_that_cannot_be_built_is_logged_and_the_game_goes_on(string authored, string broken)
    {
        using var content = new ContentCopy();
        content.Edit("stories/ct0000.json", text => ReplaceFirst(text, authored, broken));
        using var game = new GameSetup { Content = content.Open() }.WithSave(save => save._storyPlayedData = []).Boot();
        game.Click("TapArea");
        game.WaitForScene("StageSelect");

        Assert.Contains(game.Errors, error => error.Contains("ct0000"));
        // The key must be emptied after a failure too, or the broken story would still be named
        // there for the next scene.
        Assert.Equal("", CommonData.getInstance().getData("STORY_DATA"));
    }

    [Theory]
    [InlineData("\"_animationInfos\": [", "\"_animationInfos\": [null, ", "_animationInfos[0]がnullです")]
    [InlineData("\"_easyAnim\": [", "\"_easyAnim\": [null, ", "_animationInfos[0]._easyAnim[0]がnullです")]
    public void A_damaged_label_table_is_logged_and_the_story_plays_without_it(string authored, string broken, string fault)
    {
        using var content = new ContentCopy();
        content.Edit("stories/LabelAnimation.json", text => ReplaceFirst(text, authored, broken));
        using var game = new GameSetup { Content = content.Open() }.WithSave().Boot().BeginStory("ct0000");
        game.WaitForScene("Story").WaitUntil(() => game.IsLoaded("Load"), seconds: 30);

        // Distinct lets the same fault be logged more than once, while any other error still fails
        // the test.
        Assert.Equal([$"LabelAnimationを読み込めません: {fault}"], game.Errors.Distinct());
    }

    [Fact]
    public void An_element_parked_twice_still_comes_back_to_its_place()
    {
        using var game = new GameSetup().WithSave().Boot().BeginStory("ct0000");
        game.Step(2);
        // With the timeline halted, only the calls below move the fox.
        game.Find<Director>().Pause();
        var fox = game.Find<StoryObject>()._animalObject.Child("an0001_0000");
        var labels = fox.Require<LabelAnimationControl>();

        labels.setAnim("wait2");
        labels.stopAnim();
        // The second stop finds the fox already parked. If it took the parked position for the
        // fox's own place, setAnim would bring the fox back to the wrong spot.
        labels.stopAnim();
        labels.setAnim("wait");

        Assert.Equal(new Vector2(700, -275), fox.LocalPosition);
    }

    /// <summary>
    /// The returned list goes on filling after the method returns. It holds only scenes loaded from
    /// this call on, so it is made after the game has booted.
    /// </summary>
    private static List<string> ScenesLoaded(GameDriver game)
    {
        List<string> scenes = [];
        game.Runtime.Scenes.SceneLoaded += (scene, _) => scenes.Add(scene.Name);
        return scenes;
    }

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        // If the text is absent the index is -1 and the slice below throws, so a change in the
        // content fails the test instead of letting it run on an undamaged file.
        int at = text.IndexOf(old, StringComparison.Ordinal);
        return text[..at] + replacement + text[(at + old.Length)..];
    }
}
