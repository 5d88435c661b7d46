namespace Burrowbound.Game;

/// <summary>
/// Asks whether to quit when Escape is released. The question stands outside the scene's states and its stack of
/// popups, so it can lie over anything and leaves everything as it was.
/// </summary>
public sealed class EscapeDialogScript : Component
{
    private SceneObject? _alert;

    public bool _isExistAlert => _alert.Exists();

    protected override void OnUpdate()
    {
        // Early in the boot there are no texts to ask with.
        if (Run.Input.Keys.WasReleased(Key.Escape) && !_isExistAlert && LocalizeManager.getTextStr("DIALOG_QUESTION") != "noText")
            _alert = template().Instantiate(Owner);
    }

    private static Node template() =>
        Group("QuitDialog",
            Fill("Dim", Color.Clear),
            Window("Popup", (960, 480),
                Title("DIALOG_CONFIRMATION"),
                Text("DIALOG_QUESTION", 50).Size(820, 150).At(0, 50),
                Row(30,
                    PillButton("DIALOG_CANCEL", Theme.Cream).Size(330, 120).OnClick<AnimationControl>(cancel),
                    PillButton("DIALOG_END", Theme.Berry).Size(330, 120).OnClick<EscapeDialogScript>(script => script.quit()))
                    .At(0, -105)))
            .Set<Canvas>(canvas => canvas.SortingOrder = ShellOrder.Quit)
            .Set<AnimationControl>(control => control.setBackGroundImage(control.Owner.Parent!.Require<Image>("Dim")));

    private static void cancel(AnimationControl popup) => popup.close(popup.Owner.Parent!.Destroy);

    private void quit()
    {
        Run.Platform.Quit();
        _alert?.Destroy();
    }
}
