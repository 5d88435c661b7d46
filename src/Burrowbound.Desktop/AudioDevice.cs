using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// Feeds the mixer to the speakers, from SDL's audio thread. The device is opened on a thread of its own, as a sound
/// server can take its time to answer, or never answer: the game draws and plays in silence meanwhile, and without
/// speakers it stays silent.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly Lock _gate = new();
    private readonly Thread _opening;
    private GCHandle<AudioMixer> _mixer;
    private SDL_AudioStream* _stream;
    private bool _disposed;

    // What became of the device, for the log on the main thread.
    private volatile string? _outcome;
    private bool _warns;

    public AudioDevice(AudioMixer mixer)
    {
        _mixer = new(mixer);
        _opening = new Thread(() => Open(mixer)) { IsBackground = true, Name = "Opening the sound device" };
        _opening.Start();
    }

    /// <summary>Once the device is open or given up on, says which in the log; called from the game's own thread.</summary>
    public void Report(Log log)
    {
        if (_outcome is not { } outcome)
            return;
        _outcome = null;
        if (_warns)
            log.Warning(outcome);
        else
            log.Info(outcome);
    }

    /// <summary>Whether the device has been opened or given up on.</summary>
    public bool IsSettled => !_opening.IsAlive;

    public void Dispose()
    {
        // SDL is shut down next: a device that is about to open is let finish first, one that hangs is not waited for long.
        _opening.Join(TimeSpan.FromSeconds(1));
        lock (_gate)
        {
            _disposed = true;
            if (_stream is not null)
                SDL_DestroyAudioStream(_stream);
            _stream = null;

            // A device still opening keeps the mixer's handle, which goes with the process.
            if (IsSettled)
                _mixer.Dispose();
        }
    }

    private void Open(AudioMixer mixer)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<AudioMixer>.ToIntPtr(_mixer))
            : null;
        lock (_gate)
        {
            if (_disposed)
            {
                if (stream is not null)
                    SDL_DestroyAudioStream(stream);
                return;
            }
            _stream = stream;
            mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        }
        _warns = !mixer.HasDevice;
        _outcome = mixer.HasDevice ? $"Sound through {SDL_GetCurrentAudioDriver()}" : $"No sound: {SDL_GetError()}";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int chunkBytes = ChunkSamples * sizeof(float);
        float* samples = stackalloc float[ChunkSamples];
        for (; wantedBytes > 0; wantedBytes -= chunkBytes)
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)samples, chunkBytes);
        }
    }
}
