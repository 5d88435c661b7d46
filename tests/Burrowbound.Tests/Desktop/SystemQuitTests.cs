using System.Diagnostics;
using System.Runtime.InteropServices;
using Burrowbound.Desktop;

namespace Burrowbound.Tests;

public sealed class SystemQuitTests
{
    // If the game did not take the signal over, the runtime would end this test run with it. Ctrl+C is left out: the
    // test runner stops the run for it.
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 15)]
    [InlineData(PosixSignal.SIGHUP, 1)]
    public void A_signal_from_the_system_is_noted_for_the_game_to_quit_and_save_rather_than_ending_it(PosixSignal signal, int number)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var quit = new SystemQuit();
        Assert.Null(quit.Asked);
        using (var kill = Process.Start("kill", $"-{number} {Environment.ProcessId}"))
        {
            kill.WaitForExit();
            Assert.Equal(0, kill.ExitCode);
        }
        var waited = Stopwatch.StartNew();
        while (quit.Asked is null && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(10);
        Assert.Equal(signal.ToString(), quit.Asked);
    }
}
