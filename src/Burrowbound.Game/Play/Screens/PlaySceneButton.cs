namespace Burrowbound.Game;

/// <summary>A button on one of the play scene's screens.</summary>
public abstract class PlaySceneButton : GameButton
{
    private TestGameManager? _game;

    /// <summary>The controller of the stage that the button's own scene plays, whichever controller set the button up.</summary>
    protected TestGameManager game => _game ??= Owner.Scene.Require<TestGameManager>();

    /// <summary>Opens and closes the screen that the button belongs to.</summary>
    protected AnimationControl screen => Owner.GetAbove<GameUIManager>()!.Require<AnimationControl>();

    protected Image face => Require<Image>();
    protected Image icon => Require<Image>("Icon");

    protected void closeScreen(Action closed) => screen.close(closed);

    /// <summary>A story that waits for the end of this stage plays at the next scene change.</summary>
    protected static void markStoryDue()
    {
        if (CommonData.getInstance().getData("STORY_DATA") != "")
            CommonData.getInstance().setData("STORY_EVENT", "true");
    }
}
