namespace Burrowbound.Game;

/// <summary>
/// The quit question, asked when Escape is released, by the menu's quit button, and when the window is closed while
/// anything is not saved. It stands outside the scene's states and its stack of popups, so it can lie over anything and
/// leaves everything as it was. Before the game ends, whatever could not be saved is tried once more, and the question
/// waits a moment for what is on its way to the disk; if anything is still not saved, it says what became of it, as
/// the save's one state tells (see <see cref="SaveRetry"/>), and the player may stay.
/// </summary>
public sealed class EscapeDialogScript : Component
{
    // How long the question waits for the writes under way, so that it opens on what became of them; a slow disk gets
    // the question that they are still being written.
    private const double WritesWaited = 1;

    private SceneObject? _alert;
    private string _asked = "";

    // What comes once the writes have ended or the wait is over: the question, or the end unless anything is unsaved.
    private bool? _quitsIfSaved;
    private double _decidesBy;

    public bool _isExistAlert => _alert.Exists();

    /// <summary>Whether the open question is one about changes that are not saved.</summary>
    public bool _isAskingUnsaved => _isExistAlert && _asked != Plain;

    private const string Plain = "DIALOG_QUESTION";

    /// <summary>Asks the run's quit question, unless it is open already.</summary>
    public static void ask() => Run.Scenes.Find<EscapeDialogScript>()?.askToQuit();

    /// <summary>
    /// The question that tells the truth about what is not saved, worst first: the folder taken by another copy, the
    /// save left alone this run, a write that fails, a write still under way; the plain question when all is saved.
    /// </summary>
    public static string question()
    {
        if (SaveRetry.folderLost)
            return "QUIT_FOLDER_TAKEN";
        if (SaveRetry.progress is SaveState.LeftAlone)
            return "QUIT_NOT_SAVING";
        if (SaveRetry.anyFailing)
            return "QUIT_UNSAVED";
        return SaveRetry.anyWriting ? "QUIT_STILL_SAVING" : Plain;
    }

    protected override void OnCreate() => Runtime.Current.QuitRequested = onQuitRequested;

    protected override void OnDestroy()
    {
        if (Runtime.Current.QuitRequested == onQuitRequested)
            Runtime.Current.QuitRequested = null;
    }

    // Escape is ignored while the question is open: only its buttons answer it. A question about what is not saved
    // follows the state: once all is saved after all, the player is asked the plain question instead, under the line
    // that tells that it is saved, and still chooses. Quitting at once would close the window while they read, before
    // they saw why.
    protected override void OnUpdate()
    {
        if (Run.Input.Keys.WasReleased(Key.Escape))
            askToQuit();
        decide();
        if (_isAskingUnsaved && question() is var now && now != _asked)
            open(now);
    }

    private static bool canAsk => LocalizeManager.getTextStr(Plain) != "noText";

    private void askToQuit()
    {
        if (_isExistAlert || _quitsIfSaved is not null || !canAsk)
            return;
        afterWrites(quitsIfSaved: false);
    }

    // The window's close button ends the game at once when everything is saved, as a window does; else it asks. The
    // system ending the game is never kept waiting.
    private bool onQuitRequested(bool mayAsk)
    {
        if (!mayAsk || !canAsk)
        {
            quitNow();
            return true;
        }
        if (!_isAskingUnsaved)
            afterWrites(quitsIfSaved: true);
        return true;
    }

    // The writes are waited for by the steps, never on this one, so the window goes on while the disk is slow.
    private void afterWrites(bool quitsIfSaved)
    {
        SaveRetry.saveNow();
        _quitsIfSaved = quitsIfSaved;
        _decidesBy = Run.Clock.UnscaledTime + WritesWaited;
        decide();
    }

    private void decide()
    {
        if (_quitsIfSaved is not { } quitsIfSaved || (SaveRetry.anyWriting && Run.Clock.UnscaledTime < _decidesBy))
            return;
        _quitsIfSaved = null;
        string key = question();
        if (quitsIfSaved && key == Plain)
            quitNow();
        else if (!_isExistAlert || key != _asked)
            open(key);
    }

    private void open(string key)
    {
        _alert?.Destroy();
        _asked = key;
        _alert = template(key).Instantiate(Owner);
    }

    private static Node template(string key)
    {
        bool unsaved = key != Plain;
        return Group("QuitDialog",
            Backdrop().Named("Dim"),
            Window("Popup", unsaved ? (1100, 560) : (960, 480),
                Title(unsaved && key != "QUIT_STILL_SAVING" ? "SAVE_NOTICE" : "DIALOG_CONFIRMATION"),
                Text(key, unsaved ? 42 : 50).Named("Question")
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
    }

    private static void cancel(AnimationControl popup) => popup.close(popup.Owner.Parent!.Destroy);

    // What failed to save may fail again while the plain question is open: then it is asked about first.
    private void quit()
    {
        if (_asked == Plain)
            afterWrites(quitsIfSaved: true);
        else
            quitNow();
    }

    private void quitNow()
    {
        _quitsIfSaved = null;
        Run.Platform.Quit();
        _alert?.Destroy();
    }
}
