namespace Burrowbound.Tests;

/// <summary>
/// The quit question asked just before the game opens a popup of its own: the game's popup opens beneath it, and the
/// question stays in front, in sight and answered by its buttons alone; once cancelled, the game's popup can be answered.
/// </summary>
public sealed class QuitQuestionTests
{
    private const string TutorialQuestion = "Play this stage’s\ntutorial again?";

    /// <summary>How to get the quit question asked just before the game opens a popup, and the popup's answer.</summary>
    private static readonly Dictionary<string, (Func<GameDriver> Ask, string Answer)> Beneath = new()
    {
        // Escape while the start banner plays, on a stage that then asks whether its tutorial should play again.
        ["the tutorial question of a cleared stage"] = (() =>
        {
            var game = new GameSetup().WithSave(save => save.AdvanceTo(1, 2)).WithTutorials().Boot();
            game.LoadAssets(WorldList.AssetKey, SaveDataManager.getInstance().getSkeletonDataName(), "balloon_f", "balloon_b");
            game.BeginSceneChange("Play", "1-1");
            game.WaitUntil(() => game.Texts.Contains("Start!"), 20);
            game.PressKey(Key.Escape);
            game.WaitUntil(() => game.Texts.Contains(TutorialQuestion), 20);
            return game;
        }, "ConfirmationUI/No"),

        // Escape as the first run's privacy question is about to come up.
        ["the first privacy question"] = (() =>
        {
            var game = new GameDriver(new GameSetup().WithSave().WithConsentForm());
            game.WaitUntil(() => LocalizeManager.getTextStr("DIALOG_QUESTION") != "noText" && game.IsShown(nameof(ConsentForm)));
            game.PressKey(Key.Escape);
            game.WaitUntil(() => game.IsShown("ConsentForm/Popup"), 20);
            return game;
        }, "ConsentForm/Decline"),

        ["a save that failed, over the menu"] = (() =>
        {
            var game = new GameSetup().BootToStageSelect();
            game.Click("MenuUIButton");
            game.PressKey(Key.Escape);
            SaveNotice.tellSaveFailed(game.DataFolder);
            game.WaitUntil(() => game.IsShown("SaveNotice/Popup"));
            return game;
        }, "SaveNotice/OK"),
    };

    public static TheoryData<string> Cases => [.. Beneath.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_popup_the_game_opens_beneath_the_quit_question_leaves_it_in_front_and_answerable(string beneath)
    {
        var (ask, answer) = Beneath[beneath];
        using var game = ask();
        game.Wait(1.5);

        var question = game.Shown("QuitDialog/Popup").Single();
        Assert.True(Alpha(question) > 0.99f, "The quit question has faded out.");
        Assert.Equal(question, game.Runtime.Ui.Raycast(game.PointOf(question))?.GetAbove<AnimationControl>()?.Owner);
        Assert.True(Alpha(game.Shown(answer).Single().GetAbove<AnimationControl>()!.Owner) > 0.99f,
            "The game's popup is not in sight behind the quit question.");
        AssertDimmedOnce(game);

        game.Click("DIALOG_CANCEL");
        game.WaitUntil(() => !game.IsShown("QuitDialog"));
        game.Wait(0.5);
        AssertDimmedOnce(game);
        game.Click(answer);
        game.WaitUntil(() => !game.IsShown(answer.Split('/')[0]) || !game.IsShown(answer), 5);

        game.PressKey(Key.Escape);
        game.Click("DIALOG_END");
        Assert.True(game.Platform.HasQuit);
    }

    private static void AssertDimmedOnce(GameDriver game)
    {
        float dimming = game.Runtime.Scenes.FindAll<UIBackground>().Sum(backdrop => backdrop.getAlpha());
        Assert.InRange(dimming, UIBackground._color.A - 0.001f, UIBackground._color.A + 0.001f);
    }

    private static float Alpha(SceneObject piece)
    {
        float alpha = 1;
        for (var above = piece; above is not null; above = above.Parent)
            alpha *= above.Pose.Alpha * (above.Get<CanvasGroup>()?.Alpha ?? 1);
        return alpha;
    }
}
