namespace Burrowbound.Game;

/// <summary>Closes the pause screen.</summary>
public sealed class BackButton : GameButton
{
    public override void onButton() => _gameManager.returnOldState();
}

/// <summary>Asks, then leaves the stage for the stage select.</summary>
public sealed class RetireButton : PlaySceneButton
{
    public string _textKey = "";

    public override void onButton()
    {
        playPushSE(false);
        game.confirm(_textKey, () =>
        {
            CommonData.getInstance().setData("FirstClearMove", "False");
            game.leaveFor("StageSelect", null);
            checkStoryEvent();
        });
    }

    // The story that follows a world's last stage is only for those who have cleared it.
    private void checkStoryEvent()
    {
        if (SaveDataManager.getInstance().getClearStageNumber(game._playWorldNumber, game._playStageNumber))
            markStoryDue();
        else
            CommonData.getInstance().setData("STORY_DATA", "");
    }
}
