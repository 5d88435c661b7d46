namespace Burrowbound.Game;

/// <summary>Opens the help pages, except while a tutorial plays: both use the same step player.</summary>
public sealed class PauseHelpButton : GameButton
{
    public float _cantPushBlackAlpha = 0.35f;

    public override void onButton()
    {
        playPushSE(true);
        // TODO(tutorial): _gameManager.changeState(new HelpCategoryUI(), true), with the help groups added in PlayScene.groups
    }

    public void changePushState(bool playingTutorial)
    {
        Require<Button>().Interactable = !playingTutorial;
        float light = playingTutorial ? 1 - _cantPushBlackAlpha : 1;
        Require<Image>().Color = new(light, light, light);
    }

    // TODO(tutorial): pass Run.Scenes.Find<TutorialManager>()?._playingTutorial == true
    protected override void OnShow() => changePushState(false);
}
