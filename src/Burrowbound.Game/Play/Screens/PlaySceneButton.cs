namespace Burrowbound.Game;

/// <summary>A button on one of the play scene's screens.</summary>
public abstract class PlaySceneButton : GameButton
{
    /// <summary>How much of its picture a greyed button shows.</summary>
    protected const float DarkIconAlpha = 0.55f;

    private TestGameManager? _game;
    private bool? _shownUsable;

    /// <summary>The controller of the stage that the button's own scene plays, whichever controller set the button up.</summary>
    protected TestGameManager game => _game ??= Owner.Scene.Require<TestGameManager>();

    /// <summary>Opens and closes the screen that the button belongs to.</summary>
    protected AnimationControl screen => Owner.GetAbove<GameUIManager>()!.Require<AnimationControl>();

    protected Image face => Require<Image>();
    protected Image icon => Require<Image>("Icon");
    protected Button button => Require<Button>();

    /// <summary>Whether the button could do anything now, for a button that is greyed while it could not; none for others.</summary>
    protected virtual bool? canAct => null;

    /// <summary>A button that could do nothing now is grey and takes no press, so that it never seems to fail.</summary>
    protected void showUsable(bool usable)
    {
        button.Interactable = usable;
        lookUsable(usable, Theme.sprite(Theme.Cream.Round), Theme.sprite(Theme.Grey.Round));
    }

    protected void lookUsable(bool usable, Sprite? light, Sprite? dark)
    {
        face.Sprite = usable ? light : dark;
        icon.Color = Color.White.WithAlpha(usable ? 1 : DarkIconAlpha);
    }

    protected override void OnUpdate()
    {
        if (canAct is not { } usable || usable == _shownUsable)
            return;
        _shownUsable = usable;
        showUsable(usable);
    }

    protected void closeScreen(Action closed) => screen.close(closed);

    /// <summary>A story that waits for the end of this stage plays at the next scene change.</summary>
    protected static void markStoryDue()
    {
        if (CommonData.getInstance().getData("STORY_DATA") != "")
            CommonData.getInstance().setData("STORY_EVENT", "true");
    }
}
