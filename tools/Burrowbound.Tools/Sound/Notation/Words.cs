using System.Globalization;

namespace Burrowbound.Tools.Sound;

/// <summary>Reads the single words that scores are made of.</summary>
internal static class Words
{
    public static string[] Split(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static double Number(string word, double min, double max) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= min && value <= max
            ? value
            : throw new SoundException($"'{word}' is not a number from {min} to {max}");

    /// <summary>The MIDI number of a note such as <c>f#4</c>.</summary>
    public static int Pitch(string word) => word is [_, .., >= '0' and <= '9']
        ? PitchClass(word[..^1]) + 12 * (word[^1] - '0' + 1)
        : throw new SoundException($"'{word}' is not a note such as c4 or f#5");

    /// <summary>Semitones above C of a note name such as <c>bb</c>.</summary>
    public static int PitchClass(string name) => name switch
    {
        [>= 'a' and <= 'g'] => "c d ef g a b".IndexOf(name[0]),
        [_, '#'] => PitchClass(name[..1]) + 1,
        [_, 'b'] => PitchClass(name[..1]) - 1,
        _ => throw new SoundException($"'{name}' is not a note name"),
    };
}
