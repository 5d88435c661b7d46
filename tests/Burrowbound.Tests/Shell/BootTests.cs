/*
 * Tests how the game starts: which scene it comes to rest in, whether saving reaches the disk,
 * which saved skin is worn and how the picture fits the window. GameSetup prepares the save,
 * options and scenes before Boot, and the tests then step the resulting driver and inspect its
 * scenes, texts and log. The test of scenes started alone takes its cases from the game's own
 * scene declarations, so a newly declared scene needs an expectation there.
 */
namespace Burrowbound.Tests;

public class BootTests
{
    [Theory]
    [InlineData("Title", "Title", true)]
    [InlineData("Master", "Title", true)]
    [InlineData("Workshop", "Workshop", false)]
    public void The_boot_ends_in_one_scene_and_a_developer_scene_never_writes_the_save(string first, string ending, bool saves)
    {
        // Workshop is declared between writing the save and booting, because the boot itself has
        // to find it.
        using var game = new GameSetup { Options = new(first) }.WithSave(save => save._numCarrot = 4)
            .Then(game => game.Runtime.Scenes.Declare("Workshop", () => [Ui.Group("Bench", Ui.Text("YES"))]))
            .Boot();
        // setNumCarrot adds to the saved 4, giving 5 in memory in each case. The file follows to 5
        // only in a normal start and keeps 4 for Workshop.
        SaveDataManager.getInstance().setNumCarrot(1);

        Assert.Equal([ending], Run.Scenes.Loaded.Select(scene => scene.Name));
        Assert.NotEmpty(game.Texts);
        Assert.DoesNotContain("noText", game.Texts);
        Assert.Equal((5, saves ? 5 : 4), (SaveDataManager.getInstance().getNumCarrot(), game.SavedFile()._numCarrot));
        Assert.Single(game.Log, line => line.Message.Contains(IAnalytics.AppOpen));
        Assert.Empty(game.Errors);
    }

    public static TheoryData<string> EveryScene => [.. DeclaredScenes()];

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_scene_started_alone_shows_something_that_works_or_leads_on(string scene)
    {
        // What a developer sees after the boot, answering OK to any message, and where it comes to rest.
        var startedAlone = new Dictionary<string, (string[] Then, string Resting)>
        {
            ["Master"] = ([], "Title"),
            ["Title"] = ([], "Title"),
            ["StageSelect"] = ([], "Title"),
            ["Play"] = ([], "Title"),
            ["Load"] = (["StageSelect"], "StageSelect"),
            ["Story"] = (["Story", "Load", "StageSelect"], "StageSelect"),
            [CatchCutscene.SceneName] = (["Title"], "Title"),
            [StoryEditorScene.Name] = ([], StoryEditorScene.Name),
            [EditorScene.Name] = ([], EditorScene.Name),
            [ObjectManualTestManager.SceneName] = ([], ObjectManualTestManager.SceneName),
        };
        // A declared scene without an entry in the table fails here, with a message asking for
        // one.
        Assert.True(startedAlone.TryGetValue(scene, out var expected), $"Say what {scene} shows when it is started alone.");
        using var game = new GameSetup { Options = new(scene) }.WithSave(save => save._skinName = "0910").Boot();
        List<string> loaded = [];
        // Attached after the boot, so the list holds only scenes loaded later. That is why
        // StageSelect, which has already led to Title, expects none.
        game.Runtime.Scenes.SceneLoaded += (next, _) => loaded.Add(next.Name);
        bool playedStory = false, caught = false;
        // Checked at each step and latched, because the playback may be over by the time of the
        // assertions.
        game.Stepped += () =>
        {
            playedStory |= game.Runtime.Scenes.Find<StoryObject>()?._playable is { IsPlaying: true, Name: "TL_ct0000" };
            caught |= game.Runtime.Scenes.Find<EncountData>() is { _playable.IsPlaying: true } cutscene && cutscene._playable.Bindings.ContainsKey("Rabbit");
        };

        // Waits in game seconds, at most 40, until the expected number of scenes has followed and
        // Load is gone again. Where nothing is to follow, as with Title, the loop ends at once.
        // Messages are dismissed on the way, since they could hold up the next scene.
        for (int second = 0; second < 40 && !(loaded.Count == expected.Then.Length && !game.IsLoaded("Load")); second++)
        {
            if (game.IsShown("MessageUI/OK"))
                game.Click("MessageUI/OK");
            game.Wait(1);
        }

        Assert.Equal(expected.Then, loaded);
        Assert.Equal([expected.Resting], game.Runtime.Scenes.Loaded.Select(loaded => loaded.Name));
        Assert.NotEmpty(game.Texts);
        Assert.DoesNotContain("noText", game.Texts);
        Assert.Empty(game.Errors);
        if (expected.Resting == "StageSelect")
            Assert.True(game.IsShown("StageSelectManager/Balloon_F"), "The rabbit and its balloons stand on the board.");
        // Compared for equality, so the story must play when its scene is started and must not
        // play for the others.
        Assert.Equal(scene == "Story", playedStory);
        Assert.Equal(scene == CatchCutscene.SceneName, caught);
    }

