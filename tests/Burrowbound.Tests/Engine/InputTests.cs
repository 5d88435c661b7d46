/*
 * Feeds mouse and wheel input through the game driver and checks which object receives it. Most
 * scenes hold a CountingButton in the middle of the layout, whose clicks add to _clicks, so a test
 * can tell a click taken by the button from one that was blocked or went elsewhere. xUnit makes a
 * new instance for each test case, so the count starts at zero.
 */
using static Burrowbound.Tests.BareEngine;

namespace Burrowbound.Tests;

public class InputTests
{
    private static readonly Vector2 Middle = Screen.Layout.Center;

    private int _clicks;

    /// <summary>
    /// The four mouse events are queued before any step. The press is seen in frame 1 and the
    /// release in frame 3, which leaves frame 2 for the move; handled together, the game would miss
    /// the flick.
    /// </summary>
    [Fact]
    public void A_flick_within_one_frame_reaches_the_game_as_press_then_move_then_release()
    {
        using var game = With();
        List<(int, Vector2)> seen = [];
        int start = Run.Clock.Frame;
        Run.Input.FingersPressed += fingers => seen.Add((Run.Clock.Frame - start, fingers[0].Position));
        Run.Input.FingersReleased += fingers => seen.Add((Run.Clock.Frame - start, fingers[0].Position));

        game.Mouse.Move(new(10, 10));
        game.Mouse.Press(MouseButton.Left);
        game.Mouse.Move(new(500, 10));
        game.Mouse.Release(MouseButton.Left);
        game.Step(3);

        Assert.Equal([(1, new(10, 10)), (3, new(500, 10))], seen);
    }

    [Fact]
    public void A_button_clicks_only_when_the_left_button_is_let_go_over_it_in_the_foreground()
    {
        using var game = With(Canvas(CountingButton()));

        // The button reaches 100 units to either side of the middle, so this drag lets go well
        // outside it.
        game.Drag(Middle, Middle + new Vector2(300, 0));
        game.Click(Middle + new Vector2(200, 0), MouseButton.Right);
        game.Press(Middle);
        // Going to the background while the button is held must cancel the press, so the release
        // that follows counts for nothing.
        game.Runtime.SetBackground(true);
        game.Release();
        game.Runtime.SetBackground(false);
        Assert.Equal(0, _clicks);

        // 99 is just inside the right edge, and holding for half a second still makes a click.
        game.Press(Middle + new Vector2(99, 0));
        game.Wait(0.5);
        game.Release();
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void An_overlay_takes_clicks_except_through_its_hole()
    {
        using var game = With(Canvas(CountingButton(), Box("Overlay", 1920, 1080), Box("Hole", 40, 40)));
        var (overlay, hole) = (Run.Scenes.Find("Overlay")!, Run.Scenes.Find("Hole")!);
        // The hole's own image lies on top and would otherwise take the click meant for the button
        // below.
        hole.Require<Image>().RaycastTarget = false;
        overlay.Add(new CutOutTouchFilter(hole.Add(new CutOut(overlay.Require<Image>()))));

        // 50 units out is over the button but outside the hole, which reaches only 20 from its
        // middle, so the overlay takes the click.
        game.Click(Middle + new Vector2(50, 0));
        Assert.Equal(0, _clicks);
        game.Click(Middle);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("pose", 0f, 0)]
    [InlineData("group", 0f, 0)]
    [InlineData("pose", 0.05f, 1)]
    [InlineData("group", 0.05f, 1)]
    public void A_button_faded_wholly_out_of_sight_takes_no_click_and_the_one_beneath_does(string fade, float alpha, int clicks)
    {
        int beneath = 0;
        using var game = With(Canvas(
            Box("Beneath", 400, 400).With<Button>(button => button.Clicked += () => beneath++),
            new Node("Faded", CountingButton()).Size(400, 400)));
        // The fade is set on the parent, not on the button, so it has to carry down to the child.
        // At 0 the click falls through to Beneath; at 0.05 the button still takes it.
        var faded = Run.Scenes.Find("Faded")!;
        if (fade == "pose")
            faded.Pose = faded.Pose with { Alpha = alpha };
        else
            faded.Add<CanvasGroup>().Alpha = alpha;

        game.Click(Middle);
        Assert.Equal((clicks, 1 - clicks), (_clicks, beneath));
    }

    [Fact]
    public void The_wheel_scrolls_a_list_under_it_and_pinches_elsewhere_and_dragging_the_list_clicks_nothing()
    {
        // The button's centre is 200 below the top of the content, which is the middle of the 400
        // high list, so the drag below begins on it. The button then moves along with the list,
        // and only the drag itself keeps the release from being a click.
        var content = new Node("Content", CountingButton().Anchor(Anchors.Top).At(0, -200)).Size(400, 2000).Anchor(Anchors.Top).Pivot(Anchors.Top);
        float pinch = 1;
        using var game = With(
            Canvas(Box("List", 400, 400).Add(content).With<ClipMask>().With<ScrollView>(view => view.Content = view.Require<UiRect>("Content"))),
            new Node("Pinch").With<TransformGesture>(gesture =>
            {
                (gesture.Anywhere, gesture.FingerCount) = (true, 2);
                gesture.Moved += moved => pinch *= moved.DeltaScale;
            }));
        var list = game.Find<ScrollView>();

        game.Drag(Middle, Middle + new Vector2(0, 100));
        Assert.Equal(0, _clicks);
        Assert.InRange(list.Offset, 80, 120);

        game.Wheel(Middle, -3);
        Assert.True(list.Offset > 300);
        Assert.Equal(1, pinch);

        // This point is outside the list, so the wheel acts as a two-finger pinch, and pinch holds
        // the product of the scale changes.
        game.Wheel(new(100, 100), 2);
        Assert.InRange(pinch, 1.2f, 1.3f);
    }

    private Node CountingButton() => Box("Button", 200, 100).With<Button>(button => button.Clicked += () => _clicks++);
}
