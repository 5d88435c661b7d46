/*
 * Drives the stage editor through simulated clicks and drags, then checks its board, undo history,
 * selection and camera. Each test opens its own editor through GameSetup, picks a palette entry
 * and acts on cells, then compares BoardState or reads the board's edit lists directly. The random
 * test takes its edits from Edit with a seeded Random, so a failing seed can be run again.
 */
using Type = Burrowbound.Game.EditorStage.StageObjectType;

namespace Burrowbound.Tests;

public class EditorHistoryTests
{
    private static readonly string[] Grounds = ["0002", "0005", "0006", "0013", "9999"];
    /// <summary>
    /// Three runs of three, each five apart: on a board five cells wide this is the inner block,
    /// where a cell has neighbours on all four sides to link to.
    /// </summary>
    private static readonly int[] Middle = [6, 7, 8, 11, 12, 13, 16, 17, 18];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Any_run_of_edits_undone_gives_back_the_board_it_started_from_and_redone_the_board_it_reached(int seed)
    {
        using var game = new GameSetup().OpenEditor();
        var random = new Random(seed);
        game.Pick(Type.Ground, "0002").Paint(6, 7, 8, 13, 18);
        string start = game.BoardState();
        var history = game.Board()._editorStageHistory;
        // Whatever the opening paint recorded is left out of the counts below, so the undo loop
        // stops at the start board and not at an empty one.
        int painted = history.getNumHistory();
        // A try may add nothing to the history, so the loop counts actions gained and caps the
        // tries at 80; the assertion after it makes sure that all 12 came.
        for (int tries = 0; tries < 80 && history.getNumHistory() < painted + 12; tries++)
            Edit(game, random);
        string reached = game.BoardState();

        int actions = history.getNumHistory() - painted;
        Assert.Equal(12, actions);
        for (int i = 0; i < actions; i++)
            game.Click("UndoButton");
        Assert.Equal(start, game.BoardState());

        for (int i = 0; i < actions; i++)
            game.Click("RedoButton");
        Assert.Equal(reached, game.BoardState());
    }

    [Fact]
    public void Painting_between_two_grounds_links_both_in_one_action_that_undoes_whole()
    {
        using var game = new GameSetup().OpenEditor();
        game.Pick(Type.Ground, "0002").ClickCell(6).ClickCell(8);
        game.ClickCell(7);
        var board = game.Board();
        // Cell 7 lies between the two, so its links name 6 at index 1 and 8 at index 3; -1 marks a
        // side without a link.
        Assert.Equal([-1, 6, -1, 8], board.getGroundEditObjectList()[7]._info._connectPanelNo);

        // One click has to take away the ground and both links. Three cell clicks less one undo
        // leaves a count of two.
        game.Click("UndoButton");
        Assert.Equal([-1, -1, -1, -1], board.getGroundEditObjectList()[6]._info._connectPanelNo);
        Assert.All(board.getRouteEditObjectList(), route => Assert.True(route.isNoneObject()));
        Assert.Equal(2, board._editorStageHistory.getNumHistory());
    }

    [Fact]
    public void Control_erases_and_a_right_click_drops_the_selection()
    {
        using var game = new GameSetup().OpenEditor();
        game.Pick(Type.Ground, "0002").Paint(0, 1, 2);
        game.Pick(Type.Animal, "0001").ClickCell(1);
        game.Runtime.Input.SetKey(Key.Control, down: true);
        game.ClickAnimal(1);
        game.Paint(0, 1, 2);
        game.Runtime.Input.SetKey(Key.Control, down: false);
        game.Step();

        // The animal went first, and nothing more until the button came up; the next drag erased every ground.
        Assert.Empty(game.Board().getAnimalEditObjectList());
        Assert.All(game.Board().getGroundEditObjectList(), ground => Assert.True(ground.isEmpty));

        game.ClickCell(12, MouseButton.Right);
        Assert.Null(game.Editor()._infoCanvas.getSelectStageObject());
        Assert.Equal(InfoCanvas.NoSelection, game.Editor()._infoCanvas._isSelectPanelText.Text);
    }

    [Fact]
    public void A_middle_drag_moves_the_camera_and_a_left_drag_does_not()
    {
        using var game = new GameSetup().OpenEditor();
        var camera = game.Editor()._infoCanvas._mainCamera.Owner;
        var before = camera.Position;
        game.Drag(new Vector2(900, 500), new Vector2(1000, 600));
        Assert.Equal(before, camera.Position);

        game.Drag(new Vector2(900, 500), new Vector2(1000, 600), MouseButton.Middle);
        Assert.NotEqual(before, camera.Position);
    }

    // A click with a random palette entry on a random cell or animal, or a Control click.
    private static void Edit(GameDriver game, Random random)
    {
        int cell = Middle[random.Next(Middle.Length)];
        switch (random.Next(5))
        {
            // Two of the five draws go to grounds, so they come twice as often as each other kind
            // of edit.
            case 0 or 1:
                game.Pick(Type.Ground, Grounds[random.Next(Grounds.Length)]).ClickCell(cell);
                break;
            case 2:
                game.Pick(Type.Animal, $"000{random.Next(3)}").ClickCell(cell);
                break;
            case 3:
                game.Pick(Type.Item, $"000{random.Next(4)}").ClickCell(cell);
                break;
            default:
                // With no animal on the board this does nothing, one reason why the caller counts
                // actions and not tries.
                if (game.Board().getAnimalEditObjectList() is [var animal, ..])
                    game.ClickAnimal(animal._info._panelNo);
                break;
        }
    }
}
