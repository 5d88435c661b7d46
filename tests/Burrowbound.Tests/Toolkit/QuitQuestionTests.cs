namespace Burrowbound.Tests;

public sealed class QuitQuestionTests
{
    [Fact]
    public void Escape_during_the_start_banner_keeps_the_question_in_front_of_the_tutorial_question()
    {
        using var game = new GameSetup().WithSave(save => save.Clear((world, stage) => (world, stage._no) == (1, 1)))
            .WithTutorials().Boot();
        game.LoadAssets(WorldList.AssetKey, SaveDataManager.getInstance().getSkeletonDataName(), "balloon_f", "balloon_b");
        game.BeginSceneChange("Play", "1-1");
        game.WaitUntil(() => game.Texts.Contains("Start!"), 20);
        game.PressKey(Key.Escape);
        game.WaitUntil(() => game.Texts.Contains("Play this stage’s\ntutorial again?"), 20);
        game.Wait(1);
        var quit = game.Shown("QuitDialog/Popup").Single();
        System.Console.WriteLine(game.Describe());
        Assert.True(game.CanClick(game.Shown("DIALOG_CANCEL").Single()));
    }
}
