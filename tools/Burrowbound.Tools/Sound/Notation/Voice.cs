namespace Burrowbound.Tools.Sound;

/// <summary>An instrument as one score plays it.</summary>
internal sealed record Voice(Instrument Instrument)
{
    public double Level { get; private init; }
    public double Pan { get; private init; }

    /// <summary>The lowest note of its chords, and the note that a drum is tuned to.</summary>
    public int From { get; private init; } = 60;

    /// <summary>Octaves added to written notes, so that voices in different registers can share a phrase.</summary>
    public int Octave { get; private init; }

    /// <summary>Depth in semitones of a quick, comic vibrato.</summary>
    public double Wobble { get; private init; }

    /// <summary>Pulses a second that the sound is chopped into.</summary>
    public double Flutter { get; private init; }

    public static Voice Parse(string instrument, IEnumerable<string> options) =>
        options.Aggregate(new Voice(Instruments.Named(instrument)), (voice, option) => option.Split('=') switch
        {
            ["level", var value] => voice with { Level = Words.Number(value, -60, 20) },
            ["pan", var value] => voice with { Pan = Words.Number(value, -1, 1) },
            ["from", var value] => voice with { From = Words.Pitch(value) },
            ["octave", var value] => voice with { Octave = (int)Words.Number(value, -3, 3) },
            ["wobble", var value] => voice with { Wobble = Words.Number(value, 0, 12) },
            ["flutter", var value] => voice with { Flutter = Words.Number(value, 0, 100) },
            _ => throw new SoundException($"unknown option '{option}'"),
        });
}
