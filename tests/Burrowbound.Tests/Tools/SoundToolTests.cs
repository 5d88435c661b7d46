/*
 * Checks the score reader, the mixdown and the music files of the content folder. Short scores
 * written as text go through ScoreReader.Read, whose notes or refusal are compared directly, or on
 * through Mixdown.Render to samples. The music files are compared by sample count alone.
 */
using Burrowbound.Tools.Sound;
using NVorbis;

namespace Burrowbound.Tests;

public class SoundToolTests
{
    private static readonly string Sounds = Path.Combine(Repository.ContentFolder, "sound");

    [Fact]
    public void A_line_follows_its_chords_holds_its_notes_and_repeats_to_fill_the_section()
    {
        // At tempo 60 a bar lasts 4 seconds and its four steps 1 second each. The one-bar line
        // plays twice: root C (48) held for two steps, third E (52), f#4 (66), then root A (45), B
        // (47) because the third step already falls under G, and f#4 again.
        var score = ScoreReader.Read("test", "loop\ntempo 60\nvoice low bass from=e2\nsection C | Am G\nlow 1 - 3 f#4");

        Assert.Equal(8, score.LoopSeconds);
        Assert.Equal([(0, 2, 48), (2, 1, 52), (3, 1, 66), (4, 2, 45), (6, 1, 47), (7, 1, 66)],
            score.Notes.Select(note => ((int)note.Start, (int)note.Length, note.Pitches[0])));
    }

    [Theory]
    [InlineData("voice a tuba", "line 1: unknown instrument 'tuba'")]
    [InlineData("voice a flute\nsection C\na c4 d4 e4", "line 3: bar 1 has 3 steps")]
    [InlineData("scale c e g\nvoice a flute\nsection C | C\na c4 | f#4", "line 4: bar 2 of the score has a note outside")]
    [InlineData("loop\nat 0 1 blip c4", "no section")]
    public void A_bad_score_is_refused_with_its_place_and_reason(string text, string message) =>
        Assert.Contains(message, Assert.Throws<SoundException>(() => ScoreReader.Read("test", text)).Message);

    [Fact]
    public void The_last_note_of_a_tune_rings_on_into_its_beginning()
    {
        var audio = Mixdown.Render(ScoreReader.Read("test", "loop\nvoice a bell\nsection C\na . . . c4"));

        Assert.Equal(2, audio.Seconds);
        // The bell is struck on the last of four steps, so sound in the first 500 samples must be
        // its tail carried over the loop.
        Assert.True(audio.Left[..500].Max() > 0.02);
        Assert.InRange(audio.Left[0] - audio.Left[^1], -0.01, 0.01);
    }

    /// <summary>
    /// Distinct leaves one length when the matched files agree; a pattern that matches no file
    /// leaves none, which fails too.
    /// </summary>
    [Theory]
    [InlineData("bgm_set_panel.ogg", "bgm_play_*.ogg")]
    [InlineData("bgm_stage_select_0.ogg", "bgm_stage_select_1.ogg")]
    public void Tunes_that_take_over_from_each_other_are_equally_long(string tune, string others) =>
        Assert.Equal([Frames(Path.Combine(Sounds, tune))], Directory.GetFiles(Sounds, others).Select(Frames).Distinct());

    private static long Frames(string file)
    {
        using var reader = new VorbisReader(file);
        return reader.TotalSamples;
    }
}
