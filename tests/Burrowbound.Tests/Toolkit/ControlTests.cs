/*
 * Drives the toolkit's buttons, sliders, scroll views, dropdowns, fields and toggles through
 * simulated input and checks what state they end in. Each test builds its content as a node, and
 * Open boots a game, puts that node into a full-screen popup and lets half a second pass. The
 * GameDriver it returns then presses, drags, types and steps frames, and the using declaration
 * disposes of it at the end of the test. Counter is the probe: it counts the clicks that really
 * arrive, so a click that should be swallowed shows up as an unchanged number.
 */
using static Burrowbound.Game.Ui;

namespace Burrowbound.Tests;

public sealed class ControlTests
{
    [Fact]
    public void A_press_held_into_the_background_makes_no_click_and_locked_buttons_come_back_locked()
    {
        using var game = Open(PillButton<Counter>("OK", Theme.Leaf));
        var (counter, buttons) = (game.Find<Counter>(), game.Find<Counter>().Owner.GetAbove<SwitchButton>()!);
        game.Press(game.PointOf(counter.Owner));
        VisitBackground();
        game.Release();
        Assert.Equal(0, counter.Clicks);

        // The lock must outlast the trip: coming back from the background may not switch the
        // button on again, so the click after it still counts nothing.
        buttons.switchCanPushButton(false);
        VisitBackground();
        game.Click(game.PointOf(counter.Owner));
        Assert.Equal(0, counter.Clicks);

        // A minimised window runs no frames, so the return comes before the held press is forgotten.
        buttons.switchCanPushButton(true);
        // Here the lock comes in the middle of a press, and no frame is stepped between leaving
        // and returning. Neither the release nor a fresh click may count.
        game.Press(game.PointOf(counter.Owner));
        buttons.switchCanPushButton(false);
        game.Runtime.SetBackground(true);
        game.Runtime.SetBackground(false);
        game.Release();
        game.Click(game.PointOf(counter.Owner));
        Assert.Equal(0, counter.Clicks);

        buttons.switchCanPushButton(true);
        game.Click<Counter>();
        Assert.Equal(1, counter.Clicks);

        void VisitBackground()
        {
            game.Runtime.SetBackground(true);
            game.Step(2);
            game.Runtime.SetBackground(false);
            game.Step(2);
        }
    }

    [Fact]
    public void The_raycast_switches_let_touches_reach_only_the_chosen_classes()
    {
        using var game = Open(Row(20, RoundButton<Counter>("play", caption: "OK"), PillButton<GameButton>("OK", Theme.Leaf)));
        // Objects are looked up by the name of their button class, the same names that
        // switchSomeButtonRaycast takes below.
        var (chosen, other) = (game.Shown(nameof(Counter)).Single(), game.Shown(nameof(GameButton)).Single());
        var buttons = chosen.GetAbove<SwitchButton>()!;
        buttons.switchButtonRaycast(false);
        Assert.Equal((false, false), (game.CanClick(chosen), game.CanClick(other)));
        // Everything was switched off just before, so this turns on the named class alone and
        // GameButton stays unreachable.
        buttons.switchSomeButtonRaycast(true, [nameof(Counter)]);
        Assert.Equal((true, false), (game.CanClick(chosen), game.CanClick(other)));
    }

