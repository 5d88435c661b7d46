namespace Burrowbound.Game;

/// <summary>Writes the played stage's name into its label, as the stage select names it.</summary>
public sealed class StageNameUI : GameUI
{
    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        Require<Label>().Text = gameManager is TestGameManager { _isTrialPlay: false } game ? StageName.shown(game._playWorldNumber, game._playStageNumber) : "?-?";
    }
}
