namespace Burrowbound.Engine;

/// <summary>Adds the sources up for the audio device, which may call from its own thread.</summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;

    private readonly Lock _gate = new();
    private readonly List<AudioSource> _sources = [];
    private readonly Dictionary<string, AudioGroup> _groups = [];
    private readonly float[] _scratch = new float[4096];

    /// <summary>Set by a host that calls <see cref="Mix"/>. Otherwise the sources follow the game's clock in silence.</summary>
    public bool HasDevice { get; set; }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The group of that name, made on first use.</summary>
    public AudioGroup Group(string name) => _groups.TryGetValue(name, out var group) ? group : _groups[name] = new();

    public AudioSource CreateSource()
    {
        var source = new AudioSource(_gate);
        lock (_gate)
            _sources.Add(source);
        return source;
    }

    /// <summary>Fills the buffer with interleaved stereo samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            foreach (var source in _sources)
                source.MixInto(stereo, _scratch);
        }
        foreach (ref float sample in stereo)
            sample = Math.Clamp(sample, -1, 1);
    }

    public void Dispose() => _sources.ForEach(source => source.Clip = null);

    internal void Skip(double seconds)
    {
        foreach (var source in _sources)
            source.Advance((long)Math.Round(seconds * SampleRate));
    }
}

/// <summary>One loudness shared by several sources.</summary>
public sealed class AudioGroup
{
    private const float SilenceBelow = -80;

    public float Decibels { get; set; }

    internal float Gain => Decibels < SilenceBelow ? 0 : MathF.Pow(10, Decibels / 20);
}
