/*
 * Plays monkey rounds one after another and reports them on the given writer. The starts come from
 * MonkeyStart, by name or all together, and each gets an equal share of the frames and a Monkey of
 * its own. A round that throws is counted and reported on its line, and the rounds after it still
 * run. The last lines join the places visited and give the score, and the result is 0 if no round
 * failed, else 1.
 */
using System.Diagnostics;

namespace Burrowbound.Tools;

/// <summary>Long monkey rounds from the command line, one line for each.</summary>
public static class MonkeyTool
{
    /// <summary>Shares the frames out among the starts, each with its own seed after the first.</summary>
    public static int Run(long frames, int seed, string[] starts, long probeEvery, TextWriter output)
    {
        // An unknown name throws here, before a round is played.
        var chosen = starts.Length == 0 ? MonkeyStart.All : [.. starts.Select(MonkeyStart.Named)];
        // The division drops the remainder, so 100000 frames over 9 starts give 11111 each; the
        // floor of 1 keeps a small total from giving rounds of no frames.
        long each = Math.Max(1, frames / chosen.Count);
        int failed = 0;
        var visited = new SortedSet<string>();
        var total = Stopwatch.StartNew();
        foreach (var (start, index) in chosen.Select((start, index) => (start, index)))
        {
            var watch = Stopwatch.StartNew();
            // The seed goes with the place in the chosen list: from seed 1 the third start plays
            // with 3. To replay it alone, pass the seed printed on its line.
            using var monkey = new Monkey(start, seed + index);
            string outcome = "ok";
            try
            {
                monkey.Run(each, probeEvery);
            }
            catch (Exception exception)
            {
                failed++;
                // A MonkeyException already carries its report; another exception goes through the
                // monkey's Fault, which makes the message from its full text.
                outcome = exception is MonkeyException ? exception.Message : monkey.Fault(exception.ToString()).Message;
            }
            output.WriteLine($"{start.Name,-17} seed {monkey.Seed}: {monkey.Frames} frames, {monkey.Probes} probes (at most {monkey.MostProbeMoves} moves), "
                + $"{monkey.Relaunches} relaunches, {watch.Elapsed.TotalSeconds:0.0} s: {outcome}");
            // Flushed at once, so that a long run shows its finished rounds even through a pipe.
            output.Flush();
            visited.UnionWith(monkey.Visited);
        }
        output.WriteLine($"  visited: {string.Join(", ", visited)}");
        output.WriteLine($"{chosen.Count - failed} of {chosen.Count} rounds passed in {total.Elapsed.TotalSeconds:0.0} s");
        return failed == 0 ? 0 : 1;
    }
}
