namespace Burrowbound.Tools.Sound;

internal sealed record Chord(int Root, int Third, int Fifth, int? Seventh = null)
{
    public static Chord Parse(string word)
    {
        int rootLength = word is [_, '#' or 'b', ..] ? 2 : 1;
        int root = Words.PitchClass(word[..rootLength].ToLowerInvariant());
        return word[rootLength..] switch
        {
            "" => new(root, 4, 7),
            "m" => new(root, 3, 7),
            "7" => new(root, 4, 7, 10),
            "m7" => new(root, 3, 7, 10),
            "maj7" => new(root, 4, 7, 11),
            "sus" => new(root, 5, 7),
            _ => throw new SoundException($"unknown chord '{word}'"),
        };
    }

    /// <summary>One note, counted from the first root at or above <paramref name="from"/>.</summary>
    public int Tone(string degree, int from) => Above(Root, from) + degree switch
    {
        "1" => 0,
        "3" => Third,
        "5" => Fifth,
        "8" => 12,
        "10" => 12 + Third,
        "12" => 12 + Fifth,
        _ => throw new SoundException($"'{degree}' is not one of the chord tones 1, 3, 5, 8, 10 and 12"),
    };

    /// <summary>
    /// Three notes within an octave, so that one chord leads smoothly to the next. A seventh takes the place of
    /// the root, which the bass has anyway.
    /// </summary>
    public int[] Voicing(int from) => [Above(Root + (Seventh ?? 0), from), Above(Root + Third, from), Above(Root + Fifth, from)];

    private static int Above(int pitch, int from) => from + ((pitch - from) % 12 + 12) % 12;
}
