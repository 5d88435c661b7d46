/*
 * Turns mouse calls into finger events on the input system's queue. The drag button and the
 * reported point change at once, while Position, IsPresent and Buttons wait for their queued
 * events. Wheel notches become a stock of pinch frames that BeginFrame works off step by step:
 * press the pair, twitch, spread, lift. Drags and pinches share the same pair of touches, so a
 * button press ends a pinch first.
 */
namespace Burrowbound.Engine;

/// <summary>
/// Plays the mouse as fingers: the left button is one, a right or middle drag is two, and the wheel is a pinch unless
/// something under it scrolls.
/// </summary>
public sealed class Mouse
{
    /// <summary>
    /// Negative numbers cannot clash with the host's touches.
    /// </summary>
    private const long LeftButtonTouch = -1;
    private const long FirstOfPair = -2;
    private const long SecondOfPair = -3;
    private const float PairReach = 200;
    private const float PinchPerFrame = 1.04f;
    private const int FramesPerNotch = 3;
    private const int MostPinchFrames = 12;

    private readonly InputSystem _input;
    private Vector2 _reported;
    private MouseButton? _dragging;
    private Vector2 _pinchCenter;
    private float _pinchReach;
    /// <summary>
    /// The sign gives the direction, the size the frames left. Fractions of a notch add up here.
    /// </summary>
    private float _pinchFrames;
    private bool _pinchHasMoved;

    internal Mouse(InputSystem input) => _input = input;

    /// <summary>The screen point, as of this frame.</summary>
    public Vector2 Position { get; private set; }

    public bool IsPresent { get; private set; }
    public Switches<MouseButton> Buttons { get; } = new();

    /// <summary>
    /// A positive reach means that the pair is down. A quarter notch makes 0.75 frames and starts
    /// nothing; a second makes 1.5 and does.
    /// </summary>
    internal bool IsPinching => _pinchReach > 0 || Math.Abs(_pinchFrames) >= 1;

    public void Move(Vector2 point)
    {
        _reported = point;
        // During a drag this must count as a move, since an Other event would end a batch of moves
        // and spread them over more frames.
        _input.Queue(_dragging is null ? InputKind.Other : InputKind.Move, () => (Position, IsPresent) = (point, true));
        if (_dragging == MouseButton.Left)
            _input.Move(LeftButtonTouch, point);
        else if (_dragging is not null)
            MovePair(point, PairReach);
    }

    public void Leave() => _input.Queue(InputKind.Other, () => IsPresent = false);

    public void Press(MouseButton button)
    {
        EndPinch();
        _input.Queue(InputKind.Press, () => Buttons.Set(button, true));
        // A second button counts as held but gets no fingers; the first keeps the drag until its
        // own release.
        if (_dragging is not null)
            return;
        _dragging = button;
        if (button == MouseButton.Left)
            _input.Press(LeftButtonTouch, _reported);
        else
            PressPair(_reported);
    }

    public void Release(MouseButton button)
    {
        _input.Queue(InputKind.Release, () => Buttons.Set(button, false));
        if (_dragging != button)
            return;
        _dragging = null;
        if (button == MouseButton.Left)
            _input.Release(LeftButtonTouch);
        else
            ReleasePair();
    }

    /// <summary>Notches, positive away from the player, which spreads the fingers.</summary>
    public void Wheel(float notches) => _input.Queue(InputKind.Other, () =>
    {
        // Scrolling takes the notch first. Otherwise one notch gives three frames, which spread
        // the pair by 1.04 three times, about 1.125 in all; four notches fill the stock.
        if (!PointerRouter.Wheel(Run.Ui.Raycast(Position), notches) && _dragging is null)
            _pinchFrames = Math.Clamp(_pinchFrames + notches * FramesPerNotch, -MostPinchFrames, MostPinchFrames);
    });

    /// <summary>
    /// Queues no releases itself: CancelAll, which calls it, lifts all fingers.
    /// </summary>
    internal void Forget()
    {
        (_dragging, _pinchFrames, _pinchReach) = (null, 0, 0);
        Buttons.Forget();
    }

    internal void BeginFrame()
    {
        Buttons.BeginFrame();
        if (!IsPinching)
            return;
        // The reach may run from 140 to 800. Beyond that the pair lifts, and any frames left go to
        // a new pair starting at 200.
        if (_pinchReach == 0)
            BeginPinch();
        else if (Math.Abs(_pinchFrames) < 1 || _pinchReach is < PairReach * 0.7f or > PairReach * 4)
            LiftPinch();
        else if (!_pinchHasMoved)
            Spread(1.0001f);
        else
            Spread(_pinchFrames > 0 ? PinchPerFrame : 1 / PinchPerFrame);
    }

    private void BeginPinch()
    {
        // Fingers that are down with events still queued may be about to lift, so the pinch waits.
        // With an empty queue, or during a drag, it is given up.
        if (_dragging is not null || (_input.HasFingers && !_input.HasQueuedEvents))
            _pinchFrames = 0;
        if (_dragging is not null || _input.HasFingers)
            return;
        (_pinchCenter, _pinchReach, _pinchHasMoved) = (Position, PairReach, false);
        PressPair(Position);
    }

    // The first move is a mere twitch: a pinch is measured against the distance at which the fingers began to move.
    private void Spread(float factor)
    {
        // The twitch costs no frame, so a notch keeps its three real steps.
        if (_pinchHasMoved)
            _pinchFrames -= Math.Sign(_pinchFrames);
        _pinchHasMoved = true;
        MovePair(_pinchCenter, _pinchReach *= factor);
    }

    private void EndPinch()
    {
        // Without this, the frames left would start another pinch. The releases are queued ahead
        // of the new press, which would be ignored if its touch were still down.
        _pinchFrames = 0;
        if (_pinchReach > 0)
            LiftPinch();
    }

    private void LiftPinch()
    {
        _pinchReach = 0;
        ReleasePair();
    }

    private void PressPair(Vector2 center)
    {
        // Around (500, 300) the fingers land at x 300 and 700. A drag moves both alike, so their
        // distance stays the same.
        _input.Press(FirstOfPair, center - new Vector2(PairReach, 0), isVirtual: true);
        _input.Press(SecondOfPair, center + new Vector2(PairReach, 0), isVirtual: true);
    }

    private void MovePair(Vector2 center, float reach)
    {
        _input.Move(FirstOfPair, center - new Vector2(reach, 0));
        _input.Move(SecondOfPair, center + new Vector2(reach, 0));
    }

    private void ReleasePair()
    {
        _input.Release(FirstOfPair);
        _input.Release(SecondOfPair);
    }
}
