/*
 * Checks that StartWatch complains about a step that outlasts its limit, here 300 ms, and hands
 * its steps to a log that is attached later.
 */
using System.Collections.Concurrent;
using Burrowbound.Desktop;

namespace Burrowbound.Tests;

public sealed class StartWatchTests
{
    [Fact]
    public void A_step_that_holds_the_first_picture_back_is_told_even_before_there_is_a_log_and_the_log_gets_every_step()
    {
        // The complaint arrives while the test's own thread is polling in WaitFor, so it comes
        // from another thread and needs a concurrent queue.
        var told = new ConcurrentQueue<string>();
        var logged = new List<string>();
        using (var start = new StartWatch(told.Enqueue, TimeSpan.FromMilliseconds(300)))
        {
            start.Step("taking the data folder");
            WaitFor(() => !told.IsEmpty);
            start.LogTo(logged.Add);
            start.Step("opening the window");
            start.Shown();
        }

        // The first step came before LogTo and is still logged. The second was followed at once by
        // Shown, so it adds no complaint.
        Assert.Equal(["Start: taking the data folder", "Start: opening the window"], logged);
        Assert.StartsWith("Burrowbound has shown no picture yet: it has been taking the data folder for ", Assert.Single(told));
    }

    private static void WaitFor(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "It was never told");
            Thread.Sleep(20);
        }
    }
}
