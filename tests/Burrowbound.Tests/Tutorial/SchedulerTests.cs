/*
 * Checks what the tutorial scheduler queues for given keys, and whether a window flow stops the
 * game. Both tests boot a game first, then call the scheduler or the flow directly and read their
 * fields instead of playing the steps.
 */
namespace Burrowbound.Tests;

public sealed class SchedulerTests
{
    [Fact]
    public void Keys_queue_a_flow_a_manual_page_a_how_to_play_page_or_nothing()
    {
        using var game = new GameSetup().Boot();
        var scheduler = TutorialFlagManager.getInstance();
        (bool Wait, string[] Keys, string?[] Queued)[] cases =
        [
            (true, ["1-1"], ["InitTutorial", "Wait", "1-1"]),
            (false, ["1-1"], ["InitTutorial", "1-1"]),
            (true, ["an0001", "pa0005"], ["Wait", null, null]),
            (true, ["2-4"], []),
            (false, ["pa00", "anabcd", "FRIEND"], [null, null, null]),
            (false, [], []),
        ];
        foreach (var (wait, keys, queued) in cases)
        {
            // One scheduler serves all cases in turn, so each call must replace the queue of the
            // one before. A stage with a flow queues its key after InitTutorial, an object id
            // queues null, and 2-4 queues nothing, not even the wait.
            scheduler.setTutorial(wait, keys);
            Assert.Equal(queued, scheduler._queuedKeys);
            Assert.Equal(queued.Length > 0, scheduler._setTutorials);
        }
    }

    [Fact]
    public void A_window_flow_stops_the_game_only_when_it_stands_still_already()
    {
        using var game = new GameSetup().Boot();
        var flow = new TutorialFlow();
        // The flow looks at the clock when it is made: scale 0 gives _stopGame true, and scale 2
        // gives false, so a fast clock counts as running.
        Run.Clock.Scale = 0;
        bool whilePaused = flow.getObjectManualWindow("pa0005").Single()._stopGame;
        Run.Clock.Scale = 2;
        Assert.Equal((true, false), (whilePaused, flow.getHowToPlayWindow("WALK").Single()._stopGame));
    }
}
