/*
 * Ends a step in one of two ways: by a timer when _waitTime is positive, or else by the condition
 * that the base class polls. prepara reads the parameters and settles which it is, coroutineStart
 * starts it along with limitButtons, and close clears the time, the names and the picture and
 * gives the buttons their touches back. prepara looks at _nextJudge, so setNextJudge has to come
 * before it.
 */
namespace Burrowbound.Game;

/// <summary>
/// Holds the tutorial for a time or until the step's condition holds, perhaps keeping every touch away, perhaps showing
/// a pointing hand or a picture that plays on the board.
/// </summary>
public sealed partial class TutorialWait : TutorialUI
{
    public List<Sprite> _easyAnimSprite = [];
    public List<string> _animUIList = [];

    private Image _raycastImage = null!;
    private ManagerBehaviourBase? _sceneManager;
    private readonly Dictionary<HeldButtons, SwitchButton> _switches = [];
    private string[] _canPushButtonNames = [];
    private Routine? _switchButtonCoroutine;
    private SceneObject? _animObject;

    public float _waitTime { get; private set; } = -1;
    public bool _blocking => _raycastImage.RaycastTarget;

    public override void init(TutorialManager manager)
    {
        base.init(manager);
        _raycastImage = Require<Image>();
        _sceneManager = manager._sceneManager;
        if (_sceneManager is TestGameManager game)
        {
            foreach (var screen in HeldButtons.PlayScreens)
                _switches[screen] = game.getUIManager(screen._groupName).Require<SwitchButton>();
        }
    }

    public override void prepara(object?[] parameter)
    {
        bool blocking = setParameter(parameter, 0, false);
        _raycastImage.RaycastTarget = blocking;
        var mode = setParameter<object?>(parameter, 1, null);
        switch (mode)
        {
            case float seconds:
                _waitTime = seconds;
                _canPushButtonNames = blocking ? [] : [.. parameter.Skip(2).OfType<Type>().Select(type => type.Name)];
                break;
            case List<EasyAnim.EasyAnimInfo> keys:
                showHand(keys, parameter);
                break;
            case string skeleton:
                showSkeleton(skeleton, parameter);
                break;
        }
        // A condition beats a time: a skeleton that set 6 seconds goes back to -1 when there is a
        // condition. With neither, the step gets one second, since nothing else would move it on.
        if (_nextJudge is null && _waitTime < 0)
            _waitTime = 1;
        else if (_nextJudge is not null && _waitTime > 0)
            _waitTime = -1;
    }

    public override void add(object?[] parameter) => prepara(parameter);

    public override void coroutineStart()
    {
        _switchButtonCoroutine?.Stop();
        _switchButtonCoroutine = StartRoutine(limitButtons());
        if (_waitTime > 0)
        {
            // The timer takes the overlay over, and the field is cleared so that reset and close
            // leave it alone; timer destroys it when its seconds are up. In the other branch the
            // field still holds it for them to destroy.
            StartRoutine(timer(_waitTime, _animObject));
            _animObject = null;
        }
        else
        {
            base.coroutineStart();
        }
    }

    public override void reset() => destroyAnimObject();

    public override void close(Action? finishAction)
    {
        _waitTime = -1;
        foreach (var buttons in _switches.Values)
            buttons.switchButtonRaycast(true, false);
        _canPushButtonNames = [];
        _switchButtonCoroutine?.Stop();
        destroyAnimObject();
        base.close(finishAction);
    }

    private IEnumerator<Wait> timer(float seconds, SceneObject? overlay)
    {
        yield return Wait.UnscaledSeconds(seconds);
        if (overlay is { IsDestroyed: false })
            overlay.Destroy();
        _manager.nextStep();
    }

    private void destroyAnimObject()
    {
        _animObject?.Destroy();
        _animObject = null;
    }
}
