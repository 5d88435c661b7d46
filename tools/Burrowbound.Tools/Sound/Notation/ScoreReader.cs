/*
 * Turns a score's text into a `Score` by running each line as a command that changes the reader's
 * state, so order matters: voices and phrases must be defined above their use. `Read` makes a
 * fresh reader per score and feeds it line by line through `ReadLine`. A voice's line goes through
 * `Expand` and `Play` to the current section, which works in beats, and `Seconds` turns those
 * beats into time. `Finish` checks the result once the last line is in.
 */
namespace Burrowbound.Tools.Sound;

/// <summary>Reads the notation that the README beside the scores describes.</summary>
internal sealed class ScoreReader
{
    private readonly Dictionary<string, Voice> _voices = [];
    private readonly Dictionary<string, string> _phrases = [];
    private readonly List<Note> _notes = [];
    /// <summary>
    /// Pitch classes 0 to 11 that later voice lines may use; null leaves them unchecked.
    /// </summary>
    private HashSet<int>? _scale;
    private Section? _section;
    private double _tempo = 120;
    private int _beats = 4;
    private double _swing;
    private double _room = 0.1;
    private double _trim;
    private bool _loops;

    public static Score Read(string name, string text)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                reader.ReadLine(Words.Split(line));
            }
            catch (SoundException error)
            {
                // Messages thrown while reading a line carry no full stop, because this adds it
                // along with the place.
                throw new SoundException($"{name}, line {index + 1}: {error.Message}.");
            }
        }
        return reader.Finish(name);
    }

    private Score Finish(string name)
    {
        if (_notes.Count == 0)
            throw new SoundException($"{name} has no notes.");
        if (_loops && _section is null)
            throw new SoundException($"{name} loops, but has no section to give it a length.");
        // The last section ends where the whole tune does, since each starts at the end of the one
        // before.
        return new Score(_notes, _loops ? Seconds(_section!.End) : null, _room, _trim);
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]: break;
            // `Seconds` applies one tempo and swing to beats counted from the start of the score,
            // so a later change would pull new notes out of line with those already placed. This
            // case must stay above the ones that set the values.
            case ["tempo" or "beats" or "swing", ..] when _section is not null:
                throw new SoundException($"'{words[0]}' belongs before the first section");
            case ["loop"]: _loops = true; break;
            case ["tempo", var value]: _tempo = Words.Number(value, 20, 400); break;
            case ["beats", var value]: _beats = (int)Words.Number(value, 1, 12); break;
            case ["swing", var value]: _swing = Words.Number(value, 0, 0.25); break;
            case ["room", var value]: _room = Words.Number(value, 0, 1); break;
            case ["trim", var value]: _trim = Words.Number(value, -20, 6); break;
            // Flats and sharps can leave the octave: cb is -1 and becomes 11, b# is 12 and becomes
            // 0.
            case ["scale", .. var names]: _scale = [.. names.Select(name => (Words.PitchClass(name) + 12) % 12)]; break;
            case ["voice", var name, var instrument, .. var options]: _voices[name] = Voice.Parse(instrument, options); break;
            case ["phrase", var name, .. var steps]: AddToPhrase(name, Expand(steps)); break;
            case ["section", .. var chords]: _section = new Section(_section?.End ?? 0, _beats, Expand(chords)); break;
            // Times here are plain seconds, untouched by tempo, swing, section or scale. Pitches
            // joined by '>' make one gliding note.
            case ["at", var start, var length, var instrument, var pitches, .. var options]:
                _notes.Add(new Note(Voice.Parse(instrument, options), Words.Number(start, 0, 600),
                    Words.Number(length, 0.001, 60), [.. pitches.Split('>').Select(Words.Pitch)]));
                break;
            case [var name, .. var steps] when _voices.TryGetValue(name, out var voice): Play(voice, Expand(steps)); break;
            default: throw new SoundException($"'{string.Join(' ', words)}' is neither a complete command nor a voice's line");
        }
    }

    /// <summary>
    /// Repeating a phrase's name adds bars to it. Lines that used it earlier keep the shorter text,
    /// as `Expand` copies it on use.
    /// </summary>
    private void AddToPhrase(string name, string bars) =>
        _phrases[name] = _phrases.TryGetValue(name, out string? earlier) ? $"{earlier} | {bars}" : bars;

    private string Expand(string[] words) => string.Join(' ', words.Select(word => word is ['$', .. var name]
        ? _phrases.GetValueOrDefault(name) ?? throw new SoundException($"unknown phrase '{name}'")
        : word));

    private void Play(Voice voice, string line)
    {
        if (_section is null)
            throw new SoundException("a voice's line needs a section before it");

        foreach (var (start, end, pitches) in _section.Play(voice, line))
        {
            // Leaning on the beat, and most on the first of the bar, keeps a line from sounding typed in.
            double accent = start % _beats == 0 ? 0 : start % 1 == 0 ? -1 : -2.5;
            foreach (int pitch in pitches)
            {
                if (_scale?.Contains(pitch % 12) == false)
                    throw new SoundException($"bar {(int)(start / _beats) + 1} of the score has a note outside its scale");
                // Each pitch of a chord becomes its own note, because several pitches in one note
                // would be a glide. The length is a difference of two converted times, as swing
                // depends on where a beat lies.
                _notes.Add(new Note(voice, Seconds(start), Seconds(end) - Seconds(start), [pitch], accent));
            }
        }
    }

    /// <summary>
    /// Swing delays the middle of a beat most and leaves whole beats alone. At tempo 120 and swing
    /// 0.1, beat 1.5 sounds as 1.6, at 0.8 s. Up to the 0.25 that `ReadLine` allows, later beats
    /// stay later.
    /// </summary>
    private double Seconds(double beat) => (beat + _swing * (1 - Math.Abs(2 * (beat % 1) - 1))) * 60 / _tempo;
}
