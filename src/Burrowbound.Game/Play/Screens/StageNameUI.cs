namespace Burrowbound.Game;

/// <summary>Writes the played stage's name into its label.</summary>
public sealed class StageNameUI : GameUI
{
    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        Require<Label>().Text = gameManager is TestGameManager { _isTrialPlay: false } game ? game._playStageName : "?-?";
    }
}
