namespace Burrowbound.Game;

/// <summary>The controller of the scene "Play". It starts last, when the board, the animals and the icons stand.</summary>
public sealed partial class TestGameManager : ManagerBehaviourBase, ISceneWasLoaded
{
    private Vector2 _startCameraPos;
    private float _startCameraZoom = 1;
    private Camera _camera = null!;

    public PanelManager _panelManager { get; private set; } = null!;
    public AnimalsManager _animalsManager { get; private set; } = null!;
    public ItemManager _itemManager { get; private set; } = null!;
    public GoalParticle _goalParticle { get; private set; } = null!;

    /// <summary>The icon bar's object.</summary>
    public SceneObject _panelCanvas { get; private set; } = null!;

    /// <summary>Dims the board behind the result screen and its confetti.</summary>
    public SceneObject _uiBackGround { get; private set; } = null!;

    public bool _gameStop { get; private set; }
    public float _gameSpeed { get; private set; } = 1;
    public int _playWorldNumber { get; private set; } = -1;
    public int _playStageNumber { get; private set; } = -1;
    public string _playBGMKey { get; private set; } = "";

    /// <summary>Set until the first walk of a try, so that placing leaves the dropped rabbit and any kept panels alone.</summary>
    public bool _notReset { get; set; }

    /// <summary>What the catch cutscene calls at its end.</summary>
    public Action _oneMorePlayEvent => oneMorePlay;

    /// <summary>A stage out of the editor has no name, and no place in the save file.</summary>
    public bool _isTrialPlay => _playWorldNumber < 0;

    public string _playStageName => StageName.of(_playWorldNumber, _playStageNumber);

    public void OnSceneWasLoaded(object? argument)
    {
        if (StageName.parse(argument as string) is { } played)
            (_playWorldNumber, _playStageNumber) = played;
    }

    public void changeGameSpeed(float speedScale)
    {
        _gameSpeed = speedScale;
        if (!_gameStop)
            Run.Clock.Scale = speedScale;
    }

    public void switchPlayStop(bool stop)
    {
        _gameStop = stop;
        Run.Clock.Scale = stop ? 0 : _gameSpeed;
    }

    public void setStartCameraInfo() => (_camera.Owner.Position, _camera.OrthographicSize) = (_startCameraPos, _startCameraZoom);

    public void lockPlayButtons() => getUIManager("PlayUI").Require<SwitchButton>().switchCanPushButton(false, false);

    /// <summary>Puts back all that a walk changes. The gimmicks stay where the player placed them.</summary>
    public void resetStage()
    {
        _animalsManager.resetAnimals();
        _itemManager.resetSpawn();
        _panelManager.resetStateAllPanels();
        getUIManager("PlayUI").resetUI();
        EffectManager.getInstance().deletePlayingEffect();
    }

    protected override void OnStart()
    {
        var scene = Owner.Scene;
        _panelManager = scene.Require<PanelManager>();
        _animalsManager = scene.Require<AnimalsManager>();
        _itemManager = scene.Require<ItemManager>();
        _goalParticle = scene.Require<GoalParticle>();
        _panelCanvas = scene.Require<GimmickIconManager>().Owner;
        _camera = scene.Require<Camera>();
        (_startCameraPos, _startCameraZoom) = (_camera.Owner.Position, _camera.OrthographicSize);
        readCatalogue();

        start(new StartPerform());
        _animalsManager.setPerformanceAction(this);
        _panelManager.setPanelMark();
        _panelManager.setPanelMarkBlinking(true, true);
        _panelManager.setDisplayHint(true, true);
        _itemManager.startNormalAnim();
        scene.Require<CrossLineMark>().init(_panelManager.getGroundPanelSpawner());
        setOrderUI(scene.Require<BackGround>());
    }

    protected override void OnUpdate() => update();

    private void readCatalogue()
    {
        var (world, stage) = SaveDataManager.getInstance().getSelectStageNum();
        var catalogue = WorldList.read();
        var info = catalogue.getStageInfo(world, stage);
        if (info is not null)
            _playBGMKey = catalogue.getLoadDataNames(world, stage)._playBGMName;

        // The frames are those of the stage's own pages, whatever scene came before.
        PopupSetting._commonColorMode = info is null ? PopupSetting.ColorMode.Normal : catalogue.frameOf(world, info._isHard);
    }

    private void setOrderUI(BackGround background)
    {
        var orders = RenderOrderManager.getInstance();
        int front = orders._frontAnimalClampOrder[0];
        background.setOrder(orders._basePanelClampOrder[1]);
        _uiBackGround = background.getUIBackGround();
        _uiBackGround.Require<Canvas>().SortingOrder = front;
        _uiBackGround.Require<UIBackground>().setInit(this);
        _goalParticle.setOrder(front + 1);
        getUIManager("EndUI").Require<AnimationControl>().setBackGroundImage(_uiBackGround.Require<Image>());
    }

    private void oneMorePlay()
    {
        Run.Scenes.Find<Director>()?.Pause();
        Run.Scenes.Unload(CatchCutscene.SceneName);
        changeState(new SetPanel(), false);
        setStartCameraInfo();
        _animalsManager.startFallPlayer(this);
        InterstitialAD.getInstance().startADPlaySetPanel(this, "GameOver");
    }
}
