using Operation = Burrowbound.Game.GameOperation.OperationType;

namespace Burrowbound.Game;

/// <summary>
/// Shows or hides the debug menu when its sequence is entered quickly: a click, the wheel, a click, the wheel (a tap and a
/// two-finger pinch, twice, on a phone). Play never alternates them within a quarter of a second.
/// </summary>
public sealed class DebugOperator : Component
{
    public SceneObject _debugUI = null!;

    private static readonly Operation[] DebugCommand =
    [
        Operation.Tap, Operation.DoubleTap, Operation.DoubleSwipe, Operation.Pinch,
        Operation.Tap, Operation.DoubleTap, Operation.DoubleSwipe, Operation.Pinch,
    ];

    private int _commandCounter;
    private float _waitTime;

    public float _receptionTime = 0.25f;

    protected override void OnStart() => _debugUI.Active = false;

    protected override void OnUpdate()
    {
        if (GameOperation.getInstance() is not { } operation)
            return;
        // Real time: a stopped or sped-up game must not stretch or squeeze the window for the sequence.
        _waitTime += Run.Clock.UnscaledDelta;
        if (_waitTime >= _receptionTime)
            (_commandCounter, _waitTime) = (0, 0);
        if (Run.Clock.IsInputStep && operation._operation == DebugCommand[_commandCounter])
            (_waitTime, _commandCounter) = (0, _commandCounter + 1);
        if (_commandCounter == DebugCommand.Length)
        {
            _debugUI.Active = !_debugUI.Active;
            _commandCounter = 0;
        }
    }
}
