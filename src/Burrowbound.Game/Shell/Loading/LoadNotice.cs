namespace Burrowbound.Game;

/// <summary>Tells the player, over the loading scene's cover, that the loading cannot go on.</summary>
public sealed class LoadNotice : ManagerBehaviourBase
{
    /// <summary>Ends when the message has been closed.</summary>
    public IEnumerator<Wait> show()
    {
        // Only now, so that an ordinary loading leaves the shared dialog with the scene that owns it.
        if (getNowState() is null)
            start(new Covered());

        var message = getUIManager("MessageUI").Require<MessageUI>();
        message.addAction(null, true);
        message.setDisplayContent(true, false, "LOAD_GIVEN_UP");
        changeState(new Message(), true);
        yield return Wait.Until(() => getNowState() is Covered);
    }

    private sealed class Covered : SceneState;
}
