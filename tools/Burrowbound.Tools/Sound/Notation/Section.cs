namespace Burrowbound.Tools.Sound;

/// <summary>A run of bars over one chord progression. Its times are in beats from the start of the score.</summary>
internal sealed class Section(double start, int beatsPerBar, string chords)
{
    private readonly Chord[][] _chords = [.. Bars(chords, beatsPerBar).Select(bar => bar.Select(Chord.Parse).ToArray())];

    public double End => start + _chords.Length * beatsPerBar;

    /// <summary>The notes of one voice's line, which repeats until the section is full.</summary>
    public List<(double Start, double End, int[] Pitches)> Play(Voice voice, string line)
    {
        var bars = Bars(line, beatsPerBar);
        if (_chords.Length % bars.Length != 0)
            throw new SoundException($"{bars.Length} bars do not fill a section of {_chords.Length}");

        List<(double Start, double End, int[] Pitches)> notes = [];
        for (int bar = 0; bar < _chords.Length; bar++)
        {
            string[] steps = bars[bar % bars.Length];
            double stepBeats = (double)beatsPerBar / steps.Length;
            for (int step = 0; step < steps.Length; step++)
            {
                double time = start + bar * beatsPerBar + step * stepBeats;
                var chord = _chords[bar][step * _chords[bar].Length / steps.Length];
                if (steps[step] != "-")
                    notes.Add((time, time + stepBeats, Pitches(steps[step], voice, chord)));
                else if (notes.Count > 0)
                    notes[^1] = notes[^1] with { End = time + stepBeats };
                else
                    throw new SoundException("a line cannot begin with a hold");
            }
        }
        return notes;
    }

    private static int[] Pitches(string step, Voice voice, Chord chord) => step switch
    {
        "." => [],
        "o" => [voice.From],
        "x" => chord.Voicing(voice.From),
        [>= '0' and <= '9', ..] => [chord.Tone(step, voice.From)],
        _ => [Words.Pitch(step) + 12 * voice.Octave],
    };

    // Steps share their bar evenly, so without this check a dropped step would pass as an odd rhythm.
    private static string[][] Bars(string line, int beats) =>
    [
        .. line.Split('|').Select(Words.Split).Select((steps, index) =>
            steps.Length > 0 && (steps.Length % beats == 0 || beats % steps.Length == 0)
                ? steps
                : throw new SoundException($"bar {index + 1} has {steps.Length} steps, which do not fit {beats} beats")),
    ];
}
