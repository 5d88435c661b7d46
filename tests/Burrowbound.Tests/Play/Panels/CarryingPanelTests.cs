namespace Burrowbound.Tests;

/// <summary>Slides and warps, when the walk changes or ends under them.</summary>
public class CarryingPanelTests
{
    private const string Bear = "0003";
    private const string Rock = "0006";

    [Fact]
    public void A_slide_goes_where_it_was_judged_to_go()
    {
        // The leaf sinks when the rabbit is already on the slick ground. Planned anew, the slide would end at the burrow.
        var board = new StageSketch(". . 2", "3 13 10", ". 1").Rabbit(3).Animal(Bear, 2, Dir.BackLeft).Item("0003", 4);
        using var game = new GameSetup().WithSave().Placing(board.File);
        var walk = game.Walk(limit: 1);
        Assert.Equal(WalkOutcome.Endless, walk.Outcome);
        Assert.Equal([5, 5], walk.Steps[0]);
    }

    [Fact]
    public void A_chain_of_slides_that_breaks_off_settles_the_animal_there()
    {
        using var game = new GameSetup().WithSave().Placing(BrokenChain().Item("0000", 6).File);
        var walk = game.Walk(limit: 1);
        Assert.Equal([6, 7], walk.Steps[0]);
        Assert.Equal([6], walk.Carrots);
        Assert.Equal(AnimalState.Normal, game.Controller()._animalsManager.getPlayerState());
    }

    [Fact]
    public void An_animal_that_settles_meets_a_hunter_there_before_it_can_gather()
    {
        using var game = new GameSetup().WithSave().Placing(BrokenChain().Item("0000", 6).Animal("0001", 10, Dir.Right).File);
        var walk = game.Walk(limit: 1);
        Assert.Equal(WalkOutcome.Caught, walk.Outcome);
        Assert.Empty(walk.Carrots);
    }

    [Theory]
    [InlineData("3 13 13 11 . 11 2", new[] { 5, 6, 3 })]
    [InlineData("11 13 2 . 11 2", new[] { 2, 4, 5 })]
    [InlineData("13 2 2", new[] { 1, 2, 1 })]
    public void A_walk_that_is_broken_off_at_any_frame_leaves_nothing_behind(string row, int[] path)
    {
        using var game = new GameSetup().WithSave().Placing(new StageSketch(row).Rabbit(0).File);
        var controller = game.Controller();
        var rabbit = controller._animalsManager._player;
        for (int frames = 1; frames < 200; frames += 7)
        {
            controller.changeState(new Play(), false);
            game.Step(frames);
            controller.changeState(new SetPanel(), false);
            Assert.Equal((0, AnimalState.Normal, true), (rabbit._nowOnPanel._no, rabbit._state, rabbit.isEndAction()));

            Assert.Equal(path, game.Walk(limit: path.Length).Steps.Select(step => step[0]));
            controller.changeState(new SetPanel(), false);
        }
    }

    [Fact]
    public void A_slide_that_was_broken_off_is_forgotten_by_the_next_try()
    {
        using var game = new GameSetup().WithSave().Placing(new StageSketch("3 13 2", ". 1").Rabbit(0).Offer(Rock).File);
        var rabbit = game.StartWalk().Controller()._animalsManager._player;
        game.WaitUntil(() => rabbit._state == AnimalState.Runaway);

        // Had the slide been kept, the rabbit would step into its burrow while its step ended on the rock.
        game.BreakOffWalk().Place(Rock, 2);
        Assert.Equal("Clear: 1 4", game.Walk(limit: 3).ToString());
    }

    /// <summary>The bear sinks the leaf while the rabbit is on the first of two slick panels.</summary>
    private static StageSketch BrokenChain() =>
        new StageSketch(". . . 2", "3 13 13 10", ". . 2").Rabbit(4).Animal(Bear, 3, Dir.BackLeft);
}
