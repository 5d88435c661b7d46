namespace Burrowbound.Tests;

public sealed class WalkthroughTests
{
    [Fact]
    public void A_new_player_is_led_through_the_first_three_stages_and_shown_the_skins()
    {
        using var game = new GameSetup().Boot();
        game.Click("TapArea");
        game.Click("AgeSettingUI/OK");
        game.Click("MessageUI/CloseButton");
        if (!game.IsLoaded("Load"))
            game.Click("TapArea");
        game.WaitForScene("Story").WaitForScene("StageSelect");

        game.StartStage(1).FollowTutorial(() => game.Controller().getNowState() is GameClear);
        game.Click<NextStageButton>();
        game.WaitForScene("StageSelect").StartStage(2).FollowTutorial(() => game.Controller().getNowState() is GameClear);
        Assert.Equal("0005", game.Panel(7)._assetID[..4]);
        game.Click<NextStageButton>();

        // Once the fox has been seen to catch the rabbit, placing the pond is the player's own idea.
        game.WaitForScene("StageSelect").StartStage(3).FollowTutorial(() =>
            game.CurrentStep()?._parameter.Contains(typeof(ReturnSetPanelButton)) == true && !game.IsShown("TutorialUI/Background"));
        game.Place("0005", 10).StartWalk();
        game.FollowTutorial(() => game.IsLoaded("StageSelect") && !game.IsLoaded("Load"));
        game.Click("LiberationUI/CloseButton");
        var select = game.Find<StageSelectManager>();
        game.FollowTutorial(() => !game.IsTutorialPlaying()).WaitForBoard();

        var save = game.SavedFile();
        Assert.Equal(["1-1", "1-2", "1-3"], save._stagesSaveData.Select(stage => stage._stageName));
        // The fox's guide page came when it was met, so the help lists it already.
        Assert.Equal(["pa0005", "an0001", "FRIEND"], save._alreadyTutorialData);
        Assert.Equal((4, 1f), (select._isSelectStageNumber, Run.Clock.Scale));

        // The next stage explains on its own what the first three used.
        game.PressStart().WaitForScene("Play");
        game.FollowTutorial(() => game.SavedFile()._alreadyTutorialData.Count == 5 && !game.IsTutorialPlaying());
        Assert.Equal(["pa0005", "an0001", "FRIEND", "pa0001", "it0000"], game.SavedFile()._alreadyTutorialData);
    }
}
