namespace Burrowbound.Tests;

public class SameEndingTests
{
    public static TheoryData<string> BusyStages => ["6-15", "8-15", "9-24", "9-30"];

    [Theory]
    [MemberData(nameof(BusyStages))]
    public void A_walk_is_the_same_at_any_speed_and_frame_rate(string stage)
    {
        using var game = new GameSetup().WithSave().Placing(stage).PlaceHints();
        foreach (var (speed, fps) in new[] { (1, 5), (1, 144), (2, 30), (4, 24), (4, 240) })
        {
            Assert.Equal(ExpectedWalk.All[stage].Solution, game.Walk(speed: speed, fps: fps).ToString());
            game.BreakOffWalk();
        }
    }

    [Theory]
    [MemberData(nameof(BusyStages))]
    public void Stops_and_pauses_change_nothing_not_even_the_frame_in_which_a_step_ends(string stage)
    {
        using var game = new GameSetup().WithSave().Placing(stage).PlaceHints();
        var controller = game.Controller();
        var steady = Film(game);

        var interrupted = Film(game.BreakOffWalk(), between: () =>
        {
            controller.switchPlayStop(true);
            game.Step(2);
            controller.switchPlayStop(false);
            if (Run.Clock.Frame % 50 != 0)
                return;
            controller.changeState(new Pause(), true);
            game.Step(5);
            controller.returnOldState();
        });

        Assert.Equal(steady, interrupted);
    }

    [Theory]
    [InlineData("rabbit> potion+slick slick torch warp tree warp ring nut ice carrot pond goal")]
    [InlineData("squirrel> carrot . wolf< tree warp+rabbit> slick . warp tree slick+fox> .")]
    [InlineData("thicket+rabbit> rock bat< tree nut+fox> tree thicket+squirrel> nut")]
    public void Every_try_is_like_the_first_wherever_the_last_was_broken_off(string lane)
    {
        using var game = Lane.Placing(lane);
        var first = Film(game, frames: 600);

        // Each try runs a little past the frame at which the one before it was broken off.
        for (int frames = 1; frames <= first.Count; frames += 5)
            Assert.Equal(first[..frames], Film(game.BreakOffWalk(), frames));
        Assert.Empty(game.Errors);
    }

    /// <summary>What every animal is doing in each frame, until the rabbit is home or gone.</summary>
    private static List<Pose[]> Film(GameDriver game, int frames = 10_000, Action? between = null)
    {
        var animals = game.Controller()._animalsManager;
        var items = game.Controller()._itemManager.getItems();
        List<Pose[]> film = [];
        for (game.StartWalk(); film.Count < frames && animals._player is { _isLive: true, _nowOnPanel: not Goal }; game.Step())
        {
            int gathered = items.Count(item => item._gather);
            film.Add([.. animals.getAnimals().Select(animal => Pose.Of(animal, gathered))]);
            between?.Invoke();
        }
        return film;
    }

    private readonly record struct Pose(Vector2 Position, Vector2 Scale, Dir Dir, AnimalState State, int Parts, int Gathered)
    {
        public static Pose Of(Animal animal, int gathered) => new(
            animal.Owner.Position, animal.Owner.LocalScale, animal._nowDir, animal._state, animal.Owner.Children.Count, gathered);
    }
}