    [Fact]
    public void A_slider_follows_a_click_and_a_drag()
    {
        using var game = Open(Slider(548, max: 10, wholeNumbers: true));
        var slider = game.Find<Slider>();
        // Over the full width of 548, a point 105 left of the centre lies at (274 - 105) / 548 =
        // 0.31, which whole numbers up to 10 turn into 3.
        game.Click(Screen.Layout.Center + new Vector2(-105, 0));
        Assert.Equal(3, slider.Value);
        game.Drag(game.PointOf(slider.Handle.Owner), Screen.Layout.Max);
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_drag_without_clicking_and_only_a_drag_overshoots()
    {
        using var game = OpenList();
        var view = game.Find<ScrollView>();
        var middle = Screen.Layout.Center;
        // The list starts at its top, so wheeling further up has nowhere to go. Offset must stay
        // 0, whereas the drag below pulls it past the end.
        game.Wheel(middle, 3);
        Assert.Equal(0, view.Offset);

        game.Press(middle);
        // Y grows upwards, so this drags the finger down by 150 and pulls the list beyond its top.
        // After the release it has one second to spring back to 0.
        game.MoveTo(middle - new Vector2(0, 150));
        Assert.True(view.Offset < 0);
        game.Release();
        game.Wait(1);
        Assert.Equal(0, view.Offset);

        game.Wheel(middle, -100);
        Assert.Equal(0, view.Position);
        var rows = Run.Scenes.FindAll<Counter>();
        // Scrolled to the end, the view is too low to show the sixth row from the bottom, and a
        // row outside the view must not be clickable.
        Assert.False(game.CanClick(rows[^6].Owner));
        game.Click(rows[^1].Owner);
        // The sum over the rows also proves that the earlier drag, which began and ended in the
        // middle of the list, clicked none of them.
        Assert.Equal((1, 1), (rows[^1].Clicks, rows.Sum(row => row.Clicks)));
    }

    [Fact]
    public void A_held_scrollbar_glides_to_the_finger_and_its_handle_can_be_dragged()
    {
        using var game = OpenList();
        var (view, bar) = (game.Find<ScrollView>(), game.Find<FixScrollBar>());
        // A hundredth of the way up the bar is almost its lower end, which stands for Position 0.
        game.Mouse.Move(bar.Rect.OnScreen.At(new(0.5f, 0.01f)));
        game.Mouse.Press(MouseButton.Left);
        for (int frame = 0; frame < 30; frame++)
        {
            float before = view.Position;
            game.Step();
            // The list may only move towards the finger, by at most 0.2 a frame with 0.001 for
            // rounding. A whole run from 1 to 0 thus takes at least 5 frames, well within the 30.
            Assert.InRange(before - view.Position, 0, 0.201f);
        }
        game.Release();
        Assert.Equal(0, view.Position);

        game.Drag(game.PointOf(bar.Handle.Owner), bar.Rect.OnScreen.Center);
        Assert.Equal(0.5f, view.Position, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31000)]
    public void A_dropdown_a_field_and_a_toggle_take_their_input_on_a_screen_however_high(int order)
    {
        // The canvas order is raised on the whole screen, so the dropdown's list has to come out
        // above even 31000 to be clickable.
        using var game = Open(Box("Screen", Column(20, Dropdown(400, rows: 3), InputField(400), Toggle("OK")))
            .With<Canvas>(canvas => canvas.SortingOrder = order));
        var dropdown = game.Find<Dropdown>();
        dropdown.SetOptions(["a", "b", "c", "d", "e"]);
        game.Click("Dropdown");
        // Only three of the five rows fit, so the list must be wheeled down before "e" can be
        // clicked.
        game.Wheel(game.PointOf(dropdown.List!.Owner), -5);
        game.Click("Dropdown/e");
        game.Click("InputField");
        game.Type("1-44");
        game.PressKey(Key.Backspace);
        // Clicking the toggle also takes the focus from the field, which is checked below along
        // with the text "1-4" left by the Backspace.
        game.Click("OK");
        Assert.Equal(["e", "1-4", "OK"], game.Texts);
        Assert.Equal((4, false, true), (dropdown.Value, game.Find<InputField>().IsFocused, game.IsShown("OK/Check")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropdown_list_opens_where_the_screen_has_room_for_it(bool nearTheBottom)
    {
        var corner = nearTheBottom ? Anchors.Bottom : Anchors.Top;
        using var game = Open(Dropdown(400).Anchor(corner).Pivot(corner).At(0, nearTheBottom ? 40 : -40));
        var dropdown = game.Find<Dropdown>();
        dropdown.SetOptions(["a", "b", "c", "d", "e"]);
        game.Click("Dropdown");

        var (list, field, screen) = (dropdown.List!.Owner.Rect!.OnScreenAtRest, dropdown.Owner.Rect!.OnScreenAtRest, Run.Screen.Bounds);
        // The comparison >= binds tighter than ==, so this reads: the list lies above the field
        // exactly when the field is near the bottom. One unit of overlap is allowed.
        Assert.True(nearTheBottom == list.Min.Y >= field.Max.Y - 1, $"{list} {field} {screen}");
        Assert.True(list.Min.Y >= screen.Min.Y && list.Max.Y <= screen.Max.Y, $"{list} leaves {screen}");
        game.Click("Dropdown/e");
        Assert.Equal(4, dropdown.Value);
    }

    private static GameDriver Open(Node content)
    {
        var game = new GameSetup().Boot();
        game.OpenGroups(Group("Screen", FullScreen("Popup", content)));
        game.Wait(0.5);
        return game;
    }

    private static GameDriver OpenList() =>
        Open(ScrollView((600, 400), Column(0, Enumerable.Range(0, 12).Select(_ => PillButton<Counter>("OK", Theme.Leaf)))));

    private sealed class Counter : GameButton
    {
        public int Clicks { get; private set; }

        public override void onButton() => Clicks++;
    }
}
