namespace Burrowbound.Game;

/// <summary>
/// The quit question, asked when Escape is released, by the menu's quit button, and when the window is closed while
/// progress is not saved. It stands outside the scene's states and its stack of popups, so it can lie over anything and
/// leaves everything as it was. Before the game ends, whatever could not be saved is tried once more; if the progress
/// still is not in the save, the question says so, and the player may stay.
/// </summary>
public sealed class EscapeDialogScript : Component
{
    private SceneObject? _alert;
    private bool _asksUnsaved;

    public bool _isExistAlert => _alert.Exists();

    /// <summary>Whether the open question is the one about progress that is not saved.</summary>
    public bool _isAskingUnsaved => _isExistAlert && _asksUnsaved;

    /// <summary>Asks the run's quit question, unless it is open already.</summary>
    public static void ask() => Run.Scenes.Find<EscapeDialogScript>()?.askToQuit();

    protected override void OnCreate() => Runtime.Current.QuitRequested = onQuitRequested;

    protected override void OnDestroy()
    {
        if (Runtime.Current.QuitRequested == onQuitRequested)
            Runtime.Current.QuitRequested = null;
    }

    // Escape is ignored while the question is open: only its buttons answer it. Once the progress is saved after all,
    // the warning is untrue: the player is asked the plain question instead, under the line that tells that it is saved,
    // and still chooses. Quitting at once would close the window while they read, before they saw why.
    protected override void OnUpdate()
    {
        if (Run.Input.Keys.WasReleased(Key.Escape))
            askToQuit();
        else if (_isAskingUnsaved && !SaveRetry.progressUnsaved)
            open(unsaved: false);
    }

    private static bool canAsk => LocalizeManager.getTextStr("DIALOG_QUESTION") != "noText";

    private void askToQuit()
    {
        if (_isExistAlert || !canAsk)
            return;
        open(unsaved: SaveRetry.progressStillUnsaved);
    }

    // The window's close button ends the game at once when everything is saved, as a window does; else it asks. The
    // system ending the game is never kept waiting.
    private bool onQuitRequested(bool mayAsk)
    {
        if (!SaveRetry.progressStillUnsaved || !mayAsk || !canAsk)
        {
            quitNow();
            return true;
        }
        if (!_isAskingUnsaved)
            open(unsaved: true);
        return true;
    }

    private void open(bool unsaved)
    {
        _alert?.Destroy();
        _asksUnsaved = unsaved;
        _alert = template(unsaved).Instantiate(Owner);
    }

    private static Node template(bool unsaved) =>
        Group("QuitDialog",
            Backdrop().Named("Dim"),
            Window("Popup", unsaved ? (1100, 560) : (960, 480),
                Title(unsaved ? "SAVE_NOTICE" : "DIALOG_CONFIRMATION"),
                Text(question(unsaved), unsaved ? 42 : 50).Named("Question")
                    .Size(unsaved ? 960 : 820, unsaved ? 230 : 150).At(0, unsaved ? 60 : 50),
                Row(30,
                    PillButton(unsaved ? "QUIT_STAY" : "DIALOG_CANCEL", Theme.Cream).Size(unsaved ? 400 : 330, 120)
                        .OnClick<AnimationControl>(cancel),
                    PillButton(unsaved ? "QUIT_ANYWAY" : "DIALOG_END", Theme.Berry).Size(unsaved ? 400 : 330, 120)
                        .OnClick<EscapeDialogScript>(script => script.quit()))
                    .At(0, unsaved ? -145 : -105)))
            .Set<Canvas>(canvas => canvas.SortingOrder = ShellOrder.Quit)
            // The popups it is asked over stay in sight behind it, dimmed, and so does a question that the game opens
            // beneath it meanwhile.
            .Set<PopupSetting>(frame => frame._putsBackPopups = false)
            .Set<AnimationControl>(control => control.setBackGroundImage(control.Owner.Parent!.Require<Image>("Dim")));

    // Progress that is not saved because the save is left alone this run is not being tried either.
    private static string question(bool unsaved) =>
        !unsaved ? "DIALOG_QUESTION" : SaveRetry.progressLeftOut ? "QUIT_NOT_SAVING" : "QUIT_UNSAVED";

    private static void cancel(AnimationControl popup) => popup.close(popup.Owner.Parent!.Destroy);

    // What failed to save may fail again while the question is open: then it is asked about first.
    private void quit()
    {
        if (SaveRetry.progressStillUnsaved && !_asksUnsaved)
        {
            open(unsaved: true);
            return;
        }
        quitNow();
    }

    private void quitNow()
    {
        Run.Platform.Quit();
        _alert?.Destroy();
    }
}
