/*
 * Drives the stage editor's board, icon slots and camera fields by simulated clicks, typing and
 * drags, then reads the state they leave. Cells are numbered row by row from 0, so a cell's number
 * is row × size + column and changes with the board's size. Each test opens an editor of its own,
 * whose board starts at 5 × 5.
 */
using Type = Burrowbound.Game.EditorStage.StageObjectType;

namespace Burrowbound.Tests;

public class EditorBoardTests
{
    [Fact]
    public void A_new_board_has_every_route_once_and_a_grown_one_keeps_its_cells_and_links_renumbered()
    {
        using var game = new GameSetup().OpenEditor();
        var board = game.Board();
        // A board of size n has 2 × n × (n − 1) routes between neighbours: 40 for size 5, 60 for
        // size 6 and 12 for size 3.
        Assert.Equal(40, board.getRouteEditObjectList().Count);
        Assert.Equal([0, 5], board.getRouteEditObjectList()[0]._panelNo);
        Assert.Equal([0, 1], board.getRouteEditObjectList()[1]._panelNo);

        game.Pick(Type.Ground, "0002").ClickCell(6).ClickCell(7);
        game.Pick(Type.Item, "0001").ClickCell(7);
        // Cell 7 is row 1, column 2. At size 6 that place has the number 1 × 6 + 2 = 8, and its
        // link to cell 6 has to become one to cell 7. The same object must move along, not a copy.
        var kept = game.Cell(7);
        game.Click("plus");
        Assert.Equal(36, board.getGroundEditObjectList().Count);
        Assert.Equal(60, board.getRouteEditObjectList().Count);
        Assert.Same(kept, game.Cell(8));
        Assert.Equal([-1, 7, -1, -1], game.Cell(8)._info._connectPanelNo);
        Assert.Equal(8, board.getItemEditObjectList().Single()._info._panelNo);
        Assert.Equal(0, board._editorStageHistory.getNumHistory());
    }

    [Fact]
    public void Shrinking_drops_the_cells_outside_with_what_stood_on_them_and_the_links_that_led_there()
    {
        using var game = new GameSetup().OpenEditor();
        // Cell 12 is row 2, column 2 and becomes 2 × 3 + 2 = 8 at size 3. Cells 13 and 18 lie in
        // column 3 and fall outside, so the animal on 18 goes and the link from 12 to 13 is
        // cleared to -1.
        game.Pick(Type.Ground, "0002").Paint(12, 13, 18);
        game.Pick(Type.Animal, "0001").ClickCell(18);
        game.Pick(Type.Item, "0000").ClickCell(12);
        game.TypeInto("StageSize", "3");

        var board = game.Board();
        Assert.Equal(9, board.getGroundEditObjectList().Count);
        Assert.Equal(12, board.getRouteEditObjectList().Count);
        Assert.Empty(board.getAnimalEditObjectList());
        Assert.Equal(8, board.getItemEditObjectList().Single()._info._panelNo);
        Assert.Equal([-1, -1, -1, -1], game.Cell(8)._info._connectPanelNo);
    }

    [Fact]
    public void The_cell_under_the_pointer_is_marked_and_nothing_is_marked_over_the_panels()
    {
        using var game = new GameSetup().OpenEditor();
        game.MoveTo(game.CellPoint(7));
        var hover = game.Board().Owner.Child("Pointer").Child("Hover");
        Assert.True(hover.IsShown);
        Assert.Equal(game.Cell(7).Owner.Position, hover.Position);
        game.MoveTo(game.PointOf(game.Shown("ExportButton").First()));
        Assert.False(hover.IsShown);
    }

    [Fact]
    public void An_animal_is_not_placed_where_it_could_never_walk_and_the_message_says_why()
    {
        using var game = new GameSetup().OpenEditor();
        game.Pick(Type.Ground, "0002").ClickCell(12);
        game.Pick(Type.Ground, "0005").ClickCell(13);
        game.Pick(Type.Animal, "0005").ClickCell(12);
        Assert.Equal("0005は0002パネルに設置できません", game.Message());
        // The animal is still picked after the refusal, so a click is enough to place it. Single
        // also shows that the refused click left nothing on cell 12.
        game.ClickCell(13);
        Assert.Equal(13, game.Board().getAnimalEditObjectList().Single()._info._panelNo);
    }

