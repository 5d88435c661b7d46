namespace Burrowbound.Game;

/// <summary>Hides buttons that change scene during a trial play, which is left by the editor's own switch.</summary>
public sealed class CampaignOnly : GameUI
{
    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        Owner.Active = gameManager is TestGameManager { _isTrialPlay: false };
    }
}
