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
    public static void showMessage(this ManagerBehaviourBase manager, string key)
    {
        manager.dialog<MessageUI>().setDisplayContent(displayOK: false, displayClose: true, key);
        manager.changeState(new Message(), true);
    }
}
