using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// Feeds the mixer to the speakers, from SDL's audio thread. SDL starts its sound only on the main thread, and waits
/// there as long as the sound server takes to answer: the server is asked first, with a time limit, and one that does
/// not answer, like a system without speakers, leaves the game silent.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private GCHandle<AudioMixer> _mixer;
    private readonly SDL_AudioStream* _stream;

    /// <param name="log">Told which device opened, or why none did.</param>
    public AudioDevice(AudioMixer mixer, Log log, Action<string> step)
    {
        _mixer = new(mixer);
        step("asking whether the sound server answers");
        if (SoundServer.Silent(Environment.GetEnvironmentVariable) is { } silent)
        {
            log.Warning($"No sound: {silent}");
            return;
        }
        step("opening the sound device");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        _stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<AudioMixer>.ToIntPtr(_mixer))
            : null;
        mixer.HasDevice = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (mixer.HasDevice)
            log.Info($"Sound through {SDL_GetCurrentAudioDriver()}, on {SDL_GetAudioDeviceName(SDL_GetAudioStreamDevice(_stream)) ?? "its default device"}");
        else
            log.Warning($"No sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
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
