using System.Runtime.InteropServices;

namespace Burrowbound.Tests;

/// <summary>The system ending the real game, each in a process of its own, with progress that could not be saved yet.</summary>
public sealed class SystemEndTests
{
    private const string Lost = "Burrowbound ends without its latest progress";

    // Closing the terminal ends the game with a hang-up, and from then on every word the game writes there fails.
    [Theory]
    [InlineData(PosixSignal.SIGTERM, false, true)]
    [InlineData(PosixSignal.SIGTERM, false, false)]
    [InlineData(PosixSignal.SIGHUP, true, true)]
    [InlineData(PosixSignal.SIGHUP, true, false)]
    public void The_system_ending_the_game_makes_its_last_try_and_says_what_was_lost(PosixSignal signal, bool terminalGone, bool savesAgain)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var game = new GameProcess(GameProcess.WithSaveKeptOut(carrots: 37), onTerminal: terminalGone);
        game.WaitForFirstPicture();
        Assert.Null(game.SavedCarrots());
        if (terminalGone)
            game.CloseTerminal();
        if (savesAgain)
            game.LetSave();

        game.Signal(signal);
        Assert.Equal(0, game.Ended());
        Assert.Contains($"The system asks the game to end ({signal})", game.LogText);
        Assert.Equal(savesAgain ? 37 : null, game.SavedCarrots());
        Assert.Equal(!savesAgain, game.LogText.Contains(Lost, StringComparison.Ordinal));
        if (!terminalGone)
            Assert.Equal(!savesAgain, game.Told.Contains(Lost, StringComparison.Ordinal));

        // The start is watched from its first step, before there is a log to name it in.
        Assert.Matches("^[0-9:.]+ Info: Start: taking the data folder\n", game.LogText);
    }

    [Fact]
    public void Too_low_a_limit_on_open_files_is_told_as_that_and_not_as_a_damaged_install()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var game = new GameProcess(shell: "ulimit -n 64");
        Assert.Equal(1, game.Ended());
        Assert.StartsWith("Burrowbound cannot start: the system lets it open only 64 files at once, and it needs 256.", game.Told);
        Assert.DoesNotContain("damaged", game.Told);
        Assert.False(Directory.Exists(game.DataFolder));
    }

    [Fact]
    public void A_session_bus_and_a_sound_server_that_take_the_connection_and_never_answer_are_left_out_rather_than_waited_for()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var bus = new SilentServer();
        using var sound = new SilentServer();
        using var game = new GameProcess(environment: new Dictionary<string, string>
        {
            ["DBUS_SESSION_BUS_ADDRESS"] = $"unix:path={bus.Path}",
            ["SDL_AUDIO_DRIVER"] = "pulseaudio",
            ["PULSE_SERVER"] = $"unix:{sound.Path}",
        });
        game.WaitForFirstPicture();
        Assert.Contains($"Warning: The session bus at unix:path={bus.Path} took the connection and did not answer", game.LogText);
        // Set aside, the bus is no longer named as one that the display system asks.
        Assert.Contains("Info: Start: starting the display system\n", game.LogText);
        Assert.Contains($"Warning: No sound: the PulseAudio sound server at {sound.Path} took the connection and did not answer", game.LogText);
        Assert.Matches("Start: asking whether the sound server answers\n.*\n.*Start: drawing the first picture", game.LogText);
        game.Signal(PosixSignal.SIGTERM);
        Assert.Equal(0, game.Ended());
    }
}
