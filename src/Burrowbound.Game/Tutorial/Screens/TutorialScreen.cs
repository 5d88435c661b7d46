namespace Burrowbound.Game;

/// <summary>The screen "TutorialUI": the dark background and the step player's six widgets over any scene.</summary>
public static class TutorialScreen
{
    /// <summary>Over every screen and dialog of the scenes it plays in, and under the loading cover.</summary>
    public const int SortingOrder = 400;

    public static Node template() => Group("TutorialUI",
            // It dims as a popup's backdrop does, in its place, so that a page opened from a list leaves the list
            // dimmed once.
            Fill("Background", Color.Black.WithAlpha(0)).Hidden().With<UIBackground>().Add(
                Box("TutorialUnmask").Stretch().With<TutorialUnmask>(unmask => unmask._spriteInfo =
                [
                    new("GameButton", 1, "ui_rounded"),
                    new("PanelBehaviour", 1, "ui_hole_diamond"),
                    new("Fox", 1.5f, "ui_circle", 60),
                    new("SkinSelectButton", 1.1f, "ui_circle"),
                ])),
            waitWidget(),
            Box("TutorialCantPushImage").With<TutorialCantPushImage>(),
            TextWindow.template(),
            ObjectManualWindow.template(),
            HowToPlayWindow.template())
        .With<Canvas>(canvas => canvas.SortingOrder = SortingOrder)
        .With<TutorialManager>(player => (player._displayTutorial, player._bgImage) = (true, player.Require<Image>("Background")));

    private static Node waitWidget() =>
        Fill("TutorialWait", Color.Clear)
            .With<TutorialWait>(wait =>
            {
                wait._easyAnimSprite = Theme.sprite("ui_hand") is { } hand ? [hand] : [];
                wait._animUIList = ["ui0000_0000", "ui0000_0001"];
            });

    /// <summary>A button in a window of the step player, which moves the tutorial on.</summary>
    internal static Node Advancing(this Node button, bool yes = true) => button.OnClick<TutorialWindow>(widget =>
    {
        if (yes)
            widget.onButton();
        else
            widget.offButton();
        widget.nextStep();
    });

    internal static Node Spinner() => Figure("ui_spinner").Named("Loading").Scale(1.4f);
}
