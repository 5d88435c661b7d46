namespace Burrowbound.Game;

/// <summary>
/// Anyone who walks the board. At each step moment it holds one event, chosen by priority, and turns that into
/// actions in its own queue.
/// </summary>
public abstract partial class Animal : OnStageMovingObject
{
    /// <summary>The size of an animal's object on the board. Shrinking by this much makes it vanish.</summary>
    public const float BoardScale = 0.5f;

    private const string CenterBone = "f_body";

    public int _oneStepMove = 1;
    public float _beforeMoveAnimationTime = 0.4f;
    public float _afterMoveAnimationTime = 0.2f;
    public List<AnimalAttribute> _attribute = [];

    private readonly ActionManager _actManager = new();
    private ItemManager _itemManager = null!;
    private Vector2 _locatedAt;
    private int _order;

    public PanelBehaviour _nowOnPanel { get; private set; } = null!;
    public Dir _nowDir { get; private set; } = Dir.Left;
    public AnimalState _state { get; private set; }
    public bool _isLive => _state is not (AnimalState.Die or AnimalState.Goal);
    public string _assetID { get; private set; } = "";
    public CharacterSpriteManager _sprManager { get; private set; } = null!;

    /// <summary>The player's own rabbit, whose fate ends the walk.</summary>
    public bool _isPlayer { get; set; }

    /// <summary>The length of one step, in seconds.</summary>
    public float _moveSpeed { get; set; } = 0.5f;

    /// <summary>The part of a step that is spent between two panels.</summary>
    public float _moveAnimationTime => _moveSpeed - (_beforeMoveAnimationTime + _afterMoveAnimationTime);

    /// <summary>From a panel's position to where the animal stands on it.</summary>
    public Vector2 _offset { get; set; }

    /// <summary>How far above its waist a thought floats.</summary>
    public float _height { get; set; }

    public bool _playLandingSE { get; set; }

    /// <summary>The waist, in the animal's own space.</summary>
    public Vector2 _centerBone => _sprManager.getBonePosition(CenterBone);

    /// <summary>From the animal's feet to its waist, in world units.</summary>
    public Vector2 _centerOffset => _centerBone * Owner.WorldScale;

    public bool has(AnimalAttribute attribute) => _attribute.Contains(attribute);

    public float getMoveAnimationWaitTime(bool before) => before ? _beforeMoveAnimationTime : _afterMoveAnimationTime;

    public void changeState(AnimalState state) => _state = state;

    public void addAction(Actions.Action action) => _actManager.addAction(action);

    public void actionClear() => _actManager.clearActionList();

    public bool isEndAction() => _actManager.isActionAllEnd();

    /// <summary>Starts a try where the object stands, with nothing left over from the try before.</summary>
    public virtual void setInit(Dir dir, ItemManager itemManager)
    {
        StopRoutines();
        dropEverything();
        actionClear();
        reset();
        _nextMoveDatas.Clear();
        (_itemManager, _state, _nowDir, _numWalk, _playLandingSE) = (itemManager, AnimalState.Normal, dir, 0, _isPlayer);
        Owner.LocalRotation = 0;
        Owner.LocalScale = new(BoardScale);
        _sprManager.changeSprite(dir);
        _sprManager.changePlayAnimation("wait", roop: true);

        if (findPanelUnderFoot() is not { } panel)
            return;
        standOn(panel);
        // It may start out hidden in a thicket. Slides and warps only act during a walk.
        panel.passEvent(StepTiming.PanelMoveIn, this);
    }

    public void update()
    {
        _actManager.update();
        if (Owner.Position != _locatedAt && findPanelUnderFoot() is { } panel && panel != _nowOnPanel)
            cross(panel);
        _nowDir = _sprManager._nowDir ?? _nowDir;
    }

    /// <summary>Shows that the animal has nowhere to go, unless it never had.</summary>
    public void playStayingEffect(PanelBehaviour panel)
    {
        if (_numWalk == 0)
            return;
        var aboveHead = Owner.Position + _centerOffset + new Vector2(0, _height);
        EffectManager.getInstance().playEffect("ef0003", aboveHead, Color.White, _beforeMoveAnimationTime, 0.75f, orderOn(panel));
    }

    protected override void OnCreate()
    {
        _assetID = Name[2..6];
        _sprManager = Require<CharacterSpriteManager>();
    }

    private PanelBehaviour? findPanelUnderFoot()
    {
        _locatedAt = Owner.Position;
        return Run.Physics.At(_locatedAt - _offset, "Ground")?.Get<PanelBehaviour>();
    }

    // This happens halfway through a slide, not when the move's actions end.
    private void cross(PanelBehaviour panel)
    {
        _nowOnPanel.passEvent(StepTiming.PanelMoveOut, this);
        standOn(panel);
        if (_state != AnimalState.Runaway)
            _state = AnimalState.Normal;
        panel.passEvent(StepTiming.PanelMoveIn, this);
        updateCountGimmick(StepTiming.PanelMoveIn);
    }

    private void standOn(PanelBehaviour panel)
    {
        _nowOnPanel = panel;
        _order = orderOn(panel);
        _sprManager.setOrder(_order);
    }

    private int orderOn(PanelBehaviour panel) =>
        RenderOrderManager.getInstance().getOnPanelOrder(GetType().Name, panel._no, true);
}
