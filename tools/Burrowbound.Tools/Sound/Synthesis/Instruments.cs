/*
 * Holds the fixed table of instruments that scores choose from by name; `Voice.Parse` looks them
 * up through `Named`.
 */
namespace Burrowbound.Tools.Sound;

internal static class Instruments
{
    /// <summary>
    /// Each entry gives attack and release in seconds, then overtones as ratio, level and decay.
    /// The marimba's fundamental thus starts at 1.2 and is down to about 0.44 after 0.3 s, while
    /// its overtone at four times the frequency falls as far in 0.06 s. An overtone without a
    /// decay, as in the pad, does not fade by itself while the note is held. Where the list is
    /// empty, the note's pitch only places the noise band.
    /// </summary>
    private static readonly Dictionary<string, Instrument> All = new()
    {
        ["marimba"] = new(0.002, 0.45, [new(1, 1.2, 0.3), new(4, 0.3, 0.06), new(9.9, 0.06, 0.018)])
        {
            Noise = new(2, 0.12, 1.5, 0.006),
        },
        ["kalimba"] = new(0.002, 0.6, [new(1, 1, 0.5), new(2, 0.16, 0.22), new(3, 0.06, 0.12), new(6.2, 0.14, 0.025)]),
        ["bell"] = new(0.002, 1.3, [new(1, 0.8, 0.8), new(2, 0.2, 0.45), new(4, 0.14, 0.2), new(5.4, 0.04, 0.07)]),
        ["keys"] = new(0.005, 0.25,
            [new(1, 0.8, 1.1), new(2, 0.3, 0.6), new(3, 0.1, 0.3), new(4, 0.05, 0.18), new(7, 0.03, 0.04)]),
        ["pan"] = new(0.006, 0.4,
            [new(1, 0.9, 0.4), new(2, 0.45, 0.3), new(2.008, 0.2, 0.3), new(3, 0.2, 0.14), new(4, 0.08, 0.08)]),
        ["harp"] = new(0.003, 0.7, Plucked(count: 8, slope: 1.8, decay: 0.7)),
        ["pluck"] = new(0.003, 0.12, Plucked(count: 12, slope: 1.3, decay: 0.32)),
        // Its upper harmonics carry the line on loudspeakers too small for the fundamental.
        ["bass"] = new(0.007, 0.1,
            [new(1, 0.9, 0.7), new(2, 0.5, 0.4), new(3, 0.22, 0.22), new(4, 0.1, 0.12), new(5, 0.04, 0.08)]),

        ["flute"] = new(0.045, 0.09, [new(1, 0.55, 4), new(2, 0.16, 3), new(3, 0.07, 2), new(4, 0.02, 1)])
        {
            Noise = new(2, 0.025, 4, 0.3),
            Vibrato = 0.13,
            Bend = -0.25,
        },
        ["reed"] = new(0.03, 0.07, [new(1, 0.5, 3), new(2, 0.04), new(3, 0.24, 2), new(5, 0.1, 1.5), new(7, 0.03, 1)])
        {
            Vibrato = 0.06,
            Bend = -0.2,
        },
        ["whistle"] = new(0.02, 0.06, [new(1, 0.6), new(2, 0.04), new(3, 0.025)]) { Noise = new(1, 0.025, 12), Vibrato = 0.16 },
        // Pairs a hair apart beat slowly against each other, like a section of players.
        ["pad"] = new(0.35, 0.5,
            [new(0.998, 0.3), new(1.002, 0.2), new(1.997, 0.08), new(2.003, 0.12), new(3.002, 0.05), new(3.997, 0.02)]),

        ["drum"] = new(0.002, 0.2, [new(1, 1.2, 0.08), new(1.6, 0.25, 0.035)]) { Noise = new(6, 0.08, 1, 0.008), Bend = 7 },
        ["block"] = new(0.001, 0.08, [new(1, 1, 0.022), new(2.6, 0.35, 0.01)]) { Noise = new(2, 0.2, 2, 0.004) },
        ["shaker"] = new(0.012, 0.08, []) { Noise = new(1, 0.6, 2, 0.03) },
        ["brush"] = new(0.003, 0.15, []) { Noise = new(1, 0.6, 0.9, 0.055) },

        ["blip"] = new(0.003, 0.04, [new(1, 1, 0.09), new(2, 0.15, 0.05)]),
        ["buzz"] = new(0.04, 0.1, [.. Enumerable.Range(1, 16).Select(n => new Overtone(n, 0.4 / n))]),
        ["wind"] = new(0.15, 0.25, []) { Noise = new(1, 0.4, 3) },
        ["spray"] = new(0.008, 0.25, []) { Noise = new(1, 0.6, 1.1, 0.16) },
    };

    /// <summary>
    /// Names are case-sensitive. The message lists the valid ones and leaves its full stop to
    /// `ScoreReader.Read`.
    /// </summary>
    public static Instrument Named(string name) => All.GetValueOrDefault(name)
        ?? throw new SoundException($"unknown instrument '{name}'; there are {string.Join(", ", All.Keys)}");

    /// <summary>
    /// Builds a harmonic series in which higher overtones start quieter and fade sooner. A larger
    /// slope gives a duller tone: the harp's second overtone starts at 0.8 / 2^1.8, about 0.23, and
    /// the pluck's at about 0.32. The harp's decay drops from 0.7 s to about 0.43 s at that
    /// overtone.
    /// </summary>
    private static Overtone[] Plucked(int count, double slope, double decay) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, 0.8 / Math.Pow(n, slope), decay / Math.Pow(n, 0.7)))];
}
