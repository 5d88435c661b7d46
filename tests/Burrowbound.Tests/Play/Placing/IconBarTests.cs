/*
 * Covers placing gimmicks by mouse: dragging them from the icon bar to the board, between panels
 * and back, along with the reset and mark buttons. Tests build their stage with Stage or Offering,
 * which put a chosen stock on the board of stage 1-2, so panel numbers such as 7 and 10 refer to
 * that board. Checks pair the id of a panel with the stock on the icon, because a gimmick must be
 * in one place or the other, never lost or doubled.
 */
namespace Burrowbound.Tests;

public class IconBarTests
{
    private const string Free = "0002", Pond = "0005", Rock = "0006";

    /// <summary>
    /// A screen point away from the panels; a gimmick dropped here returns to the bar.
    /// </summary>
    private static readonly Vector2 Sky = new(900, 1040);

    [Fact]
    public void A_gimmick_is_dropped_swapped_moved_and_thrown_back()
    {
        using var game = Offering((Pond, 2), (Rock, 1));
        // The icons follow the order of the stock list, with the first entry at the greater Y.
        Assert.True(game.Icon(Pond).Owner.Position.Y > game.Icon(Rock).Owner.Position.Y);

        game.Place(Pond, 7);
        Assert.Equal((Pond, 1), (game.Panel(7)._assetID, game.Stock(Pond)));

        game.Place(Rock, 7);
        // The pond that was replaced goes back, 1 to 2, while the rock is used up, 1 to 0.
        Assert.Equal((Rock, 2, 0), (game.Panel(7)._assetID, game.Stock(Pond), game.Stock(Rock)));

        game.Place(Rock, 10);
        // With no rock left in stock the drag carries nothing, so panel 10 stays free.
        Assert.Equal((Free, 0), (game.Panel(10)._assetID, game.Stock(Rock)));

        game.Drag(game.Panel(7).Owner, game.Panel(10).Owner);
        // A move from panel to panel frees the old one and leaves the stock alone.
        Assert.Equal((Free, Rock, 0), (game.Panel(7)._assetID, game.Panel(10)._assetID, game.Stock(Rock)));

        game.Drag(game.PointOf(game.Panel(10).Owner), Sky);
        Assert.Equal((Free, 1), (game.Panel(10)._assetID, game.Stock(Rock)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Only_free_ground_on_which_nothing_starts_takes_a_gimmick()
    {
        var stage = Stage((Pond, 1));
        // Panels 8 and 9 are free ground by their id, but an item starts on one and an animal on
        // the other.
        stage._itemData._list[0]._panelNo = 8;
        stage._animalData._list.Add(new() { _panelNo = 9, _animalID = "0004" });
        using var game = new GameSetup().WithSave().Placing(stage);

        foreach (var (panel, id) in new[] { (4, "0000"), (2, "0001"), (14, "0003"), (8, Free), (9, Free) })
        {
            game.Place(Pond, panel);
            // A stock still at 1 proves the refund, and it also lets the same pond be tried on the
            // next panel.
            Assert.Equal((id, 1), (game.Panel(panel)._assetID, game.Stock(Pond)));
        }
    }

    [Fact]
    public void A_replacement_that_fails_refunds_only_the_carried_gimmick()
    {
        using var game = Offering((Pond, 1), (Rock, 1)).Place(Pond, 7);
        var spawner = game.Find<GroundPanelSpowner>();
        // Without its template the rock panel cannot be built, which makes the replacement fail
        // after the drop.
        spawner._groundPanelPrefabs = [.. spawner._groundPanelPrefabs.Where(template => template._id != Rock)];

        game.Place(Rock, 7);

        // The pond stays on the board and its stock stays at 0; a refund here would give the
        // player a second pond.
        Assert.Equal((Pond, 0, 1), (game.Panel(7)._assetID, game.Stock(Pond), game.Stock(Rock)));
    }

    [Fact]
    public void Repeated_and_empty_entries_make_no_icon_and_an_empty_bar_shows_a_blank()
    {
        using var game = Offering((Rock, 2), (Rock + "_0000", 1), (Pond, 0));
        // The id with the suffix counts as a repeat of the rock and adds nothing to its stock of
        // 2, and a count of 0 makes no icon.
        Assert.Equal([(Rock, 2)], Run.Scenes.FindAll<GimmickIconButton>().Select(icon => (icon._iconID, icon._stock._stock)));

        game.EnterStage(Stage());
        // An empty list still yields one icon, which shows no number and gives nothing to a drag.
        var blank = Assert.Single(Run.Scenes.FindAll<GimmickIconButton>());
        game.Drag(blank.Owner, game.Panel(7).Owner);
        Assert.Equal((Free, false), (game.Panel(7)._assetID, blank._stock.IsShown));
    }

    [Fact]
    public void The_board_under_the_bar_and_the_buttons_is_out_of_reach()
    {
        using var game = Offering((Pond, 2)).Place(Pond, 7);

        // Panel 10 is free and lies right under the icon, so a click that went through the bar
        // could drop a pond there.
        PanUnder(game, 10, game.Icon(Pond).Owner);
        game.Click(game.Icon(Pond).Owner);
        Assert.Equal((Free, 1), (game.Panel(10)._assetID, game.Stock(Pond)));

        var button = game.Find<DisplayMarkButton>().Owner;
        PanUnder(game, 7, button);
        // Panel 7 holds a pond. If the press reached it through the button, this drag would throw
        // the pond back and raise the stock to 2.
        game.Drag(game.PointOf(button), Sky);
        Assert.Equal((Pond, 1), (game.Panel(7)._assetID, game.Stock(Pond)));
    }

    [Fact]
    public void Losing_the_window_in_mid_drag_gives_the_gimmick_back_and_placing_goes_on()
    {
        using var game = Offering((Pond, 1));
        game.Press(game.PointOf(game.Icon(Pond).Owner));
        game.MoveTo(game.PointOf(game.Panel(7).Owner));
        Assert.Equal(0, game.Stock(Pond));

        // The mouse button is not released at any point, so the loss of the window alone has to
        // end the drag.
        game.Runtime.SetBackground(true);
        game.Step(3);
        game.Runtime.SetBackground(false);
        game.Step(3);
        Assert.Equal((Free, 1), (game.Panel(7)._assetID, game.Stock(Pond)));

        Assert.Equal(Pond, game.Place(Pond, 7).Panel(7)._assetID);
    }

    [Fact]
    public void A_walk_that_starts_in_mid_drag_gives_the_gimmick_back_and_shows_no_marks()
    {
        using var game = Offering((Pond, 1));
        game.Click<DisplayMarkButton>();
        // The walk takes a moment to begin after this click, and the drag has to be started within
        // that time.
        game.Click<PlayButton>();
        game.Press(game.PointOf(game.Icon(Pond).Owner));
        game.MoveTo(game.PointOf(game.Panel(7).Owner), ticks: 2);
        Assert.Equal(0, game.Stock(Pond));

        game.WaitForState<Play>().Release();

        // Both the mark button and the drag had asked for marks, and the walk overrides the two of
        // them.
        Assert.Equal((Free, 1, false), (game.Panel(7)._assetID, game.Stock(Pond), game.Find<PanelMark>()._isUpdate));
    }

    [Fact]
    public void Reset_takes_everything_back_only_on_yes_and_is_grey_while_nothing_is_placed()
    {
        using var game = Offering((Pond, 2));
        AssertGrey(game, "ResetButton");

        game.Place(Pond, 7).Place(Pond, 10);
        game.Click<ResetButton>();
        game.Click("No");
        // The stock is still 0, so refusing left both ponds on the board.
        Assert.Equal(0, game.WaitForState<SetPanel>().Stock(Pond));

        game.Click<ResetButton>();
        game.Click("Yes");
        game.WaitForState<SetPanel>();
        Assert.Equal((Free, Free, 2), (game.Panel(7)._assetID, game.Panel(10)._assetID, game.Stock(Pond)));
        AssertGrey(game, "ResetButton");
    }

    // The first stage offers nothing to place, so marks of where a gimmick may go would mean nothing there.
    [Theory]
    [InlineData("1-1", true)]
    [InlineData("1-2", false)]
    public void Marks_are_grey_on_a_stage_with_nothing_to_place(string stage, bool grey)
    {
        using var game = new GameSetup().WithSave().Placing(stage);
        if (grey)
            AssertGrey(game, "DisplayMarkButton");
        else
            Assert.True(game.CanClick(game.Find<DisplayMarkButton>().Owner));
    }

    /// <summary>A grey button, and a press on it that changes nothing and asks nothing.</summary>
    private static void AssertGrey(GameDriver game, string button)
    {
        var owner = game.Shown("SetPanelUI/Screen").Single().Find(button)!;
        game.Step(2);
        Assert.Equal(Theme.Grey.Round, owner.Require<Image>("ButtonImage").Sprite!.Name);
        // Remembered because the button under test may be the mark button itself, whose press
        // would flip this value.
        bool marks = game.Find<DisplayMarkButton>()._display;
        game.Click(game.PointOf(owner));
        // Gives a popup time to open; checked at once, one that is merely slow would pass as
        // absent.
        game.Wait(0.5);
        Assert.Equal((false, marks), (game.IsShown("ConfirmationUI"), game.Find<DisplayMarkButton>()._display));
    }

    [Fact]
    public void Marks_follow_their_button_except_during_a_drag_and_a_walk()
    {
        using var game = Offering((Pond, 1));
        var mark = game.Find<PanelMark>();
        // The mark button is still off here, so the drag alone brings the marks up, and the
        // release takes them away.
        game.Press(game.PointOf(game.Icon(Pond).Owner));
        Assert.True(mark._isUpdate);
        game.Release();
        Assert.False(mark._isUpdate);

        game.Click<DisplayMarkButton>();
        Assert.True(mark._isUpdate);
        game.StartWalk();
        Assert.False(mark._isUpdate);
        game.Click<ReturnSetPanelButton>();
        game.WaitForPlacing();
        // The choice made with the button outlives the walk and applies again on the return.
        Assert.True(mark._isUpdate);
    }

    /// <summary>
    /// Takes the file of stage 1-2 and replaces its stock, keeping the order of the entries.
    /// Without arguments the stage offers nothing.
    /// </summary>
    private static StageDataIO.StageDataBuffer Stage(params (string Id, int Count)[] stock)
    {
        var stage = Playing.StageFileOf("1-2");
        stage._setPanelData._list =
            [.. stock.Select(entry => new GimmickIconSpawner.FileInfo { _panelID = entry.Id, _num = entry.Count })];
        return stage;
    }

    private static GameDriver Offering(params (string, int)[] stock) => new GameSetup().WithSave().Placing(Stage(stock));

    /// <summary>
    /// Brings a panel under a piece of the interface. The shift is measured after the wheel turns,
    /// since they change where panels appear on screen, and the final raycast proves that the panel
    /// really lies below the cover.
    /// </summary>
    private static void PanUnder(GameDriver game, int panel, SceneObject cover)
    {
        game.Wheel(Screen.Layout.Center, 4);
        game.Wheel(Screen.Layout.Center, 4);
        var shift = game.PointOf(cover) - game.PointOf(game.Panel(panel).Owner);
        game.Drag(Screen.Layout.Center, Screen.Layout.Center + shift, MouseButton.Right);
        Assert.Same(game.Panel(panel).Owner, Run.Physics.Raycast(game.PointOf(cover))?.Owner);
    }
}
