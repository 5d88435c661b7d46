namespace Burrowbound.Tools.Sound;

/// <summary>Plays a score and brings it to the game's standard level.</summary>
internal static class Mixdown
{
    private const double TuneLoudness = -24;
    private const double EffectLoudness = -16;
    private const double EffectWindowSeconds = 0.1;

    // A tune and three effects stay below full scale even if all peak together, with room for the encoder's overshoot.
    private const double TuneCeiling = 0.25;
    private const double EffectCeiling = 0.22;

    public static Stereo Render(Score score)
    {
        var audio = new Stereo(Stereo.Samples(score.Notes.Max(Synthesiser.End) + Reverb.TailSeconds));
        var random = new Random(1);
        foreach (var note in score.Notes)
            Synthesiser.Play(note, audio, random);
        Reverb.Add(audio, score.Room);

        if (score.LoopSeconds is { } seconds)
        {
            audio = Wrap(audio, Stereo.Samples(seconds));
            Level(audio, TuneLoudness + score.Trim, audio.Length, TuneCeiling, loops: true);
            return audio;
        }
        audio = CutTail(audio);
        Level(audio, EffectLoudness + score.Trim, Stereo.Samples(EffectWindowSeconds), EffectCeiling, loops: false);
        return audio;
    }

    // What still rings at the end of a tune sounds under its beginning, so the seam is a moment like any other.
    private static Stereo Wrap(Stereo audio, int length)
    {
        var loop = new Stereo(length);
        for (int i = 0; i < audio.Length; i++)
        {
            loop.Left[i % length] += audio.Left[i];
            loop.Right[i % length] += audio.Right[i];
        }
        return loop;
    }

    // An effect holds one of only three sources, and the game waits for some, so it ends as soon as it is faint.
    private static Stereo CutTail(Stereo audio)
    {
        double faint = audio.Peak() * Stereo.Gain(-40);
        int fade = Stereo.Samples(0.05);
        int length = Math.Min(audio.Length, Enumerable.Range(0, audio.Length).Last(i => audio.Magnitude(i) >= faint) + fade);
        var clip = new Stereo(length);
        Array.Copy(audio.Left, clip.Left, length);
        Array.Copy(audio.Right, clip.Right, length);
        clip.Scale(i => Math.Min(1, (double)(length - 1 - i) / fade));
        return clip;
    }

    private static void Level(Stereo audio, double loudness, int window, double ceiling, bool loops)
    {
        // Limiting takes some loudness away; a second round wins most of it back.
        for (int round = 0; round < 2; round++)
        {
            double gain = Stereo.Gain(loudness - Loudness.Loudest(audio, window));
            audio.Scale(_ => gain);
            Limiter.Apply(audio, ceiling, loops);
        }
    }
}
