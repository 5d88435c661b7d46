namespace Burrowbound.Tools.Sound;

internal static class Limiter
{
    private const double AttackSeconds = 0.004;
    private const double ReleaseSeconds = 0.04;

    /// <summary>Ducks the level around every peak that would pass the ceiling.</summary>
    public static void Apply(Stereo audio, double ceiling, bool loops)
    {
        int length = audio.Length;
        double[] cut = [.. Enumerable.Range(0, length).Select(i => Math.Max(0, 1 - ceiling / audio.Magnitude(i)))];
        double attack = Math.Exp(-1 / (AttackSeconds * Stereo.Rate)), release = Math.Exp(-1 / (ReleaseSeconds * Stereo.Rate));

        // Going twice round a loop carries the ducking across its seam.
        int span = loops ? 2 * length : length;
        for (int i = 1; i < span; i++)
            cut[i % length] = Math.Max(cut[i % length], cut[(i - 1) % length] * release);
        for (int i = span - 2; i >= 0; i--)
            cut[i % length] = Math.Max(cut[i % length], cut[(i + 1) % length] * attack);
        audio.Scale(i => 1 - cut[i]);
    }
}
