/*
 * Queues the host's reports as actions and applies them in Dispatch, so state changes there and
 * not when the host calls. Dispatch clears the last frame's lists, lets the mouse add its pinch
 * events, takes one batch from the queue, then routes hover, presses, moves and releases. Fingers
 * stay in a table under their touch number from the applied press to the applied release, while
 * the three lists hold just this frame's changes.
 */
namespace Burrowbound.Engine;

/// <summary>
/// Takes the host's input in screen points and hands it out once a tick. A frame holds presses, or moves, or releases,
/// never a mix, so the game sees each stage of even the quickest flick.
/// </summary>
public sealed class InputSystem
{
    private readonly UiSystem _ui;
    private readonly PointerRouter _router;
    private readonly Queue<InputEvent> _queue = [];
    private readonly Dictionary<long, Finger> _fingers = [];
    private readonly List<Finger> _pressed = [];
    private readonly List<Finger> _moved = [];
    private readonly List<Finger> _released = [];
    /// <summary>
    /// Touch numbers may come back, so each finger takes its id from this counter instead.
    /// </summary>
    private int _lastId;
    /// <summary>
    /// Set when the release queued by CancelAll is applied, and read by DispatchReleases in the
    /// same frame.
    /// </summary>
    private bool _cancelled;

    internal InputSystem(UiSystem ui)
    {
        _ui = ui;
        _router = new PointerRouter(ui);
        Mouse = new Mouse(this);
    }

    /// <summary>First in every tick.</summary>
    public event Action? FrameStarted;

    /// <summary>After the controls under them have been told.</summary>
    public event Action<IReadOnlyList<Finger>>? FingersPressed;

    public event Action<IReadOnlyList<Finger>>? FingersReleased;

    public Mouse Mouse { get; }
    public Switches<Key> Keys { get; } = new();

    /// <summary>Everything reported so far has reached the game.</summary>
    public bool IsIdle => _queue.Count == 0 && !Mouse.IsPinching;

    internal List<TransformGesture> Gestures { get; } = [];
    internal bool HasFingers => _fingers.Count > 0;
    internal bool HasQueuedEvents => _queue.Count > 0;

    /// <summary>A finger lands. The touch number is the host's own, and not negative.</summary>
    public void Press(long touch, Vector2 point) => Press(touch, point, isVirtual: false);

    /// <summary>
    /// Several moves in one frame fold into the last position, and the finger is listed once. Moves
    /// of an unknown touch are dropped.
    /// </summary>
    public void Move(long touch, Vector2 point) => Queue(InputKind.Move, () =>
    {
        if (!_fingers.TryGetValue(touch, out var finger) || finger.Position == point)
            return;
        finger.Position = point;
        if (!_moved.Contains(finger))
            _moved.Add(finger);
    });

    public void Release(long touch) => Queue(InputKind.Release, () =>
    {
        if (_fingers.Remove(touch, out var finger))
            _released.Add(finger);
    });

    /// <summary>
    /// Focus is looked up when the event is applied, not when it is reported. Repeated key-downs
    /// reach the focused control even though Keys ignores them.
    /// </summary>
    public void SetKey(Key key, bool down) => Queue(InputKind.Other, () =>
    {
        Keys.Set(key, down);
        if (down)
            _ui.Focused?.Press(key);
    });

    public void Type(string text) => Queue(InputKind.Other, () => _ui.Focused?.Type(text));

    /// <summary>
    /// A press for a touch that is still down is ignored, so the first finger stays.
    /// </summary>
    internal void Press(long touch, Vector2 point, bool isVirtual) => Queue(InputKind.Press, () =>
    {
        if (!_fingers.ContainsKey(touch))
            _pressed.Add(_fingers[touch] = new Finger(++_lastId, point, isVirtual));
    });

    internal void Queue(InputKind kind, Action apply) => _queue.Enqueue(new(kind, apply));

    /// <summary>Lifts every finger in the next frame, without clicks.</summary>
    internal void CancelAll()
    {
        // Clearing must come first, or it would drop the release queued below.
        _queue.Clear();
        Mouse.Forget();
        Keys.Forget();
        Queue(InputKind.Release, () =>
        {
            _cancelled = true;
            _released.AddRange(_fingers.Values);
            _fingers.Clear();
        });
    }

    internal void Dispatch()
    {
        // Zeroed only now, so that listeners could still read where the finger lifted; the list
        // must not be cleared before this.
        _released.ForEach(static finger => finger.Position = Vector2.Zero);
        _pressed.Clear();
        _moved.Clear();
        _released.Clear();
        _cancelled = false;
        Keys.BeginFrame();
        Mouse.BeginFrame();
        FrameStarted?.Invoke();
        TakeEvents();

        _router.Hover(Mouse.IsPresent ? Mouse.Position : null);
        DispatchPresses();
        DispatchMoves();
        DispatchReleases();
    }

    private void TakeEvents()
    {
        var frameKind = InputKind.Other;
        // Leading Other events join the batch, and the first of another kind fixes it. Other,
        // Press, Press, Move takes three and leaves the move; Press, Other, Press takes just the
        // first.
        while (_queue.TryPeek(out var next) && (frameKind == InputKind.Other || next.Kind == frameKind))
        {
            frameKind = next.Kind;
            _queue.Dequeue().Apply();
        }
    }

    private void DispatchPresses()
    {
        if (_pressed.Count == 0)
            return;
        foreach (var finger in _pressed)
        {
            TransformGesture.Offer(finger, Gestures);
            if (!finger.IsVirtual)
                _router.Press(finger);
        }
        // Listeners get the live list, which the next Dispatch empties, so they must copy what
        // they want to keep.
        FingersPressed?.Invoke(_pressed);
    }

    private void DispatchMoves()
    {
        if (_moved.Count == 0)
            return;
        _moved.ForEach(PointerRouter.Move);
        // The copy lets a gesture change the list while it follows.
        foreach (var gesture in Gestures.ToArray())
            gesture.Follow();
    }

    private void DispatchReleases()
    {
        if (_released.Count == 0)
            return;
        foreach (var finger in _released)
        {
            Gestures.ForEach(gesture => gesture.Drop(finger));
            // Cancelled fingers still go through the router, but may not click.
            _router.Release(finger, mayClick: !_cancelled);
        }
        FingersReleased?.Invoke(_released);
    }
}
