namespace Burrowbound.Tools.Sound;

/// <summary>Loudness as the ear judges it: K-weighted after ITU-R BS.1770, without its gate.</summary>
internal static class Loudness
{
    private static readonly Biquad Shelf = new(1.530841, -2.650980, 1.169079, -1.663655, 0.712595);
    private static readonly Biquad LowCut = Biquad.HighPass(38.1, 0.5);

    /// <summary>The loudest stretch of the given number of samples, in LUFS.</summary>
    public static double Loudest(Stereo audio, int window)
    {
        var (left, right) = Weighted(audio);
        double energy = 0, most = 0;
        for (int i = 0; i < audio.Length; i++)
        {
            energy += Power(i) - (i >= window ? Power(i - window) : 0);
            most = Math.Max(most, energy);
        }
        return -0.691 + 10 * Math.Log10(most / window);

        double Power(int i) => left[i] * left[i] + right[i] * right[i];
    }

    public static (double[] Left, double[] Right) Weighted(Stereo audio) =>
        (LowCut.Apply(Shelf.Apply(audio.Left)), LowCut.Apply(Shelf.Apply(audio.Right)));
}
