/*
 * Classifies touches into a single operation, with flags and lengths that are read by polling.
 * While shown, it listens to the input's frame, press and release events: a press picks the
 * operation, gesture callbacks refine it into a swipe or pinch, and a release marks it as
 * finished. The next frame start then resets it, so a finished operation can still be read in
 * between. The press, gesture and release handlers cooperate through _beforeTwoPointOperation,
 * which decides whether that reset may happen. init must run before getInstance is used.
 */
namespace Burrowbound.Game;

/// <summary>Turns fingers and gestures into the one current operation, which screens poll.</summary>
public sealed partial class GameOperation : Component
{
    private static readonly PerRun<GameOperation?> _instance = new();

    public float _pinchMagnification = 3;
    /// <summary>
    /// In screen units. From a reference distance of 300, 308 still counts as a double swipe, while
    /// 312 is a pinch.
    /// </summary>
    public float _doubleSwipeKeepDifference = 10;

    /// <summary>
    /// The fingers whose press was accepted. A swallowed press is not entered, and isKnown then
    /// turns its gestures away.
    /// </summary>
    private readonly Dictionary<int, Finger> _fingers = [];
    /// <summary>
    /// Where fingers were lifted, so that getTouchPosition can still answer until endOperation
    /// clears it.
    /// </summary>
    private readonly Dictionary<int, Vector2> _touchUpPositions = [];
    /// <summary>
    /// The operation last confirmed by a first press or a movement. While it is not None,
    /// OnFrameStart leaves the current operation alone, which lets a Break outlast the frame of the
    /// release.
    /// </summary>
    private OperationType _beforeTwoPointOperation;
    private Vector2 _moveLength;
    /// <summary>
    /// The finger distance that pinching is measured against; null until the next two-finger
    /// movement sets it.
    /// </summary>
    private float? _twoPointsDistance;

    public enum OperationType
    {
        None,

        /// <summary>To be ignored until every finger is up.</summary>
        Invalid,

        /// <summary>What is left of a two-finger operation after one finger lifts.</summary>
        Break,
        Tap,
        Swipe,
        /// <summary>
        /// Two fingers at once, not two taps in a row: pressed together, or one joining a tap, a
        /// swipe or a Break.
        /// </summary>
        DoubleTap,
        DoubleSwipe,
        Pinch,
    }

    public OperationType _operation { get; set; }
    public bool _touchDown { get; private set; }
    /// <summary>
    /// Goes false when one finger lifts, even if another is still down.
    /// </summary>
    public bool _touching { get; private set; }
    public bool _touchUp { get; private set; }
    /// <summary>
    /// Lasts until the finger in _lastTouchID lifts. Meanwhile a press on the object held before is
    /// ignored.
    /// </summary>
    public bool _invalidState { get; private set; }
    public float _pinchLength { get; private set; }

    /// <summary>The classifier with the gestures that it follows everywhere: two fingers, and three, which spoil a touch.</summary>
    public static Node template() => new Node("GameOperation",
            new Node("TwoFingers").With<TransformGesture>(gesture => (gesture.Anywhere, gesture.FingerCount) = (true, 2)),
            new Node("ThreeFingers").With<TransformGesture>(gesture => (gesture.Anywhere, gesture.FingerCount) = (true, 3)))
        .With<GameOperation>(operation =>
        {
            operation.Require<TransformGesture>("TwoFingers").Started += operation.startTwoPoint;
            operation.Require<TransformGesture>("TwoFingers").Moved += operation.updateTwoPoint;
            operation.Require<TransformGesture>("ThreeFingers").Started += operation.startInvalidOperation;
        });

    public static GameOperation getInstance() => _instance.Value!;

    /// <summary>Has a one-finger gesture reported as a swipe.</summary>
    public static void connectSwipe(TransformGesture gesture)
    {
        // The instance is looked up at the event, not here, so a gesture may be connected before
        // init has run.
        gesture.Started += started => getInstance().startSwipe(started);
        gesture.Moved += moved => getInstance().updateSwipe(moved);
    }

    public static void getCameraCornerWorldPosition(out Vector2 vecRightTop, out Vector2 vecLeftButtom)
    {
        vecRightTop = toWorld(Run.Screen.Bounds.Max);
        vecLeftButtom = toWorld(Run.Screen.Bounds.Min);
    }

    public void init() => _instance.Value = this;

