/*
 * Turns one note into sound and adds it to a shared stereo buffer. Play works out the frequency at
 * every sample first, since the overtones and the noise both follow that curve, then sums them
 * into one mono wave. Level, envelope and pan are applied as the wave is added to the buffer,
 * which must reach at least to the note's End. The random source is shared between notes, so their
 * order affects the result.
 */
namespace Burrowbound.Tools.Sound;

internal static class Synthesiser
{
    private const double HighestFrequency = 14000;

    public static double End(Note note) => note.Start + note.Length + note.Voice.Instrument.Release;

    public static void Play(Note note, Stereo output, Random random)
    {
        var instrument = note.Voice.Instrument;
        int first = Stereo.Samples(note.Start);
        // The difference of two rounded positions, not a rounded duration, so the last index stays
        // inside a buffer sized from the latest End.
        double[] frequency = new double[Stereo.Samples(End(note)) - first];
        for (int i = 0; i < frequency.Length; i++)
            frequency[i] = 440 * Math.Pow(2, (Pitch(note, (double)i / Stereo.Rate) - 69) / 12);

        double[] wave = new double[frequency.Length];
        foreach (var overtone in instrument.Overtones)
            AddOvertone(overtone, frequency, wave);
        if (instrument.Noise is { } noise)
            AddNoise(noise, frequency, wave, random);

        // No player strikes twice alike.
        double gain = Stereo.Gain(note.Voice.Level + note.Accent + random.NextDouble() - 0.5);
        // Equal-power panning: -1 is all left, 1 all right, and 0 gives each side about 0.71, so
        // loudness holds across the middle.
        var (right, left) = Math.SinCos((note.Voice.Pan + 1) * Math.PI / 4);
        for (int i = 0; i < wave.Length; i++)
        {
            double sample = wave[i] * gain * Envelope(note, (double)i / Stereo.Rate);
            output.Left[first + i] += sample * left;
            output.Right[first + i] += sample * right;
        }
    }

    /// <summary>
    /// Pitches are spread evenly over the note's length: with three, a quarter of the way in lies
    /// halfway between the first two. The last is held through the release. Bend dies away within a
    /// few hundredths of a second, and vibrato fades in after 0.15 seconds.
    /// </summary>
    private static double Pitch(Note note, double time)
    {
        var instrument = note.Voice.Instrument;
        double position = Math.Min(time / note.Length, 1) * (note.Pitches.Count - 1);
        int index = (int)position;
        return double.Lerp(note.Pitches[index], note.Pitches[Math.Min(index + 1, note.Pitches.Count - 1)], position - index)
            + instrument.Bend * Math.Exp(-time / 0.02)
            + instrument.Vibrato * Ramp((time - 0.15) / 0.3) * Math.Sin(Math.Tau * 5.2 * time)
            + note.Voice.Wobble * Math.Sin(Math.Tau * 13 * time);
    }

    private static double Envelope(Note note, double time)
    {
        var instrument = note.Voice.Instrument;
        // Swings between 0.1 and 1; a Flutter of 0 keeps it at 1.
        double flutter = 0.55 + 0.45 * Math.Cos(Math.Tau * note.Voice.Flutter * time);
        // The second ramp stays at 1 until the note's length is over, then falls to 0 across the
        // release.
        return Ramp(time / instrument.Attack) * Ramp(1 - (time - note.Length) / instrument.Release) * flutter;
    }

    private static double Ramp(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>
    /// After the given seconds the level has fallen to about 37 percent.
    /// </summary>
    private static double DecayPerSample(double seconds) => Math.Exp(-1 / (seconds * Stereo.Rate));

    private static void AddOvertone(Overtone overtone, double[] frequency, double[] wave)
    {
        // Judged by the highest frequency the note reaches, so an overtone is left out whole
        // rather than cutting off during a glide.
        if (frequency.Max() * overtone.Ratio > HighestFrequency)
            return;

        double phase = 0, level = overtone.Level, decay = DecayPerSample(overtone.Decay);
        for (int i = 0; i < wave.Length && level > 1e-5; i++)
        {
            wave[i] += level * Math.Sin(phase);
            // Phase is summed step by step, because computing it from time and the current
            // frequency would make it jump whenever the pitch moves.
            phase += Math.Tau * frequency[i] * overtone.Ratio / Stereo.Rate;
            level *= decay;
        }
    }

    // A state-variable filter, because it stays stable while its centre sweeps.
    private static void AddNoise(NoiseBand noise, double[] frequency, double[] wave, Random random)
    {
        double level = noise.Level, decay = DecayPerSample(noise.Decay), bandState = 0, lowState = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            // The cap keeps the tangent finite and positive, as it runs to infinity at half the
            // sample rate.
            double tuning = Math.Tan(Math.PI * Math.Min(frequency[i] * noise.Ratio, HighestFrequency) / Stereo.Rate);
            double white = 2 * random.NextDouble() - 1;
            double band = (bandState + tuning * (white - lowState)) / (1 + tuning * (tuning + 1 / noise.Focus));
            bandState = 2 * band - bandState;
            lowState += 2 * tuning * band;
            // Narrow and low bands let less through; this evens them out.
            wave[i] += level * band * Math.Sqrt(3 / (tuning * noise.Focus));
            level *= decay;
        }
    }
}
