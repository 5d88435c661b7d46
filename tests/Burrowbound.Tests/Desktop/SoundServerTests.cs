/*
 * Points SoundServer.Silent at a server that stays silent, one that closes at once, or none, and
 * checks when it gives a reason to go without sound. The environment is passed in as a lookup, so
 * the process's own variables stay untouched.
 */
using Burrowbound.Desktop;

namespace Burrowbound.Tests;

public sealed class SoundServerTests
{
    [Theory]
    [InlineData("silent", "pulseaudio", true)]
    [InlineData("silent", "pipewire", true)]
    [InlineData("silent", null, true)]
    [InlineData("silent", "dummy", false)]
    [InlineData("closing", null, false)]
    [InlineData("none", null, false)]
    public void Only_a_server_that_takes_the_connection_and_never_answers_keeps_the_sound_off(string server, string? driver, bool silent)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var listening = server == "none" ? null : new SilentServer(closesAtOnce: server == "closing");
        // With no server the path lies in a new empty folder, so there is nothing to connect to.
        string socket = listening?.Path ?? Path.Combine(Directory.CreateTempSubdirectory("burrowbound-server-").FullName, "native");
        // Just one of the two sound systems is led to the socket: for pipewire PULSE_SERVER is
        // unset, otherwise PIPEWIRE_REMOTE names a socket that does not exist.
        var variables = new Dictionary<string, string?>
        {
            ["SDL_AUDIO_DRIVER"] = driver,
            ["PULSE_SERVER"] = driver == "pipewire" ? null : $"unix:{socket}",
            ["PIPEWIRE_RUNTIME_DIR"] = Path.GetDirectoryName(socket),
            ["PIPEWIRE_REMOTE"] = driver == "pipewire" ? "native" : "nothing-there",
        };

        string? why = SoundServer.Silent(name => variables.GetValueOrDefault(name));
        Assert.Equal(silent, why is not null);
        if (silent)
            Assert.Contains($"{(driver == "pipewire" ? "pipewire" : "PulseAudio")} sound server at {socket} took the connection", why);
    }
}
