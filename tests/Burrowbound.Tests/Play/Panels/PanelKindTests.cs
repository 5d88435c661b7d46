/*
 * Checks what kinds of ground do to an animal, by walking small sketched boards and comparing the
 * panels on which its steps end. The table of walks feeds one theory, which plays each board twice
 * with a return to placing in between; the facts below it cover looks, placed warps and sound.
 * Panels are numbered from 0, row by row, at the width of the longest row, so the second row of a
 * board three wide starts at 3.
 */
namespace Burrowbound.Tests;

public class PanelKindTests
{
    private const string Fox = "0001", Bear = "0003", Shark = "0005", Bat = "0006";
    private const string Torch = "0001";

    /// <summary>
    /// Must stay above Walks: static initialisers run in textual order, and Walks reads this array
    /// while it is being built.
    /// </summary>
    private static readonly string[] LotusCrossing = [". . . 2", "3 2 2 10 2", ". . . 2", ". . . 2", ". . . 2"];

    /// <summary>Each board with the panels on which its first animal ends its steps.</summary>
    private static readonly Dictionary<string, (StageSketch Board, int[] Path)> Walks = new()
    {
        ["an arrow turns its visitor, and turns on every step"] = (new StageSketch("3 18 2", ". 2").Rabbit(0), [1, 0, 1, 4]),
        ["an arrow leaves a bat alone"] = (Alone(Bat, "2 18 2"), [1, 2]),
        ["a whirl sends three visitors back"] = (Corridor("3 8 2"), [1, 0, 1, 0, 1, 0, 1, 2]),
        ["crumbling ground takes three landings"] = (Corridor("3 9 2"), [1, 2, 1, 0, 1, 2, 2]),
        ["a bat does not wear crumbling ground"] = (Alone(Bat, "2 9 2"), [1, 2, 1, 0, 1, 2, 1]),
        ["a lotus leaf carries a rabbit"] = (new StageSketch(LotusCrossing).Rabbit(5), [6, 7, 8, 9, 8]),
        ["a bear sinks a lotus leaf"] = (new StageSketch(LotusCrossing).Rabbit(5).Animal(Bear, 3, Dir.BackLeft), [6, 7, 6, 5]),
        ["ice stops a rabbit"] = (Corridor("3 2 15 2"), [1, 0]),
        ["ice stays melted when the torch is out"] = (Corridor("3 2 15 2").Item(Torch, 1), [1, 2, 3, 2, 1, 0, 1, 2]),
        ["slides chain within one step"] = (Corridor("3 13 13 2 2"), [3, 4, 3, 0]),
        ["nobody slides into a tree or round a corner"] = (new StageSketch("3 13 7", ". 2").Rabbit(0), [1, 4]),
        ["a bat does not slide"] = (Alone(Bat, "2 13 2"), [1, 2]),
        ["warps carry both ways"] = (Corridor("3 11 . 11 2"), [3, 4, 1, 0]),
        ["warps of two colours are no pair"] = (Corridor("3 11 . 12 2"), [1, 0]),
        ["a warp carries an animal that cannot leave it"] = (Corridor("11 . 11"), [2, 0, 2]),
        ["a nut costs a step"] = (Corridor("3 16 2"), [1, 1, 2]),
        ["a thicket hides a rabbit"] = (Corridor("3 4 2").Animal(Fox, 2, Dir.Left), [1, 2]),
        ["a lane is walked along"] = (Corridor("3 9998 2"), [1, 2]),
        ["a lane is not walked across"] = (Corridor("3 2 9997 2"), [1, 0]),
        ["a lane is flown across"] = (Alone(Bat, "2 9997 2"), [1, 2]),
        ["a shark keeps to the water"] = (Alone(Shark, "14 5 2"), [1, 0]),
        ["a bear wades but does not swim"] = (Alone(Bear, "2 5 14"), [1, 0]),
    };

    /// <summary>
    /// Passes just the names to xUnit, so a failing case is listed by its sentence and the boards
    /// need not be serialised.
    /// </summary>
    public static TheoryData<string> WalkNames => [.. Walks.Keys];

    [Theory, MemberData(nameof(WalkNames))]
    public void A_panel_acts_on_every_try_as_on_the_first(string name)
    {
        var (board, path) = Walks[name];
        using var game = new GameSetup().WithSave().Placing(board.File);
        // Taken before the first walk, so that wear, melting or sinking left over after a return
        // shows up as a difference.
        var looks = Looks(game);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // Index 0 is the animal that was added to the sketch first. On "3 9 2" the rabbit
            // lands on panel 1 in steps 1, 3 and 5; the ground is then gone, so step 7 stays on 2.
            Assert.Equal(path, game.Walk(limit: path.Length).Steps.Select(step => step[0]));
            game.Controller().changeState(new SetPanel(), false);
            Assert.Equal(looks, Looks(game));
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Ground_that_has_fallen_takes_its_planks_with_it()
    {
        using var game = new GameSetup().WithSave().Placing(Corridor("3 9 2").File);
        // Six steps are the three landings on panel 1 and the step off it that follows the last.
        game.Walk(limit: 6);
        Assert.Equal("pa0009_0000_4", game.Panel(1).GetRendererControl().getSprite()!.Name);
        // Panel 1 has a neighbour on either side, hence two routes; they still exist but are fully
        // transparent.
        Assert.Equal([0, 0], game.Controller()._panelManager.getRoute(1).Select(route => route._renderer._sr!.Color.A));
    }

    [Fact]
    public void A_pair_of_warps_works_again_when_a_third_is_taken_away()
    {
        using var game = new GameSetup().WithSave().Placing(Corridor("3 11 . 11 2 2").Offer("0011").File);
        game.Place("0011", 5);
        Assert.IsType<Warp>(game.Panel(5));
        game.Controller()._panelManager.resetAllPanels();
        // The first step enters the warp on 1 and has to come out on 3, its old partner, although
        // a third warp stood on 5 before the reset.
        Assert.Equal(3, game.Walk(limit: 1).Steps[0][0]);
    }

    [Fact]
    public void The_burrow_plays_its_jingle_for_a_rabbit_that_slides_in()
    {
        using var game = new GameSetup().WithSave().Placing(Corridor("3 13 1").File).StartWalk();
        var effects = SoundManager.getInstance().getSEPlayer();
        // The jingle is looked for while the walk still runs, since the rabbit reaches panel 2 by
        // sliding over 1 and not by a step of its own.
        game.WaitUntil(() => effects.sources.Any(source => source.Clip?.Name == Goal.Jingle), seconds: 3);
        game.WaitForState<GameClear>();
    }

    /// <summary>
    /// In a single row the panel number equals the column, and the rabbit starts at the left end.
    /// </summary>
    private static StageSketch Corridor(string row) => new StageSketch(row).Rabbit(0);

    /// <summary>The animal has a row of three to itself, while the rabbit waits on an island.</summary>
    private static StageSketch Alone(string animal, string row) => new StageSketch(row, ".", "3").Animal(animal, 0).Rabbit(6);

    /// <summary>
    /// One line per renderer, in tree order, with sprite, visibility and alpha. The cast demands
    /// that each renderer below the panel manager is ITinted.
    /// </summary>
    private static string[] Looks(GameDriver game) =>
    [
        .. game.Controller()._panelManager.Owner.GetAllBelow<Renderer>()
            .Select(view => $"{view.Owner}: {(view as SpriteRenderer)?.Sprite?.Name} {view.Enabled} {((ITinted)view).Color.A}"),
    ];
}
