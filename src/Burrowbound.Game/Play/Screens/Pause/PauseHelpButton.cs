namespace Burrowbound.Game;

/// <summary>Opens the help pages, except while a tutorial plays: both use the same step player.</summary>
public sealed class PauseHelpButton : GameButton
{
    public float _cantPushBlackAlpha = 0.35f;

    public override void onButton()
    {
        playPushSE(true);
        _gameManager.changeState(new HelpCategoryUI(), true);
    }

    public void changePushState(bool playingTutorial)
    {
        Require<Button>().Interactable = !playingTutorial;
        float light = playingTutorial ? 1 - _cantPushBlackAlpha : 1;
        Require<Image>().Color = new(light, light, light);
    }

    protected override void OnShow() => changePushState(Run.Scenes.Find<TutorialManager>(includeHidden: true)?._playingTutorial == true);
}
