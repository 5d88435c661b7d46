namespace Burrowbound.Game;

/// <summary>The open theater. The store remembers it, so that the stage select opens it again after a replay.</summary>
public sealed class StoryTheaterSelect() : ScreenState("StoryTheaterSelectUI", "StageSelectUI")
{
    public const string OpenKey = "STORY_THEATER";

    public override void start(ManagerBehaviourBase gameManager)
    {
        CommonData.getInstance().setData(OpenKey, "true");
        base.start(gameManager);
    }

    public override void end(ManagerBehaviourBase gameManager)
    {
        CommonData.getInstance().setData(OpenKey, "");
        base.end(gameManager);
    }
}

public sealed class StoryTheaterConfirmation() : OverlayState("StoryTheaterConfirmationUI");

public sealed class StoryTheaterButton : ScreenButton<StoryTheaterSelect>;
