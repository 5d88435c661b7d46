namespace Burrowbound.Game;

/// <summary>The base of every scene controller: it builds the UI groups and runs the scene as a stack of states.</summary>
public class ManagerBehaviourBase : Component
{
    public List<UIGroup> _uiGroupList = [];

    private readonly Stack<SceneState> _stateStack = [];
    private readonly Stack<float> _timeScaleStack = [];
    private IBanner? _bannerAD;

    /// <summary>Raised by whoever will change state once an animation ends; the change lowers it.</summary>
    public bool _prepareChangeState { get; set; }

    public void start(SceneState state)
    {
        createUI();
        _bannerAD = Run.Scenes.Find<IBanner>(includeHidden: true);
        _stateStack.Push(state);
        state.start(this);
    }

    public void createUI()
    {
        foreach (var group in _uiGroupList)
        {
            var live = GameManager.getStaticUI(group._template) ?? group._template.Instantiate<GameUIManager>(Owner);
            group._uiManager = live;
            live.Require<Canvas>().SortingOrder = group._sortOrder;
            live.init(this);
            live.setActive(false);
            group._name = live.Name;
        }
    }

    public void update() => getNowState()?.update(this);

    /// <summary>Pushes the state over the current one if that is to be remembered, else puts it in its place.</summary>
    public void changeState(SceneState state, bool rememberState)
    {
        if (rememberState)
            _timeScaleStack.Push(Run.Clock.Scale);
        else
            _stateStack.Pop().end(this);

        Run.Clock.Scale = 1;
        _bannerAD?.displayBannerAD(state.showsBanner);
        _stateStack.Push(state);
        state.start(this);
        _prepareChangeState = false;
    }

    public void returnOldState()
    {
        _stateStack.Pop().end(this);
        Run.Clock.Scale = _timeScaleStack.Pop();
        _bannerAD?.displayBannerAD(_stateStack.Peek().showsBanner);
    }

    public SceneState? getNowState() => _stateStack.TryPeek(out var state) ? state : null;

    public float getTimeScaleOldState() => _timeScaleStack.Peek();

    public GameUIManager getUIManager(string name)
    {
        foreach (var group in _uiGroupList)
        {
            if (group._name == name)
                return group._uiManager!;
        }
        throw new InvalidOperationException($"{this} has built no UI group \"{name}\".");
    }

    public void changeScene(string sceneName, object? argument, LoadMode mode)
    {
        Run.Clock.Scale = 1;
        LoadSceneArgument.LoadSceneArg(sceneName, argument, mode);
    }

    public void changeScene(string sceneName, LoadMode mode)
    {
        Run.Clock.Scale = 1;
        Run.Scenes.Load(sceneName, mode);
    }

    /// <summary>Leaves the active scene for the next one, through the loading scene.</summary>
    public void changeSceneThroughLoad(string nextScene, object? argument = null) =>
        changeScene("Load", NextSceneData.fromActiveScene(nextScene, argument), LoadMode.Additive);

    /// <summary>A template that holds a shared dialog stands for the group registered at boot.</summary>
    public sealed class UIGroup(Node template, int sortOrder)
    {
        public readonly Node _template = template;
        public readonly int _sortOrder = sortOrder;
        public GameUIManager? _uiManager;
        public string _name = "";
    }
}