    /// <summary>
    /// Three cells without a 0003 panel break the panel rule. The second case paints a 0003 over
    /// cell 0, so that rule holds and the next one, on 0000, is named.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, "0003パネルは1つ以上設置してください\n設置数：0")]
    [InlineData(new[] { 0, 1, 2, 3 }, "0000は1つ以上設置してください\n設置数：0")]
    public void A_stage_that_breaks_a_rule_does_not_start_and_the_first_broken_rule_is_named(int[] painted, string message)
    {
        using var game = new GameSetup().OpenEditor();
        game.Pick(Type.Ground, "0002").Paint(painted);
        if (painted.Length > 3)
        {
            game.Pick(Type.Ground, "0003").ClickCell(0);
            game.Pick(Type.Ground, "0001").ClickCell(3);
        }
        game.Click("TrialSwitch");
        Assert.Equal(message, game.Message());
        // The button still offers to play and the Load scene is absent, so the trial did not begin
        // behind the message.
        Assert.Equal(TrialPlayCanvas.PlayCaption, game.Editor()._trialPlayCanvas._buttonLabel.Text);
        Assert.False(game.IsLoaded("Load"));
    }

    [Fact]
    public void Icons_step_forward_on_a_left_click_and_back_on_a_right_click_and_no_two_slots_show_the_same()
    {
        using var game = new GameSetup().OpenEditor();
        game.Click("アイコン");
        var slots = game.Editor()._gimmickIconCanvas.getSlots();
        game.Click(slots[0]._iconImage.Owner);
        Assert.Equal("0004", slots[0]._info._panelID);
        // Slot 0 already shows 0004, so the same step in slot 1 passes it over and lands on 0005.
        game.Click(slots[1]._iconImage.Owner);
        Assert.Equal("0005", slots[1]._info._panelID);
        game.Click(game.PointOf(slots[1]._iconImage.Owner), MouseButton.Right);
        game.Click(game.PointOf(slots[1]._iconImage.Owner), MouseButton.Right);
        Assert.Equal("9998", slots[1]._info._panelID);
    }

    /// <summary>
    /// Times ten these are 32.5 and 37.5, both exact in binary, so they are true halves: rounding
    /// to even gives 32 and 38. The camera itself keeps the typed value unrounded.
    /// </summary>
    [Theory]
    [InlineData("3.25", 32)]
    [InlineData("3.75", 38)]
    public void A_typed_zoom_sets_the_view_and_is_recorded_in_tenths_rounded_to_even(string typed, int zoom)
    {
        using var game = new GameSetup().OpenEditor();
        game.TypeInto("CameraZoom", typed);
        var info = game.Editor()._infoCanvas;
        Assert.Equal((zoom, float.Parse(typed, System.Globalization.CultureInfo.InvariantCulture)), (info.getCameraData()._zoom, info._mainCamera.OrthographicSize));
    }

    [Fact]
    public void The_centre_field_moves_the_view_to_a_cell_on_the_board_and_a_lock_keeps_the_record_while_the_view_moves()
    {
        using var game = new GameSetup().OpenEditor();
        var info = game.Editor()._infoCanvas;
        game.TypeInto("CenterPanel", "7");
        Assert.Equal(game.Cell(7).Owner.Position, info._mainCamera.Owner.Position);
        // A 5 × 5 board ends at cell 24, so 25 is refused and the field shows the last good number
        // again.
        game.TypeInto("CenterPanel", "25");
        Assert.Equal("7", info._centerPanelNoTextBox.Text);

        game.Click("CenterLock");
        // The drag moves the view while the lock holds the record at 7. Unlocking brings the
        // record up to the cell now in the centre, without another drag.
        game.Drag(new Vector2(900, 500), new Vector2(900, 410), MouseButton.Middle);
        Assert.Equal(7, info.getCameraData()._panelNo);
        game.Click("CenterLock");
        Assert.NotEqual(7, info.getCameraData()._panelNo);
    }
}
