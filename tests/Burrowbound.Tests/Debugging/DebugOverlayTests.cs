/*
 * Boots straight into the debug test scene and checks its tools there: the log on screen, the
 * build and frame information, and the manual window opened by a typed identifier. The tests read
 * the labels' text, so they cover what a developer sees and not only the values behind it.
 */
namespace Burrowbound.Tests;

public class DebugOverlayTests
{
    [Fact]
    public void The_log_is_mirrored_in_colour_by_kind_and_trimmed_to_its_newest_lines()
    {
        using var game = OpenTestScene();
        var log = game.Find<DebugLogGetter>();
        var text = log.Require<Label>();
        game.Runtime.Log.Warning("careful");
        game.Runtime.Log.Error("broken");
        game.Runtime.Log.Info("plain");
        Assert.EndsWith("<color=#ffd166>careful</color>\n<color=#ff5a5a>broken</color>\nplain\n", text.Text);

        for (int i = log._lineCount; i < DebugLogGetter.LineOverLimit; i++)
            game.Runtime.Log.Info("line " + i);
        Assert.Equal(DebugLogGetter.LineLimit - 1, log._lineCount);
        Assert.Equal(DebugLogGetter.LineLimit - 1, text.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.EndsWith("line 99\n", text.Text);
    }

    [Fact]
    public void The_info_shows_the_build_revision_the_time_scale_and_about_sixty_frames_a_second()
    {
        using var game = OpenTestScene();
        game.Wait(1.2);
        string info = game.Find<DebugInfoViewer>().Require<Label>().Text;
        Assert.Contains("rabbitVersion：" + GameLauncher.Version, info);
        // A build that does not know its revision says "unknown", which passes as well as twelve
        // hexadecimal digits.
        Assert.Matches("Revision：([0-9a-f]{12}|unknown)\n", info);
        Assert.Contains("TimeScale：1", info);
        Assert.InRange(game.Find<FpsMeasure>().FrameRate, 59, 61);
    }

    [Fact]
    public void The_test_scene_opens_the_manual_window_of_a_typed_identifier_in_one_language_at_a_time()
    {
        // The scene settles in Japanese whatever the save says, and its language button brings the English.
        using var game = OpenTestScene("en");
        var manager = game.Find<ObjectManualTestManager>();
        game.WaitUntil(() => manager._finishLoad);
        game.Wait(2.5);
        game.Click("ObjectID");
        game.Type("an0001");
        Assert.Equal(("どうぶつ", "キツネ"), Open(game));
        // Opening the window starts a tutorial, which has to be played out before the language
        // button is used.
        game.FollowTutorial(() => !game.IsTutorialPlaying(), seconds: 5);

        game.Click("LanguageButton");
        // The language changes over several frames, and a window opened before the end could still
        // show the old texts.
        game.WaitUntil(() => !LocalizeManager._changingLanguage);
        Assert.Equal(("Animals", "Fox"), Open(game));
        Assert.Empty(game.Errors);
    }

    private static (string title, string name) Open(GameDriver game)
    {
        game.Click("表示");
        // The window may still be hidden right after the click, so hidden objects are searched
        // too, and its texts are read only once it is shown.
        var window = game.Runtime.Scenes.Find<TutorialObjectManual>(includeHidden: true)!;
        game.WaitUntil(() => window._isShown);
        return (window._manualUI._titleText.Require<Label>().Text, window._manualUI._objectNameText.Require<Label>().Text);
    }

    private static GameDriver OpenTestScene(string language = "jp") =>
        new GameSetup { Options = new(ObjectManualTestManager.SceneName), Language = language }.WithSave().Boot();
}
