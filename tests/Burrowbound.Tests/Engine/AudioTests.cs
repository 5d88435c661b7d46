namespace Burrowbound.Tests;

public class AudioTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(7.3f)]
    [InlineData(20.01f)]
    public void A_streamed_tune_started_anywhere_and_looped_sounds_as_it_does_played_straight_through(float start)
    {
        using var game = BareEngine.With();
        var source = Run.Audio.CreateSource();
        (source.Clip, source.Loop) = (Run.Assets.Get<AudioClip>("bgm_title"), true);
        source.Play();
        float[] whole = Mix(source.Clip!.Length + 25);

        source.Time = start;
        int offset = 2 * (int)(start * AudioMixer.SampleRate);
        float[] looped = Mix(source.Clip.Length + 1);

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

    private static float[] Mix(float seconds)
    {
        float[] samples = new float[2 * (int)(seconds * AudioMixer.SampleRate)];
        Run.Audio.Mix(samples);
        return samples;
    }
}
