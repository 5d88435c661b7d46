/*
 * Plays mouse and finger input through the game driver and checks what GameOperation, two buttons
 * and a MoveObject make of it. The constructor opens one group holding the buttons, whose clicks
 * land in _clicks, and a gesture wired to GameOperation. The tests then read the operation through
 * Touch, or have Operations note how it changes from frame to frame.
 */
using static Burrowbound.Game.GameOperation.OperationType;

namespace Burrowbound.Tests;

public sealed class TouchTests : IDisposable
{
    /// <summary>
    /// The points lie 300 either side of (960, 540), as the buttons' offsets of -300 and 300 do;
    /// move a button and its point must follow.
    /// </summary>
    private static readonly Vector2 OnA = new(660, 540);
    private static readonly Vector2 OnB = new(1260, 540);

    private readonly GameDriver _game = new GameSetup().WithSave().Boot();
    private readonly List<string> _clicks = [];

    public TouchTests() => _game.OpenGroups(Ui.Group("Buttons",
        CountingButton("A").At(-300, 0),
        CountingButton("B").At(300, 0),
        new Node("Swipes").With<TransformGesture>(gesture =>
        {
            // The drags below start at (900, 200), away from both buttons, and must still reach
            // the gesture.
            gesture.Anywhere = true;
            GameOperation.connectSwipe(gesture);
        })));

    private static GameOperation Touch => GameOperation.getInstance();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_mouse_taps_swipes_pans_and_pinches()
    {
        var spot = new Vector2(900, 200);
        Assert.Equal([None, Tap, Swipe, None], Operations(() => _game.Drag(spot, spot + new Vector2(200, 0))));
        Assert.Equal([None, DoubleTap, DoubleSwipe, None], Operations(() => _game.Drag(spot, spot + new Vector2(200, 0), MouseButton.Right)));
        Assert.Equal([None, DoubleTap, DoubleSwipe, Pinch, None], Operations(() => _game.Wheel(spot, 1)));
    }

    [Fact]
    public void Two_fingers_click_neither_button_and_leave_both_alive_even_one_hidden_meanwhile()
    {
        var b = _game.Shown("B").Single();
        Run.Input.Press(1, OnA);
        _game.Step();
        Run.Input.Press(2, OnB);
        _game.Step();
        // B goes and comes back while finger 2 rests on it, so a press it wrongly kept would show
        // up as a click or as a dead button later.
        b.Active = false;
        _game.Step();
        b.Active = true;
        Run.Input.Release(2);
        _game.Step(2);
        Assert.Equal(Break, Touch._operation);
        Run.Input.Release(1);
        _game.Step(2);
        Assert.Empty(_clicks);

        _game.Click(OnA);
        _game.Click(OnB);
        Assert.Equal(["A", "B"], _clicks);
    }

    [Fact]
    public void The_mouse_button_query_reports_the_real_buttons()
    {
        _game.Press(OnA, MouseButton.Right);
        Assert.Equal((false, true), (Touch.getMouseDown(0), Touch.getMouseDown(1)));
        _game.Release(MouseButton.Right);
        Assert.False(Touch.getMouseDown(1));
    }

    [Fact]
    public void A_mover_follows_the_finger_on_its_free_axis_and_eases_to_its_target()
    {
        var mover = new SceneObject("Page", _game.Shown("Buttons").Single()).Add<MoveObject>();
        mover.setMoveMode(Swipe, moveWorld: false, opposite: false);
        // With y locked, a drag of (-200, -100) moves the page by (-200, 0), and the target (500,
        // 300) is reached as (500, 0).
        mover.setLock(x: false, y: true);
        mover.setSlideParameter(60, 0.1f, 1, 3);
        mover.setSlerpMoveToTargetPos(() => new(500, 300), 0.25f);
        mover.Rect.AnchoredPosition = Vector2.Zero;
        // The mover only moves when update is called; this routine goes on calling it after the
        // release, which the easing needs.
        Run.Input.FingersPressed += _ => mover.StartRoutine(UpdateForEver());

        _game.Press(new(900, 200));
        _game.MoveTo(new(700, 100));
        Assert.Equal(new(-200, 0), mover.Rect.AnchoredPosition);
        _game.Release();
        _game.Wait(2);
        Assert.Equal(new(500, 0), mover.Rect.AnchoredPosition);

        IEnumerator<Wait> UpdateForEver()
        {
            while (true)
            {
                mover.update();
                yield return Wait.Frame;
            }
        }
    }

    private Node CountingButton(string name) =>
        Ui.RoundButton("play").Named(name).Set<Button>(button => button.Clicked += () => _clicks.Add(name));

    private List<GameOperation.OperationType> Operations(Action act)
    {
        List<GameOperation.OperationType> seen = [];
        Run.Input.FrameStarted += Note;
        act();
        // Two more frames let the return to None be noted before the handler is taken off.
        _game.Step(2);
        Run.Input.FrameStarted -= Note;
        return seen;

        void Note()
        {
            // Notes changes only: None, None, Tap, Swipe, Swipe, None becomes None, Tap, Swipe,
            // None.
            if (seen.Count == 0 || seen[^1] != Touch._operation)
                seen.Add(Touch._operation);
        }
    }
}
