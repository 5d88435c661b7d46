namespace Burrowbound.Tests;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly GameDriver _game = new GameSetup().WithSave().Boot();

    private static SoundPlayer Music => SoundManager.getInstance().getBGMPlayer();
    private static SoundPlayer Effects => SoundManager.getInstance().getSEPlayer();
    private static SaveDataManager Save => SaveDataManager.getInstance();
    private static IEnumerable<string> Heard =>
        Run.Audio.Sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_tune_replaces_the_old_at_the_position_asked_for()
    {
        Music.play("set_panel", loop: true, startTime: 12.5f);
        _game.Wait(1);
        Music.play("play_0", loop: true, startTime: Music.getNowPlayTime("set_panel"));

        Assert.Equal(["bgm_play_0"], Heard);
        Assert.Equal(13.5f, Music.getNowPlayTime("play_0"), 0.05f);
    }

    [Fact]
    public void Tunes_changed_while_muted_or_in_the_background_leave_only_the_last_to_be_heard()
    {
        Save.setBGMVolume(0);
        Music.play("set_panel", loop: true);
        Music.play("play_0", loop: true);
        _game.Runtime.SetBackground(true);
        _game.Runtime.SetBackground(false);
        Assert.Empty(Heard);
        Save.setBGMVolume(5);
        Music.restart();
        Assert.Equal(["bgm_play_0"], Heard);

        _game.Runtime.SetBackground(true);
        Assert.Empty(Heard);
        Music.play("play_1", loop: true);
        Music.play("play_2", loop: true);
        Effects.play("start");
        Assert.Empty(Heard);
        _game.Runtime.SetBackground(false);
        Assert.Equal(["bgm_play_2"], Heard);
    }

    [Fact]
    public void A_fade_pauses_its_own_tune_but_not_one_that_has_replaced_it()
    {
        Music.play("play_0", loop: true);
        Music.pause(fade: new(1, 0));
        _game.Wait(0.5);
        Assert.Equal(0.5f, Music.sources[0].Volume, 0.05f);
        _game.Wait(0.6);
        Assert.Empty(Heard);

        Music.play("play_0", loop: true);
        Music.pause(fade: new(1, 0));
        Music.play("set_panel", loop: true);
        _game.Wait(1.1);
        Assert.Equal(("bgm_set_panel", 1), (Heard.Single(), Music.sources[0].Volume));
    }

    [Fact]
    public void A_full_pool_gives_up_its_oldest_source_whose_timer_spares_the_newer_play()
    {
        float length = Effects.getSoundLength("start");
        Assert.Equal([0, 1, 2], new[] { "start", "START", "start" }.Select(key => Effects.play(key)));
        _game.Wait(length / 2);
        Assert.Equal(0, Effects.play("start"));

        _game.Wait(length * 0.75);
        Assert.Equal([true, false, false], Effects.sources.Select(source => source.IsPlaying));
        _game.Wait(length / 2);
        Assert.All(Effects.sources, source => Assert.Null(source.Clip));
    }

    [Fact]
    public void A_muted_effect_is_skipped_but_still_calls_back()
    {
        Music.stop();
        Save.setSEVolume(0);
        bool called = false;
        Assert.Equal((0, -1), (Effects.play("start", callback: () => called = true), Effects.play("no such clip")));
        Assert.Equal((0, false), (Heard.Count(), called));
        _game.Wait(Effects.getSoundLength("start") + 0.1);
        Assert.True(called);

        Effects.play("start", optionIgnore: true);
        Assert.Equal(["ji_start"], Heard);
    }

    [Fact]
    public void Volume_steps_reach_the_mixer_in_decibels()
    {
        Assert.Equal(-6.0206f, Music.sources[0].Group!.Decibels, 0.001f);
        SoundManager.getInstance().setBGMVolume(0);
        SoundManager.getInstance().setSEVolume(1);
        Assert.Equal(-96, Music.sources[0].Group!.Decibels);
        Assert.Equal(-20, Effects.sources[2].Group!.Decibels, 0.001f);
    }
}
