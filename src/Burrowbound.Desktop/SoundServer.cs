using System.Buffers.Binary;
using System.Net.Sockets;

namespace Burrowbound.Desktop;

/// <summary>
/// SDL starts its sound on the main thread, and there waits for ever on a sound server that takes the connection and
/// never answers. The game asks the servers that SDL would try first, with a time limit, as it asks the session bus,
/// and plays in silence rather than wait.
/// </summary>
internal static class SoundServer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>Why the game should not start its sound, for the log; none when every server there answers.</summary>
    public static string? Silent(Func<string, string?> variable)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        foreach (var (driver, path, hello) in Servers(variable))
        {
            if (!Path.Exists(path) || LocalSocket.Answers(new(path), hello, Patience))
                continue;
            return $"the {driver} sound server at {path} took the connection and did not answer within {Patience.TotalSeconds:0} seconds";
        }
        return null;
    }

    // The servers that SDL would ask, unless it is told to use others; the other ways to play sound ask no server.
    private static IEnumerable<(string Driver, string Path, byte[] Hello)> Servers(Func<string, string?> variable)
    {
        string[] drivers = variable("SDL_AUDIO_DRIVER") is { Length: > 0 } chosen ? chosen.Split(',') : ["pipewire", "pulseaudio"];
        string? runtime = variable("XDG_RUNTIME_DIR") is { Length: > 0 } folder ? folder : null;
        if (drivers.Contains("pipewire") && (variable("PIPEWIRE_RUNTIME_DIR") ?? runtime) is { } pipewireFolder)
            yield return ("pipewire", Path.Combine(pipewireFolder, variable("PIPEWIRE_REMOTE") is { Length: > 0 } remote ? remote : "pipewire-0"),
                PipeWireHello());
        if (!drivers.Contains("pulseaudio"))
            yield break;
        if (variable("PULSE_SERVER") is { Length: > 0 } server)
        {
            // A list of addresses, the first that works taken; only those of sockets in the file system are asked.
            foreach (string address in server.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string path = address.StartsWith("unix:", StringComparison.Ordinal) ? address["unix:".Length..] : address;
                if (path.StartsWith('/'))
                    yield return ("PulseAudio", path, PulseAudioHello());
            }
        }
        else if (runtime is not null)
            yield return ("PulseAudio", Path.Combine(runtime, "pulse", "native"), PulseAudioHello());
    }

    // Its greeting: who the client is, with an empty cookie. The server replies, if only to turn it down.
    private static byte[] PulseAudioHello()
    {
        const int command = 8, cookie = 256;
        var payload = new List<byte>();
        void Number(uint value)
        {
            payload.Add((byte)'L');
            payload.AddRange(BigEndian(value));
        }
        Number(command);
        Number(0);
        Number(32);
        payload.Add((byte)'x');
        payload.AddRange(BigEndian(cookie));
        payload.AddRange(new byte[cookie]);
        return [.. BigEndian((uint)payload.Count), .. BigEndian(uint.MaxValue), .. new byte[12], .. payload];
    }

    // Its greeting, then a request that every server answers, that it has come through.
    private static byte[] PipeWireHello()
    {
        const int hello = 1, sync = 2, integer = 4, structure = 14;
        static byte[] Message(int opcode, uint sequence, params int[] values)
        {
            var body = new List<byte>();
            body.AddRange(Little(8u * 2 * (uint)values.Length));
            body.AddRange(Little(structure));
            foreach (int value in values)
                body.AddRange([.. Little(4), .. Little(integer), .. Little((uint)value), .. new byte[4]]);
            return [.. Little(0), .. Little(((uint)opcode << 24) | (uint)body.Count), .. Little(sequence), .. Little(0), .. body];
        }
        return [.. Message(hello, 0, 3), .. Message(sync, 1, 0, 1)];
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private static byte[] Little(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }
}
