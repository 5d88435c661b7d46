/*
 * Sets up the stage select scene and holds the selection its other parts share: world, stage,
 * difficulty, and the panels of the camera and the rabbit. OnCreate reads the selection and then
 * builds board, screens, camera and rabbit. OnStart chooses between announcing an unlock and
 * moving on to the next stage. World and difficulty stay fixed for the life of the controller, and
 * a change of either goes through reloadAt.
 */
namespace Burrowbound.Game;

/// <summary>The controller of the scene "StageSelect", which shows one world in one difficulty.</summary>
public class StageSelectManager : ManagerBehaviourBase
{
    private const float CameraMargin = 20;

    /// <summary>
    /// Static, so that the key of the last track outlives the controller when the scene is loaded
    /// again.
    /// </summary>
    private static readonly PerRun<string> _keepBGMKey = new(() => "");

    public MoveObject _moveCamera = null!;
    public StagePanelManager _stagePanelManager = null!;
    public Node _stageRabbitPrefab = null!;
    public float _clearWaitTime = 1;

    public SkinSelectManager _skinSelectManager { get; private set; } = null!;
    public WorldSelcetManager _worldSelectManager { get; private set; } = null!;
    public StageWindow _stageWindow { get; private set; } = null!;
    public WorldList _worldList { get; private set; } = null!;

    /// <summary>None when the skin's skeleton could not be loaded.</summary>
    public StageRabbit? _stageRabbit { get; private set; }

    public int _isSelectWorldNumber { get; private set; }

    /// <summary>The stage that the start button plays.</summary>
    public int _isSelectStageNumber { get; set; }

    /// <summary>The panel that the camera is centred on and the stage window describes.</summary>
    public int _moveCameraStageIndex { get; set; }

    /// <summary>
    /// The board index the rabbit walks to. It stays behind _moveCameraStageIndex when the camera
    /// looks past the open part of the board.
    /// </summary>
    public int _rabbitMoveIndex { get; set; }
    public bool _isHardSelect { get; private set; }
    public bool _isSelectEX { get; private set; }
    public bool _canPlayEX { get; private set; }

    /// <summary>Whether the arrival announces an unlock; none until the first frame has decided.</summary>
    public bool? _announces { get; private set; }

    /// <summary>Every change of world or difficulty builds the scene anew, around the given stage.</summary>
    public static void reloadAt(int worldNo, int stageNo)
    {
        // The stage travels as a saved name and not as an argument of the load, so it has to be
        // stored first.
        SaveDataManager.getInstance().setSelectStageName(StageName.of(worldNo, stageNo));
        LoadSceneArgument.LoadSceneArg("Load", NextSceneData.fromActiveScene("StageSelect"), LoadMode.Additive);
    }

    public bool isNormalCleared(int worldNo) => _worldList.isCleared(worldNo, hard: false);

    public SwitchButton getSwitch(string groupName) => getUIManager(groupName).Require<SwitchButton>();

    public void updateCarrotCount(string groupName) => getUIManager(groupName).Require<CarrotCountUI>().updateNumText();

    /// <summary>Moves on to the next stage, if a first clear asked for it.</summary>
    public void startNewClearMove(float waitTime)
    {
        // "FirstClear" is used up here in any case. Whether there is a move depends on
        // "FirstClearMove", which the routine checks for itself.
        CommonData.getInstance().setData("FirstClear", "False");
        StartRoutine(_stageWindow.changeSelectNumberNewClear(waitTime));
    }

    /// <summary>
    /// The order counts. readSelection fills the fields that the names and the colour mode are
    /// chosen by, createBoard asks _worldSelectManager about EX worlds, and the camera and the
    /// rabbit need the finished panels and their starting index.
    /// </summary>
    protected override void OnCreate()
    {
        readSelection();
        var names = _worldList.getLoadDataNames(_isSelectWorldNumber, _isSelectStageNumber);
        PopupSetting._commonColorMode = _worldList.frameOf(_isSelectWorldNumber, _isHardSelect);
        start(new StageSelect());

        _worldSelectManager = Require<WorldSelcetManager>();
        _skinSelectManager = Require<SkinSelectManager>();
        _stageWindow = Require<StageWindow>();
        _isSelectEX = _worldSelectManager.isEXFromWorldNo(_isSelectWorldNumber);
        _canPlayEX = _worldSelectManager.judgeCanPlayEX(_worldList);

        createBoard(names);
        initScreens(names);
        initCamera();
        createRabbit();
        // Back from a replay.
        if (CommonData.getInstance().getData(StoryTheaterSelect.OpenKey) != "")
            changeState(new StoryTheaterSelect(), true);
        playMusic(names._bgmName);
    }

    protected override void OnStart()
    {
        // With an announcement the move to the next stage has to wait, and Liberation.end starts
        // it without delay. Otherwise it starts here, after _clearWaitTime.
        _announces = Require<LiberationUI>().judgeAndDisplay();
        if (_announces == true)
            announce();
        else
            startNewClearMove(_clearWaitTime);
    }