    /// <summary>Pointer number 1 is the first touch; any other number means another finger.</summary>
    public Vector2 getTouchPosition(bool worldVector, int pointerNumber = 1)
    {
        if (_operation == OperationType.None)
            return Vector2.Zero;
        int id = pointerNumber == 1 ? _firstTouchID : otherFingerID();
        if (pointerNumber != 1 && id == NoFinger)
            return Vector2.Zero;
        // A lifted finger answers with its last position, an unknown one with zero.
        var position = _fingers.TryGetValue(id, out var finger) ? finger.Position : _touchUpPositions.GetValueOrDefault(id);
        return worldVector ? toWorld(position) : position;
    }

    /// <summary>What the first touch (pointer number 1), or the finger of that id, is over; none for the bare screen.</summary>
    public SceneObject? getHitData(int pointerNumber = 1) =>
        _operation == OperationType.None ? null : _fingers.GetValueOrDefault(pointerNumber == 1 ? _firstTouchID : pointerNumber)?.Target;

    public Vector2 getMoveLength(OperationType moveOperation, bool worldVector)
    {
        if (moveOperation != _operation)
            return Vector2.Zero;
        // A length is not a point: subtracting the world position of the screen's origin removes
        // the camera's own offset. If the origin lies at x -5 and 20 units across reach -4.8, the
        // result is 0.2.
        return worldVector ? toWorld(_moveLength) - toWorld(Vector2.Zero) : _moveLength;
    }

    public float getPinchDifference() => _pinchLength;

    /// <param name="number">0 left, 1 right, 2 middle.</param>
    /// <param name="inputNum">0: it went down in this frame; 1: it came up in this frame; else: it is held.</param>
    public bool getMouseDown(int number, int inputNum = -1) => inputNum switch
    {
        0 => Run.Input.Mouse.Buttons.WasPressed((MouseButton)number),
        1 => Run.Input.Mouse.Buttons.WasReleased((MouseButton)number),
        _ => Run.Input.Mouse.Buttons.IsHeld((MouseButton)number),
    };

    public void setInvalidState() => _invalidState = true;

    public void cancelInput(bool resetFirstButton)
    {
        if (resetFirstButton)
            resetFirstTouchButton();
        // Fingers still down become unknown, so isKnown rejects their later gesture starts.
        _fingers.Clear();
        (_moveLength, _pinchLength, _beforeTwoPointOperation) = (Vector2.Zero, 0, OperationType.None);
        endOperation();
    }

    public void startSwipe(TransformGesture gesture)
    {
        // A one-finger gesture may start while two fingers are down; it must not turn their
        // DoubleTap into a swipe.
        if (!isSpoilt && _operation != OperationType.DoubleTap && isKnown(gesture))
            _operation = OperationType.Swipe;
    }

    public void updateSwipe(TransformGesture gesture)
    {
        if (isSpoilt)
            return;
        _moveLength = gesture.DeltaPosition;
        _beforeTwoPointOperation = _operation;
    }

    public void startTwoPoint(TransformGesture gesture)
    {
        if (!isSpoilt && isKnown(gesture))
            _operation = OperationType.DoubleSwipe;
    }

    public void updateTwoPoint(TransformGesture gesture)
    {
        if (isSpoilt || !isKnown(gesture))
            return;
        float distance = Vector2.Distance(gesture.Fingers[0].Position, gesture.Fingers[1].Position);
        _twoPointsDistance ??= distance;
        if (Math.Abs(_twoPointsDistance.Value - distance) < _doubleSwipeKeepDifference)
        {
            _operation = OperationType.DoubleSwipe;
            _moveLength = gesture.DeltaPosition;
        }
        else
        {
            _operation = OperationType.Pinch;
            // A DeltaScale of 1.02 gives 0.06 at the default magnification, and 0.98 gives -0.06.
            _pinchLength = (gesture.DeltaScale - 1) * _pinchMagnification;

            // Fingers that have come to rest may go on to swipe from their new distance.
            if (Math.Abs(gesture.DeltaScale - 1) <= 0.001f)
                _twoPointsDistance = null;
        }
        _beforeTwoPointOperation = _operation;
    }

    /// <summary>
    /// Needed because a third finger during a double swipe or pinch is swallowed by
    /// beforeTwoOperation, which leaves the operation as it was.
    /// </summary>
    public void startInvalidOperation(TransformGesture gesture) => _operation = OperationType.Invalid;

    protected override void OnShow()
    {
        Run.Input.FrameStarted += OnFrameStart;
        Run.Input.FingersPressed += OnPointersPress;
        Run.Input.FingersReleased += OnPointersRelease;
    }

