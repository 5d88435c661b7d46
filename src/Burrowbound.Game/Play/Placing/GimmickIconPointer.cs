namespace Burrowbound.Game;

/// <summary>Carries a gimmick under the finger, from its icon or from the board, and puts it down.</summary>
public sealed class GimmickIconPointer : Component
{
    public SceneObject _iconBase = null!;
    public Image _iconImage = null!;

    private TestGameManager _testGameManager = null!;
    private GimmickIconManager _gimmickIconManager = null!;
    private PanelManager _panelManager = null!;
    private CrossLineMark _crossLineMark = null!;
    private Animator _animator = null!;

    /// <summary>The panel that a release would replace.</summary>
    public PanelBehaviour? _targetObject { get; private set; }

    /// <summary>The icon whose gimmick is being carried.</summary>
    public GimmickIconButton? _relationIconButton { get; private set; }

    public void setRelationIconButton(GimmickIconButton button) => _relationIconButton = button;

    public void setTrigger(string name) => _animator.SetTrigger(name);

    public bool isMatchAnimationState(string stateName) => _animator.State.Name == stateName;

    public bool isGameStateSetPanel() => _testGameManager.getNowState() is SetPanel;

    /// <summary>Picks up the placed gimmick under the finger, if there is one.</summary>
    public bool executeStateNone()
    {
        // A press on a button is not also a press on whatever part of the board was panned beneath it.
        if (Run.Ui.Raycast(touchPoint) is not null || rayCastHit() is not { } panel || !panel.isCanSelect())
            return false;
        _relationIconButton = _gimmickIconManager.getGimmcikIconButton(panel._assetID);
        beginMove();
        changeGroundPanelSprite(panel, PanelManager.defaultID);
        playPlacingSound();
        return true;
    }

    public void beginMove()
    {
        var icon = _relationIconButton!;
        _iconImage.Sprite = icon.getSprite();
        _iconImage.Rect.Pivot = _iconImage.Sprite?.Pivot ?? Anchors.Center;
        setEnabled(true);
        icon.playAnimation(true);
        _panelManager.setPanelMarkBlinking(true, false);
    }

    /// <summary>Puts the gimmick on the target, or else back in its icon. True when it was placed.</summary>
    public bool endMove()
    {
        var icon = _relationIconButton!;
        bool placed = changePanelSprite(icon._iconID);
        if (!placed)
            icon.increment();
        setEnabled(false);
        icon.playAnimation(false);
        _relationIconButton = null;

        // When a walk has cut the move short, the marks stay off whatever the mark button says.
        _panelManager.setPanelMarkBlinking(false, _testGameManager.getNowState() is not Play);
        return placed;
    }

    public void resetObject() => setTarget(null);

    public static void playPlacingSound() => SoundManager.getInstance().getSEPlayer().play("set_panel");

    protected override void OnCreate()
    {
        var scene = Owner.Scene;
        _testGameManager = scene.Require<TestGameManager>();
        _gimmickIconManager = scene.Require<GimmickIconManager>();
        _panelManager = scene.Require<PanelManager>();
        _crossLineMark = scene.Require<CrossLineMark>();
        _animator = Require<Animator>();
    }

    protected override void OnStart() => ApplicationBackGround.getInstance().addJudgeSetInvalidState(() =>
    {
        _relationIconButton?.setCanPush(false);
        return _relationIconButton is not null;
    });

    protected override void OnUpdate()
    {
        if (_iconBase.Active)
            followFinger();
    }

    private static Vector2 touchPoint => GameOperation.getInstance().getTouchPosition(false, 1);

    private static PanelBehaviour? rayCastHit() => Run.Physics.Raycast(touchPoint, PanelBehaviour.Tag)?.Get<PanelBehaviour>();

    private void setEnabled(bool enabled)
    {
        _iconBase.Active = enabled;
        _iconBase.Position = touchPoint;
        resetObject();
    }

    private void followFinger()
    {
        _iconBase.Position = touchPoint;

        // A cancelled touch is nowhere, and letting go over the bar means giving the gimmick back.
        bool overBoard = GameOperation.getInstance()._operation != GameOperation.OperationType.None
            && Run.Ui.Raycast(touchPoint)?.IsAtOrBelow(_gimmickIconManager.Owner) != true;
        var panel = overBoard ? rayCastHit() : null;
        setTarget(panel is { _putAnimal: false, _putItem: false } && panel.isCanTarget() ? panel : null);
    }

    private void setTarget(PanelBehaviour? panel)
    {
        if (panel == _targetObject)
            return;
        _targetObject = panel;
        if (panel is not null)
            _crossLineMark.setMarkPosition(panel._no);
        _crossLineMark.setEnable(panel is not null);
    }

    private bool changePanelSprite(string id)
    {
        if (_targetObject is not { } target)
            return false;
        var displaced = target.isCanSelect() ? _gimmickIconManager.getGimmcikIconButton(target._assetID) : null;
        if (!changeGroundPanelSprite(target, id))
            return false;
        displaced?.increment();
        return true;
    }

    private bool changeGroundPanelSprite(PanelBehaviour panel, string id) =>
        _panelManager.getGroundPanelSpawner().changeSpown(_panelManager, panel, id);
}
