/*
 * Checks that Run and PerRun values belong to one game: a second driver starts with fresh ones,
 * and stepping the first brings its own back.
 */
namespace Burrowbound.Tests;

public class RuntimeTests
{
    private static readonly PerRun<int> Counter = new();

    [Fact]
    public void Two_games_in_one_process_share_no_state()
    {
        using var first = new GameDriver(launch: false);
        Counter.Value = 7;
        Run.Clock.Scale = 0;

        using var second = new GameDriver(launch: false);
        Assert.Equal((0, 1f), (Counter.Value, Run.Clock.Scale));

        first.Step();
        Assert.Equal((7, 0f), (Counter.Value, Run.Clock.Scale));
    }
}