    protected override void OnUpdate() => update();

    private static void playMusic(string key)
    {
        var player = SoundManager.getInstance()._bgmPlayer;
        // The start time is asked for under the key of the previous track, so that key may only be
        // replaced after this call.
        player.play(key, loop: true, startTime: player.getNowPlayTime(_keepBGMKey.Value));
        _keepBGMKey.Value = key;
    }

    private void readSelection()
    {
        _worldList = WorldList.read();
        (_isSelectWorldNumber, _isSelectStageNumber) = _worldList.getSelectedStage();
        // The difficulty of the whole board is that of the selected stage, which therefore has to
        // be in the world list.
        _isHardSelect = _worldList.getStageInfo(_isSelectWorldNumber, _isSelectStageNumber)!._isHard;
    }

    private void createBoard(StageSelectDataNames names)
    {
        // The panel to the next world appears only if that world exists and has at least one
        // stage. An EX world must also be playable.
        int next = _isSelectWorldNumber + 1;
        bool existNextWorld = _worldList.getWorldInfo(next) is { _stageDatas.Count: > 0 }
            && (_canPlayEX || !_worldSelectManager.isEXFromWorldNo(next));
        _stagePanelManager.createPanels(
            _isSelectWorldNumber, existNextWorld, _worldList.getStageInfos(_isSelectWorldNumber, _isHardSelect), names);
        // Both start on the same panel, so the rabbit has no walk to make on arrival. The index is
        // -1 for a stage that is not on the board, and the rabbit and the camera use it to index
        // the panels, so the selected stage must be among those passed above.
        _moveCameraStageIndex = _rabbitMoveIndex = _stagePanelManager.getStagePanelIndex(_isSelectStageNumber);
        LoadAssetManager.getLoadAssetObject<Node>(names._backgroundID)?.Instantiate(Owner.Scene.Child("BackGround"));
    }

    private void initScreens(StageSelectDataNames names)
    {
        getUIManager("StageSelectCommonUI").setActive(true);
        updateCarrotCount("StageSelectCommonUI");

        var modeButton = Require<ModeChangeButton>();
        modeButton.setHard(_isHardSelect);
        _stageWindow.init(this);
        Require<WorldSign>().init(this, names);
        _worldSelectManager.init(_worldList, modeButton);
        modeButton.Owner.Active = offersHardMode(1);
        Require<LevelSelectButton>().Owner.Active = offersHardMode(_isSelectWorldNumber);

        // World 1 decides for the mode button and the selected world for the level button. In
        // world 3 on normal, with world 1 cleared but not world 3, only the mode button shows. On
        // hard both show, and in an EX world neither does.
        bool offersHardMode(int worldNo) => !_isSelectEX && (_isHardSelect || isNormalCleared(worldNo));
    }

    private void initCamera()
    {
        var panels = _stagePanelManager.stagePanels;
        // With panels from x = 0 to x = 60 the camera ranges from -20 to 80. Math.Clamp throws if
        // its lower bound is above the upper, so the panels have to run from left to right.
        float left = panels[0].x - CameraMargin, right = panels[^1].x + CameraMargin;
        _moveCamera.setMoveMode(GameOperation.OperationType.Swipe, true, true);
        _moveCamera.setLock(false, true);
        _moveCamera.setSlideParameter(60, 0.1f, 1, 3);
        _moveCamera.setClampFunction(position => position with { X = Math.Clamp(position.X, left, right) });
        // The target is a function, so it gives the panel of the current _moveCameraStageIndex
        // whenever it is asked.
        _moveCamera.setSlerpMoveToTargetPos(() => panels[_moveCameraStageIndex].Owner.Position, 0.25f);
    }

    private void createRabbit()
    {
        string key = SaveDataManager.getInstance().getSkeletonDataName();
        // Without a skeleton the scene goes on with no rabbit, so users of _stageRabbit have to
        // allow for null.
        if (LoadAssetManager.getLoadAssetObject<SkeletonData>(key) is not { } data)
            return;
        _stageRabbit = InstanceAnimal.InstanceSkeletonAnimation(_stageRabbitPrefab, data, "front_R", Owner, Vector2.Zero)
            .Require<StageRabbit>();
        // Has to follow the creation at once, because the rabbit's OnUpdate reads the controller
        // that is set here.
        _stageRabbit.init(this, _stagePanelManager);
    }

    /// <summary>
    /// Locks both sets of buttons and the camera until the player has closed the announcement.
    /// Liberation.end releases all three, so a lock added here needs its counterpart there.
    /// </summary>
    private void announce()
    {
        getSwitch("StageSelectCommonUI").switchCanPushButton(false, true);

        // The screen is still opening, and would unlock its buttons when that ends.
        var buttons = getSwitch("StageSelectUI");
        buttons.Require<AnimationControl>().setFinishedAction(() => buttons.switchCanPushButton(false, false), true);

        _moveCamera._canControl = false;
        After(Wait.Seconds(_clearWaitTime), () => changeState(new Liberation(), true));
    }
}
