namespace Burrowbound.Game;

/// <summary>
/// Plays a list of tutorial steps on the six widgets of its screen: it stops and restarts the game, darkens the screen,
/// and hands each step's widget over to the next. Help pages reuse it, so it stays in its scene when the list ends.
/// </summary>
public sealed partial class TutorialManager : Component
{
    public static readonly string[] WidgetKeys =
    [
        nameof(TutorialTextWindow), nameof(TutorialUnmask), nameof(TutorialWait),
        nameof(TutorialObjectManual), nameof(TutorialHowToPlay), nameof(TutorialCantPushImage),
    ];

    public bool _displayTutorial;
    public Image _bgImage = null!;
    public float _fadeTime = 0.3f;

    private readonly Dictionary<string, TutorialUI> _uiList = [];
    private readonly List<StepInfo> _actionList = [];
    private readonly List<TutorialUI> _keepUIList = [];
    private MoveObject? _moveCamera;

    public int _stepNo { get; private set; } = -1;
    public float _gameTimeScale { get; private set; }
    public bool _playingTutorial { get; private set; }
    public ManagerBehaviourBase? _sceneManager { get; private set; }
    public IReadOnlyList<StepInfo> _steps => _actionList;

    /// <summary>Whether the widget belongs to the running step or to a kept one.</summary>
    public bool isOnScreen(TutorialUI widget) =>
        _playingTutorial && (_stepNo < _actionList.Count && _actionList[_stepNo]._useUI == widget || _keepUIList.Contains(widget));

    public T getUI<T>() where T : TutorialUI => (T)_uiList[typeof(T).Name];

    /// <summary>Takes the flow's steps, after the present ones or in their place. Playing waits for <see cref="startTutorial"/>.</summary>
    public void setTutorial(Func<SceneObject, List<StepInfo>?> flow, bool add)
    {
        if (!add)
            _actionList.Clear();
        _actionList.AddRange(flow(_bgImage.Owner) ?? []);
    }

    public void startTutorial()
    {
        if (!_displayTutorial || _actionList.Count == 0 || _uiList.Count == 0)
            return;
        _moveCamera?._canControl = false;
        _playingTutorial = true;
        _stepNo = -1;
        nextStep();
    }

    /// <summary>Plays again from an earlier step, as when the player undid what the tutorial waited for.</summary>
    public void replayFrom(StepInfo step)
    {
        int stepNo = _actionList.IndexOf(step);
        if (!_playingTutorial || stepNo < 0 || stepNo > _stepNo)
            return;
        var running = _actionList[_stepNo];
        running._useUI?.close(null);
        destroyKeepUI();
        running._useUI?.Owner.Active = false;
        _stepNo = stepNo - 1;

        // The highlights are cut in the background, which has to be there first.
        if (_backgroundOn != step._useBackground)
            fadeBackground(step._useBackground, null);
        nextStep();
    }

    protected override void OnStart()
    {
        foreach (string key in WidgetKeys)
        {
            if (Owner.GetAllBelow<TutorialUI>(includeHidden: true).Find(ui => ui.GetType().Name == key) is { } widget)
                _uiList[key] = widget;
        }
        _bgImage.Owner.Active = false;
        _sceneManager = Run.Scenes.Find<ManagerBehaviourBase>(includeHidden: true);
        if (_sceneManager is not null)
        {
            foreach (var widget in _uiList.Values)
            {
                widget.init(this);
                widget.Owner.GetBelow<PopupSetting>(includeHidden: true)?.setInit(_sceneManager);
                widget.Owner.GetAllBelow<GameUI>(includeHidden: true).ForEach(element => element.setInit(_sceneManager));
                widget.Owner.Active = false;
            }
        }
        _moveCamera = Camera.Main?.Get<MoveObject>();
        startTutorial();
    }
}
