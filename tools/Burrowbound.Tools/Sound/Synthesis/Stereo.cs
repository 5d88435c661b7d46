/*
 * Holds two channels of samples at one fixed rate, which synthesis, reverb and levelling change in
 * place, and the conversions from seconds and decibels they share.
 */
namespace Burrowbound.Tools.Sound;

internal sealed class Stereo(int length)
{
    public const int Rate = 44100;

    public double[] Left { get; } = new double[length];
    public double[] Right { get; } = new double[length];
    public int Length => Left.Length;
    public double Seconds => (double)Length / Rate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// A factor for amplitude, not power: -20 gives 0.1, and 6 about 2.
    /// </summary>
    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public double Magnitude(int index) => Math.Max(Math.Abs(Left[index]), Math.Abs(Right[index]));

    /// <summary>
    /// Throws when the buffer is empty.
    /// </summary>
    public double Peak() => Enumerable.Range(0, Length).Max(Magnitude);

    public void Scale(Func<int, double> gainAt)
    {
        for (int i = 0; i < Length; i++)
        {
            double gain = gainAt(i);
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }
}
