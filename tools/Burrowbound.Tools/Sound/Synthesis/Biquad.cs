/*
 * A second-order filter held as coefficients already divided by a0, with A1 and A2 subtracted as
 * feedback.
 */
namespace Burrowbound.Tools.Sound;

internal readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    public static Biquad HighPass(double frequency, double q)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * frequency / Stereo.Rate);
        double alpha = sin / (2 * q), a0 = 1 + alpha, b0 = (1 + cos) / (2 * a0);
        // The first three coefficients sum to zero, so a constant offset dies away.
        return new(b0, -2 * b0, b0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public double[] Apply(double[] input)
    {
        double[] output = new double[input.Length];
        double first = 0, second = 0;
        for (int i = 0; i < input.Length; i++)
        {
            output[i] = B0 * input[i] + first;
            // `first` needs the previous sample's `second`, so it must be updated before it.
            first = B1 * input[i] - A1 * output[i] + second;
            second = B2 * input[i] - A2 * output[i];
        }
        return output;
    }
}
