/*
 * Puts dialogs on a controller's state stack: the base shows and hides a UI group, and the sealed
 * states differ only in its name.
 */
namespace Burrowbound.Game;

/// <summary>Shows a shared dialog over the current state, at that state's time scale.</summary>
public abstract class OverlayState(string groupName) : SceneState
{
    public override void start(ManagerBehaviourBase gameManager)
    {
        gameManager.getUIManager(groupName).setActive(true);
        // changeState has just set the scale to 1, so the remembered one is put back: over a state
        // stopped at 0, the dialog also runs at 0. It must be entered with rememberState true,
        // which pushes that scale.
        Run.Clock.Scale = gameManager.getTimeScaleOldState();
    }

    public override void end(ManagerBehaviourBase gameManager) => gameManager.getUIManager(groupName).setActive(false);
}

public sealed class Confirmation() : OverlayState("ConfirmationUI");

public sealed class StaminaConfirmation() : OverlayState("StaminaConfirmUI");

public sealed class ADConfirmation() : OverlayState("ADConfirmUI");

public sealed class Message() : OverlayState("MessageUI");

public sealed class Loading() : OverlayState("LoadingUI");
