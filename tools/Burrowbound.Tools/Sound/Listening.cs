using NVorbis;

namespace Burrowbound.Tools.Sound;

/// <summary>
/// Measures what the player hears: a recording of the window's output (SDL's disk audio driver writes 32-bit float
/// stereo), or the levels of the clips in the content folder.
/// </summary>
internal static class Listening
{
    private const double Second = Stereo.Rate;

    /// <summary>
    /// A line for each second: the loudness of the three seconds up to its end and of its loudest 0.4 s, its peak, and its
    /// sharpest bend against that of the second before.
    /// </summary>
    public static int Recording(string file, TextWriter output)
    {
        var audio = ReadRaw(file);
        double[] shortTerm = Loudness(audio, 3), momentary = Loudness(audio, 0.4);
        double[] bends = Bends(audio);
        output.WriteLine("second  LUFS(3 s)  LUFS(0.4 s)  peak dBFS  click");
        for (int start = 0; start + Second <= audio.Length; start += (int)Second)
        {
            var span = Enumerable.Range(start, (int)Second);
            double peak = span.Max(audio.Magnitude);
            double loudest = span.Max(i => momentary[i]);
            output.WriteLine(
                $"{start / Second,6:F0} {shortTerm[start + (int)Second - 1],10:F1} {loudest,12:F1} {Decibels(peak),10:F1} {Click(bends, start, (int)Second),6:F1}");
        }
        int clipped = Enumerable.Range(0, audio.Length).Count(i => audio.Magnitude(i) >= 1);
        output.WriteLine($"{audio.Seconds:F1} s, peak {Decibels(audio.Peak()):F2} dBFS, {clipped} samples at full scale or over.");
        return clipped == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every clip's length, loudness and peak; for a tune, how sharply its end bends into its start against the sharpest
    /// bend of its last second, so that a seam that clicks stands far above 1.
    /// </summary>
    public static int Levels(string contentFolder, TextWriter output)
    {
        output.WriteLine("clip                      seconds   LUFS  peak dBFS  seam");
        string sounds = Path.Combine(contentFolder, "sound");
        foreach (string file in Directory.GetFiles(sounds, "*.ogg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var audio = Decode(file);
            bool tune = Path.GetFileName(file).StartsWith("bgm_", StringComparison.Ordinal);
            // Tunes are judged whole, effects by their loudest tenth of a second, as the sound tool levels them.
            double loudness = Sound.Loudness.Loudest(audio, tune ? audio.Length : Math.Min(audio.Length, (int)(Second / 10)));
            string seam = tune ? $"{Seam(audio),6:F2}" : "";
            output.WriteLine($"{Path.GetFileNameWithoutExtension(file),-24} {audio.Seconds,8:F2} {loudness,6:F1} {Decibels(audio.Peak()),10:F1} {seam}");
        }
        return 0;
    }

    private static double Seam(Stereo audio)
    {
        int tail = (int)Second;
        var joined = new Stereo(2 * tail);
        for (int i = 0; i < tail; i++)
        {
            (joined.Left[i], joined.Right[i]) = (audio.Left[audio.Length - tail + i], audio.Right[audio.Length - tail + i]);
            (joined.Left[tail + i], joined.Right[tail + i]) = (audio.Left[i], audio.Right[i]);
        }
        double[] bends = Bends(joined);
        return bends[(tail - 2)..(tail + 3)].Max() / bends[2..(tail - 2)].Max();
    }

    private static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    /// <summary>The loudness of the given seconds up to each sample.</summary>
    private static double[] Loudness(Stereo audio, double seconds)
    {
        var (left, right) = Sound.Loudness.Weighted(audio);
        int window = (int)(seconds * Second);
        double energy = 0;
        double[] result = new double[audio.Length];
        for (int i = 0; i < audio.Length; i++)
        {
            energy += left[i] * left[i] + right[i] * right[i];
            if (i >= window)
                energy -= left[i - window] * left[i - window] + right[i - window] * right[i - window];
            result[i] = -0.691 + 10 * Math.Log10(Math.Max(energy, 1e-12) / window);
        }
        return result;
    }

    /// <summary>How far each sample leaves the straight line through the two before it: a click is a sudden bend.</summary>
    private static double[] Bends(Stereo audio)
    {
        double[] bends = new double[audio.Length];
        for (int i = 2; i < audio.Length; i++)
        {
            bends[i] = Math.Max(
                Math.Abs(audio.Left[i] - 2 * audio.Left[i - 1] + audio.Left[i - 2]),
                Math.Abs(audio.Right[i] - 2 * audio.Right[i - 1] + audio.Right[i - 2]));
        }
        return bends;
    }

    /// <summary>The sharpest bend of a stretch against the loudest one of the stretch before it; 0 in silence.</summary>
    private static double Click(double[] bends, int start, int length)
    {
        double before = bends[Math.Max(0, start - length)..Math.Max(1, start)].Max();
        double here = bends[start..(start + length)].Max();
        return here < 1e-4 ? 0 : here / Math.Max(before, 1e-4);
    }

    private static Stereo ReadRaw(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        var audio = new Stereo(bytes.Length / 8);
        for (int i = 0; i < audio.Length; i++)
            (audio.Left[i], audio.Right[i]) = (BitConverter.ToSingle(bytes, 8 * i), BitConverter.ToSingle(bytes, 8 * i + 4));
        return audio;
    }

    private static Stereo Decode(string file)
    {
        using var reader = new VorbisReader(file);
        float[] samples = new float[reader.TotalSamples * reader.Channels];
        int read = reader.ReadSamples(samples, 0, samples.Length);
        var audio = new Stereo(read / reader.Channels);
        for (int i = 0; i < audio.Length; i++)
        {
            audio.Left[i] = samples[i * reader.Channels];
            audio.Right[i] = samples[i * reader.Channels + reader.Channels - 1];
        }
        return audio;
    }
}
