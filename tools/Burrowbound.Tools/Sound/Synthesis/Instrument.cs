namespace Burrowbound.Tools.Sound;

/// <summary>A sine at a multiple of the note's frequency, which falls to 1/e of its level in <c>Decay</c> seconds.</summary>
internal readonly record struct Overtone(double Ratio, double Level, double Decay = double.PositiveInfinity);

/// <summary>A band of noise around a multiple of the note's frequency; a higher <c>Focus</c> makes it narrower.</summary>
internal readonly record struct NoiseBand(double Ratio, double Level, double Focus, double Decay = double.PositiveInfinity);

/// <param name="Attack">Seconds to swell to full level.</param>
/// <param name="Release">Seconds to fade once the note has ended.</param>
/// <param name="Overtones">What it is made of; empty for pure noise.</param>
internal sealed record Instrument(double Attack, double Release, IReadOnlyList<Overtone> Overtones)
{
    public NoiseBand? Noise { get; init; }

    /// <summary>Depth in semitones of the vibrato that long notes grow into.</summary>
    public double Vibrato { get; init; }

    /// <summary>Semitones off pitch at the moment of attack: a drum skin starts sharp, a breath flat.</summary>
    public double Bend { get; init; }
}
