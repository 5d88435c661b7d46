namespace Burrowbound.Game;

/// <summary>Switches the world icons between their numbers and their carrot counts.</summary>
public sealed class CheckCarrotButton : GameButton
{
    /// <summary>Shown while the icons count carrots.</summary>
    public SceneObject _checkNoticeImageObj = null!;

    public void setDisplay(bool display) => _checkNoticeImageObj.Active = display;

    public override void onButton()
    {
        playPushSE(true);
        setDisplay(!_checkNoticeImageObj.Active);
        var screen = ((StageSelectManager)_gameManager)._worldSelectManager;
        StartRoutine(screen.displayCheckCarrotWithAnim(_checkNoticeImageObj.Active));
    }
}
