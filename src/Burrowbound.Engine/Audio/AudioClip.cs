using System.Buffers.Binary;
using NVorbis;

namespace Burrowbound.Engine;

/// <summary>An Ogg Vorbis sound. Short clips are decoded once; long ones are streamed as they play.</summary>
public sealed class AudioClip : IPreparable
{
    private const float LongestDecodedSeconds = 8;

    private readonly byte[] _ogg;
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, byte[] ogg)
    {
        // The two headers say all that is needed, and reading them is far quicker than setting up a decoder.
        int lastPage = ogg.AsSpan().LastIndexOf("OggS\0"u8);
        if (ogg.Length < 64 || !ogg.AsSpan(29).StartsWith("vorbis"u8) || lastPage <= 0 || lastPage + 14 > ogg.Length)
            throw new InvalidDataException("This is not an Ogg Vorbis file.");
        Channels = ogg[39];
        if (Channels is not (1 or 2) || BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(40)) != AudioMixer.SampleRate)
            throw new InvalidDataException($"Sound must be mono or stereo at {AudioMixer.SampleRate} Hz.");
        Frames = BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(lastPage + 6));
        if (Frames <= 0)
            throw new InvalidDataException("The sound is empty.");

        Name = name;
        _ogg = ogg;
        _samples = new(Decode);
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / AudioMixer.SampleRate;

    internal int Channels { get; }
    internal long Frames { get; }
    internal bool IsStreamed => Length > LongestDecodedSeconds;
    internal float[] Samples => _samples.Value;

    public void Prepare()
    {
        // Opening a stream proves its headers here, rather than on the audio thread.
        if (IsStreamed)
            Open().Dispose();
        else
            _ = Samples;
    }

    internal VorbisReader Open(long frame = 0) => OggCut.OpenAt(_ogg, frame);

    private float[] Decode()
    {
        using var reader = Open();
        float[] samples = new float[Frames * Channels];
        reader.ReadSamples(samples);
        return samples;
    }
}
