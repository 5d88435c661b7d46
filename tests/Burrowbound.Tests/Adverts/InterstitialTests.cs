/*
 * Checks when InterstitialAD shows an advert, what it answers its caller and what stands still
 * meanwhile. Ask sends a request whose answer lands in _answers, and most tests compare that list
 * with what the service was made to do. ScriptedAdverts lets a test hold, fail or close adverts by
 * hand; the tests with WithAdverts run a poster that is watched and left as a player would.
 */
namespace Burrowbound.Tests;

public class InterstitialTests
{
    /// <summary>
    /// Not among the counted triggers, so a loaded advert shows on the first request.
    /// </summary>
    private const string Uncounted = "Other";

    private readonly List<bool> _answers = [];

    private static bool MusicPlays => SoundManager.getInstance().getBGMPlayer().sources[0].IsPlaying;

    [Fact]
    public void Each_trigger_shows_an_advert_on_every_third_of_its_own_events()
    {
        var adverts = new ScriptedAdverts();
        using var game = adverts.Boot();
        for (int round = 1; round <= 6; round++)
        {
            foreach (string trigger in new[] { "GameClear", "GameOver", "ReturnSetPanelButton" })
            {
                Ask(trigger);
                if (adverts.Showing is not null)
                    adverts.Close();
                game.Step(2);
                // True in rounds 3 and 6 only. A count shared by the triggers would already reach
                // three at the last trigger of round 1.
                Assert.Equal([round % 3 == 0], _answers);
                _answers.Clear();
            }
        }
    }

    /// <summary>
    /// The numbers are not compared as one ordered pair, world first: against (2, 3), 1-3 is
    /// counted although its world is lower, 2-2 is not, and 3-1 is.
    /// </summary>
    [Theory]
    [InlineData("1", "3", true)]
    [InlineData("2", "2", false)]
    [InlineData("3", "1", true)]
    [InlineData("", "1", true)]
    [InlineData("0", "0", false)]
    public void Only_stages_from_the_threshold_on_are_counted(string world, string stage, bool counted)
    {
        using var game = new ScriptedAdverts().Boot();
        InterstitialAD.getInstance()._startDisplayStageName = (2, 3);
        CommonData.getInstance().setData("WORLD_NO", world);
        CommonData.getInstance().setData("STAGE_NO", stage);
        Ask("GameClear");
        Assert.Equal(counted ? 1 : 0, InterstitialAD.getInstance()._resultCount._count);
    }

    [Fact]
    public void Nobody_waits_for_a_service_that_is_still_starting_or_loading()
    {
        var adverts = new ScriptedAdverts { HoldsStart = true, HoldsLoads = true };
        using var game = adverts.Boot();
        InterstitialAD.getInstance().reloadAD();
        Ask("GameClear");
        Assert.Empty(adverts.Loads);

        adverts.AnswerHeld();
        Ask("GameClear");
        Assert.Equal([false, false], _answers);
        // Refused requests leave the count alone, so they do not bring an advert nearer.
        Assert.Equal(0, InterstitialAD.getInstance()._resultCount._count);

        adverts.AnswerHeld();
        Ask(Uncounted);
        Assert.NotNull(adverts.Showing);
    }

    [Fact]
    public void A_request_or_a_reload_during_an_advert_does_not_take_its_callers_answer_away()
    {
        var adverts = new ScriptedAdverts();
        using var game = adverts.Boot();
        List<bool> later = [];
        Ask(Uncounted);
        InterstitialAD.getInstance().reloadAD();
        InterstitialAD.getInstance().startADPlay(Uncounted, later.Add);
        adverts.Close();
        // The advert is closed, but its answer arrives only with the steps below; a request in
        // that gap is refused as well.
        InterstitialAD.getInstance().startADPlay(Uncounted, later.Add);
        Assert.Empty(_answers);

        game.Step(5);
        Assert.Equal([true], _answers);
        Assert.Equal([false, false], later);
    }

    [Fact]
    public void A_failed_showing_answers_false_with_the_sound_on_and_the_next_advert_loaded()
    {
        var adverts = new ScriptedAdverts { FailsToShow = true };
        using var game = adverts.Boot();
        Ask(Uncounted);
        game.Step(2);
        Assert.Equal([false], _answers);
        Assert.True(MusicPlays);

        // Showing works again from here, so an advert on screen proves that a new one was loaded
        // after the failure.
        adverts.FailsToShow = false;
        Ask(Uncounted);
        Assert.NotNull(adverts.Showing);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_poster_holds_the_screen_and_the_sound_for_three_real_seconds(float timeScale)
    {
        using var game = new GameSetup().WithSave().WithAdverts().Boot();
        game.Runtime.Clock.Scale = timeScale;
        Ask(Uncounted);
        game.Click(new Vector2(60, 500));
        game.Runtime.SetBackground(true);
        game.Runtime.SetBackground(false);
        // 2.7 seconds stop just short of the three, and the 0.4 below pass them at 3.1. On game
        // time, scale 0 would never get there and scale 4 would already count 10.8.
        game.Wait(2.7);
        Assert.False(MusicPlays || game.IsShown("Leave") || game.IsShown("Continue") || game.IsLoaded("Load"));

        game.Wait(0.4);
        Assert.True(game.IsShown("Leave"));
        game.LeaveAdvert();
        Assert.Equal([true], _answers);
        Assert.True(MusicPlays);
        game.LeaveTitle();
    }

    [Fact]
    public void The_wheel_does_not_reach_the_board_under_an_advert()
    {
        using var game = new GameSetup().WithSave().WithAdverts().Placing("1-2");
        float size = Camera.Main!.OrthographicSize;
        Ask(Uncounted);
        game.Wheel(Screen.Layout.Center, -3);
        Assert.Equal(size, Camera.Main.OrthographicSize);

        // The same turn of the wheel works once the advert is gone, so the equal size above is the
        // advert's doing.
        game.WatchAdvert().Wheel(Screen.Layout.Center, -3);
        Assert.NotEqual(size, Camera.Main.OrthographicSize);
    }

    [Fact]
    public void Closing_the_result_screen_leaves_for_the_stage_select_only_after_the_advert()
    {
        using var game = new GameSetup().WithSave().WithAdverts().Placing("1-1").ClearStage();
        // A count of one makes the next counted event show its advert, without two others before
        // it.
        InterstitialAD.getInstance()._resultCount._displayCount = 1;
        game.Click("EndUI/CloseButton");
        game.Wait(1);
        Assert.False(game.IsLoaded("Load"));
        game.WatchAdvert().WaitForScene("StageSelect");
    }

    private void Ask(string trigger) => InterstitialAD.getInstance().startADPlay(trigger, _answers.Add);
}
