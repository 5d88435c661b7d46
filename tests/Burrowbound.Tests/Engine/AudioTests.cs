/*
 * Checks the audio mixer by pulling samples from it directly and comparing or measuring them, with
 * no sound device involved in the assertions.
 */
namespace Burrowbound.Tests;

public class AudioTests
{
    // The decoder's own seeking hangs near the second of these positions and throws near the third.
    [Theory]
    [InlineData("bgm_title", 0.5f)]
    [InlineData("bgm_play_1", 10.88959f)]
    [InlineData("bgm_set_panel", 68.4127f)]
    public void A_streamed_tune_started_anywhere_and_looped_sounds_as_it_does_played_straight_through(string tune, float start)
    {
        using var game = BareEngine.With();
        var source = Run.Audio.CreateSource();
        (source.Clip, source.Loop) = (Run.Assets.Get<AudioClip>(tune), true);
        source.Play();
        // The two extra seconds hold the start of the second pass, so one second from any start
        // within the tune can be compared, even across the loop.
        float[] whole = Mix(source.Clip!.Length + 2);

        source.Time = start;
        // Two samples make a frame; rounding to a whole frame before doubling keeps the channels
        // lined up.
        int offset = 2 * (int)(start * AudioMixer.SampleRate);
        float[] looped = Mix(1);

        // Without this, two silent mixes would pass as equal.
        Assert.True(whole.Max() > 0.05f);
        Assert.Equal(0, looped.Select((sample, i) => Math.Abs(sample - whole[offset + i])).Max(), 3);
    }

    [Fact]
    public void A_muted_group_is_silent_and_a_one_shot_stops_at_its_end()
    {
        using var game = BareEngine.With();
        var source = Run.Audio.CreateSource();
        (source.Clip, source.Group) = (Run.Assets.Get<AudioClip>("se_push_button01"), Run.Audio.Group("Effects"));
        source.Play();
        Assert.True(Mix(2).Max() > 0.05f);
        Assert.False(source.IsPlaying);

        source.Group.Decibels = -96;
        source.Play();
        Assert.Equal(0, Mix(2).Max(Math.Abs));
    }

    /// <summary>
    /// Each call carries playback on by the given seconds, so a second call continues where the
    /// first ended.
    /// </summary>
    private static float[] Mix(float seconds)
    {
        float[] samples = new float[2 * (int)(seconds * AudioMixer.SampleRate)];
        Run.Audio.Mix(samples);
        return samples;
    }
}
