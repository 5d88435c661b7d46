namespace Burrowbound.Game;

/// <summary>Goes back to the stage select, which then moves on from the stage just cleared.</summary>
public sealed class NextStageButton : PlaySceneButton
{
    public override void onButton()
    {
        playPushSE(true);
        markStoryDue();
        game.leaveAfterAdvert("StageSelect");
    }
}

/// <summary>Puts the result screen aside.</summary>
public sealed class HideButton : PlaySceneButton
{
    public override void onButton()
    {
        playPushSE(true);
        game._goalParticle.stopBackParticle();
        closeScreen(() => game.changeState(new Hide(), true));
    }
}

/// <summary>Brings the result screen back.</summary>
public sealed class ReturnEndButton : PlaySceneButton
{
    public override void onButton()
    {
        playPushSE(true);
        closeScreen(game.returnOldState);
    }
}
