namespace Burrowbound.Tests;

public class FileWriterTests
{
    [Fact]
    public void Writes_run_one_at_a_time_in_their_turn_and_a_later_write_of_a_file_takes_the_waiting_ones_place()
    {
        using var writer = new FileWriter();
        using var started = new ManualResetEventSlim();
        using var going = new ManualResetEventSlim();
        List<string> ran = [], ended = [];
        void Write(string file, string name, Action? work = null) =>
            writer.Write(file, () =>
            {
                work?.Invoke();
                lock (ran)
                    ran.Add(name);
            }, fault => ended.Add(fault is null ? name : $"{name}: {fault.Message}"));

        Write("a", "a1", () =>
        {
            started.Set();
            going.Wait(TimeSpan.FromSeconds(10));
        });
        Assert.True(started.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        // The first is under way: of the three after it, the second of the file waits its turn after the other file,
        // and the third takes its place.
        Write("b", "b1");
        Write("a", "a2");
        Write("a", "a3", () => throw new IOException("disk full"));
        Assert.True(writer.IsBusy);
        writer.Settle();
        Assert.Empty(ended);

        going.Set();
        Assert.True(writer.Drain(TimeSpan.FromSeconds(10)));
        Assert.Equal(["a1", "b1"], ran);
        Assert.Equal(["a1", "b1", "a3: disk full"], ended);
        Assert.False(writer.IsBusy);
    }
}
