namespace Burrowbound.Game;

/// <summary>A widget that is a popup window: it closes with its popup's closing, and its button moves the tutorial on.</summary>
public abstract class TutorialWindow : TutorialUI
{
    private AnimationControl? _animationControl;
    private bool _closing;

    public override void init(TutorialManager manager)
    {
        base.init(manager);
        _animationControl = Owner.GetBelow<AnimationControl>(includeHidden: true);
    }

    public override void setNextJudge(Func<bool>? judge)
    {
        base.setNextJudge(judge);
        _closing = false;
    }

    /// <summary>The popup's closing, and the popup and backdrop beneath it brought back.</summary>
    public override void close(Action? finishAction)
    {
        _nextJudge = null;
        if (_animationControl is null || !_animationControl.IsShown)
        {
            finishAction?.Invoke();
            return;
        }
        _closing = true;
        _animationControl.close(finishAction);
        Owner.GetBelow<PopupSetting>(includeHidden: true)?.endHideOverlapAnimation();
        _manager.Owner.GetBelow<UIBackground>(includeHidden: true)?.endOverlapState();
    }

    /// <summary>The window's own button. A window that is closing, or whose step is over, moves nothing on.</summary>
    public void nextStep()
    {
        if (!_closing && _manager.isOnScreen(this))
            _manager.nextStep();
    }

    public void onButton() => SoundManager.getInstance().getSEPlayer().play("push_button01");

    public void offButton() => SoundManager.getInstance().getSEPlayer().play("push_button02");
}
