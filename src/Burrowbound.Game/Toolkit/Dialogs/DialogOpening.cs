namespace Burrowbound.Game;

/// <summary>The usual ways for a scene to open the shared dialogs.</summary>
public static class DialogOpening
{
    /// <summary>A shared dialog. Its group bears the name of its class.</summary>
    public static T dialog<T>(this ManagerBehaviourBase manager) where T : GameUI =>
        manager.getUIManager(typeof(T).Name).getUI<T>();

    /// <summary>Asks a plain question. Yes has to end the dialog itself; without an action, an answer just goes back.</summary>
    public static ConfirmationUI confirm(this ManagerBehaviourBase manager, string key, Action? yes, Action? no = null)
    {
        var dialog = manager.dialog<ConfirmationUI>();
        dialog.setTitleText(false, "");
        dialog.setText(key);
        dialog.addAction(true, yes, listClear: true);
        dialog.addAction(false, no, listClear: true);
        manager.changeState(new Confirmation(), true);
        return dialog;
    }

    /// <summary>A message with only the close button.</summary>
    /// <param name="frame">That of the page it opens over, where the page does not wear the scene's own.</param>
    public static void showMessage(this ManagerBehaviourBase manager, string key, PopupSetting.ColorMode? frame = null)
    {
        var message = manager.dialog<MessageUI>();
        message.setDisplayContent(displayOK: false, displayClose: true, key);
        if (frame is { } mode && !message.IsShown)
            message.setPopupEdge(mode);
        manager.changeState(new Message(), true);
    }
}