    protected override void OnHide()
    {
        Run.Input.FrameStarted -= OnFrameStart;
        Run.Input.FingersPressed -= OnPointersPress;
        Run.Input.FingersReleased -= OnPointersRelease;
    }

    private bool isSpoilt => _operation is OperationType.Invalid or OperationType.Break;

    private static Vector2 toWorld(Vector2 screenPoint) => Camera.Main?.ScreenToWorld(screenPoint) ?? Vector2.Zero;

    // Fingers that were down when the input was cancelled start nothing more.
    private bool isKnown(TransformGesture gesture) => _fingers.ContainsKey(gesture.Fingers[0].Id);

    private int otherFingerID()
    {
        foreach (int id in _fingers.Keys)
        {
            if (id != _firstTouchID)
                return id;
        }
        // The default is given explicitly, as a plain 0 could be taken for a finger's id.
        return _touchUpPositions.Keys.FirstOrDefault(id => id != _firstTouchID, NoFinger);
    }

    private void OnFrameStart()
    {
        (_pinchLength, _moveLength, _touchDown) = (0, Vector2.Zero, false);
        // Ends the operation only after a release, and not while an earlier one is still recorded,
        // as in a Break.
        if (_beforeTwoPointOperation != OperationType.None || !_touchUp)
            return;
        endOperation();
        forgetFirstTouch(restoreButton: _firstDisabled);
    }

    private void OnPointersPress(IReadOnlyList<Finger> pointers)
    {
        // Must come before the operation changes: it notes the first finger and its button while
        // the operation is still None.
        bool startTouch = setDisableButton(pointers);
        if ((_invalidState && !startTouch) || beforeTwoOperation(pointers.Count))
            return;

        if (pointers.Count == 1 && _operation == OperationType.None)
            _beforeTwoPointOperation = OperationType.Tap;
        // One finger is a tap, and a second makes it a DoubleTap. Three at once, or one more on a
        // DoubleTap, are Invalid.
        _operation = (pointers.Count, _operation) switch
        {
            (1, OperationType.None) => OperationType.Tap,
            (1, OperationType.Break or OperationType.Tap or OperationType.Swipe) or (2, OperationType.None) => OperationType.DoubleTap,
            _ => OperationType.Invalid,
        };
        foreach (var pointer in pointers)
            _fingers[pointer.Id] = pointer;
        (_touchDown, _touching, _touchUp) = (true, true, false);
        FixButton.setPressFrameTime();
    }

    /// <summary>Whether the operation so far swallows a press of that many further fingers.</summary>
    private bool beforeTwoOperation(int pressed)
    {
        switch (_beforeTwoPointOperation)
        {
            case OperationType.DoubleSwipe or OperationType.Pinch:
                // Swallows one press only: with DoubleTap recorded, the next one gets through to
                // the classification.
                _beforeTwoPointOperation = OperationType.DoubleTap;
                return true;
            case OperationType.Tap when pressed >= 2:
                _operation = _beforeTwoPointOperation = OperationType.Invalid;
                return true;
            default:
                // A swipe goes on undisturbed when two or more fingers land together; a single one
                // may join it.
                return _beforeTwoPointOperation == OperationType.Swipe && pressed >= 2;
        }
    }

    private void OnPointersRelease(IReadOnlyList<Finger> pointers)
    {
        foreach (var pointer in pointers)
        {
            if (_fingers.Remove(pointer.Id))
                _touchUpPositions[pointer.Id] = pointer.Position;
        }

        if (pointers.Any(pointer => pointer.Id == _lastTouchID))
        {
            bool endsInvalidState = _invalidState;
            _invalidState = false;
            if (Runtime.Current.IsInBackground)
                _lastTouchID = NoFinger;
            else if (endsInvalidState)
                return;
        }

        // The count applies to all three operations. _beforeTwoPointOperation is left as it is
        // here, whereas the other branch clears it and so lets the next frame start end the
        // operation.
        if (pointers.Count == 1 && _operation is OperationType.DoubleTap or OperationType.DoubleSwipe or OperationType.Pinch)
            _operation = OperationType.Break;
        else
            _beforeTwoPointOperation = OperationType.None;
        (_touchDown, _touching, _touchUp) = (false, false, true);
    }

    /// <summary>
    /// Leaves _fingers and the first touch alone; callers deal with those themselves.
    /// </summary>
    private void endOperation()
    {
        (_operation, _twoPointsDistance) = (OperationType.None, null);
        (_touchDown, _touching, _touchUp) = (false, false, false);
        _touchUpPositions.Clear();
    }
}
