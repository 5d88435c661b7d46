using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>Feeds the mixer to the speakers, from SDL's audio thread. Without speakers the game plays in silence.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    public AudioDevice(AudioMixer mixer, Log log)
    {
        _mixer = new(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<AudioMixer>.ToIntPtr(_mixer));

        mixer.HasDevice = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!mixer.HasDevice)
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