    [Theory]
    [InlineData("Story")]
    [InlineData(CatchCutscene.SceneName)]
    public void A_scene_started_alone_waits_for_the_question_about_adverts_before_it_plays(string scene)
    {
        using var game = new GameSetup { Options = new(scene) }.WithSave().WithConsentForm().Boot();
        bool Playing() => game.Runtime.Scenes.FindAll<Director>().Any(director => director.IsPlaying);
        // Long enough for playback to have begun if the unanswered question did not hold it back.
        game.Wait(10);
        Assert.Equal([scene], game.Runtime.Scenes.Loaded.Select(loaded => loaded.Name));
        Assert.False(Playing());

        // A refusal is an answer too, and playback may begin.
        game.AnswerConsent(false);
        game.WaitUntil(Playing);
    }

    private static IEnumerable<string> DeclaredScenes()
    {
        // A fresh manager is enough to collect the names, so no game has to boot while the test
        // cases are being listed.
        var scenes = new SceneManager();
        GameLauncher.declareScenes(scenes);
        return scenes.Names;
    }

    [Theory]
    [InlineData("0101", "0101")]
    [InlineData("7777", "0000")]
    public void A_saved_skin_that_does_not_exist_counts_as_the_default(string saved, string worn)
    {
        using var game = new GameSetup().WithSave(save => save._skinName = saved).Boot();
        Assert.Equal(worn, SaveDataManager.getInstance().getSkinName());
    }

    /// <summary>
    /// The design is 16:9. At 2400x1080 it is 1920 wide, leaving 480 or 240 a side; at 1440x1080 it
    /// is 810 high, leaving 270 or 135 above and below; 1280x720 fits exactly.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 240, 0)]
    [InlineData(1440, 1080, 0, 135)]
    [InlineData(1280, 720, 0, 0)]
    public void Belts_cover_what_a_resized_window_has_beyond_the_design(int width, int height, float side, float top)
    {
        using var game = new GameSetup().WithSave().Boot();
        // A white background makes the uncovered area countable against the dark belts.
        game.OpenScene("White", new Node("Camera").With<Camera>(camera => camera.ClearColor = Color.White).With<AdjustmentUI>());
        Run.Screen.Resize(new(width, height));
        game.Step();

        // The viewport is given as fractions of the window, so 240 of 2400 pixels becomes 0.1.
        Assert.Equal(side / width, Camera.Main!.Viewport.Min.X, 0.001f);
        Assert.Equal(top / height, Camera.Main.Viewport.Min.Y, 0.001f);
        using var picture = game.Picture();
        int White(IEnumerable<SkiaSharp.SKColor> line) => line.Count(pixel => pixel.Red > 127);
        // Counts bright pixels along the middle row, and below along the middle column, to check
        // the drawn belts as well as the viewport's numbers.
        Assert.Equal(width - 2 * side, White(Enumerable.Range(0, width).Select(x => picture.GetPixel(x, height / 2))));
        Assert.Equal(height - 2 * top, White(Enumerable.Range(0, height).Select(y => picture.GetPixel(width / 2, y))));
    }
}
