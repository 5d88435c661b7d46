/*
 * Adds a room's echo to a buffer in place. Send first takes a filtered, smeared mono copy of the
 * dry sound; Add then runs it sample by sample through the delay lines, whose damped outputs are
 * mixed and fed back. Even lines are heard on the left, odd ones on the right. The buffer is not
 * lengthened, so callers leave TailSeconds free at its end.
 */
namespace Burrowbound.Tools.Sound;

/// <summary>A soft room: eight delay lines that feed each other.</summary>
internal static class Reverb
{
    public const double TailSeconds = 2.5;
    private const double DecaySeconds = 1.5;

    // Primes, so that the echoes never line up into a pitch.
    private static readonly int[] Delays = [1009, 1237, 1499, 1783, 2081, 2411, 2749, 3163];
    private static readonly int[] DiffuserDelays = [149, 283, 457];

    public static void Add(Stereo audio, double amount)
    {
        double[] input = Send(audio);
        double[][] lines = [.. Delays.Select(delay => new double[delay])];
        // Each pass costs a line its share of 60 dB over DecaySeconds: 1009 samples of 66150 lose
        // about 0.9 dB, so long and short lines fade together.
        double[] feedback = [.. Delays.Select(delay => Stereo.Gain(-60.0 * delay / Stereo.Samples(DecaySeconds)))];
        double[] damped = new double[lines.Length];
        for (int i = 0; i < audio.Length; i++)
        {
            double sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                // This slot was written one full delay ago. Moving only 0.6 of the way to it dulls
                // the treble on every pass.
                damped[n] += 0.6 * (lines[n][i % Delays[n]] * feedback[n] - damped[n]);
                sum += damped[n];
            }
            for (int n = 0; n < lines.Length; n++)
            {
                // Subtracting a quarter of the sum spreads the echoes over all lines without
                // adding energy. It needs the complete sum, hence two loops.
                lines[n][i % Delays[n]] = (n % 4 < 2 ? input[i] : -input[i]) + damped[n] - 2 * sum / lines.Length;
                (n % 2 == 0 ? audio.Left : audio.Right)[i] += 0.4 * amount * damped[n];
            }
        }
    }

    private static double[] Send(Stereo audio)
    {
        // Bass stays dry, or the room turns it to mud.
        double[] send = Biquad.HighPass(220, 0.7).Apply([.. audio.Left.Zip(audio.Right, (left, right) => (left + right) / 2)]);
        foreach (int delay in DiffuserDelays)
        {
            double[] line = new double[delay];
            for (int i = 0; i < send.Length; i++)
            {
                // An all-pass step: it smears the sound in time but leaves the balance of
                // frequencies alone.
                double delayed = line[i % delay];
                line[i % delay] = send[i] + 0.6 * delayed;
                send[i] = delayed - 0.6 * line[i % delay];
            }
        }
        return send;
    }
}
