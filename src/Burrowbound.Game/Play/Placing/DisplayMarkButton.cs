namespace Burrowbound.Game;

/// <summary>Switches the marks on the free panels on and off.</summary>
public sealed class DisplayMarkButton : PlaySceneButton
{
    public Sprite? _onSprite;
    public Sprite? _offSprite;

    public bool _display { get; private set; }

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        updateIcon();
    }

    /// <summary>The marks show where a gimmick may go: on a board with no free ground, or with none to place, there are none.</summary>
    protected override bool? canAct =>
        game._panelManager.hasPanelMarks() && Owner.Scene.Require<GimmickIconManager>().offersGimmicks();

    public override void onButton()
    {
        if (canAct != true)
            return;
        changeDisplayMark(!_display);
        playPushSE(_display);
    }

    public void changeDisplayMark(bool display)
    {
        _display = display;
        updateIcon();
        game._panelManager.setPanelMarkBlinking(display, false);
    }

    private void updateIcon() => icon.Sprite = _display ? _onSprite : _offSprite;
}
