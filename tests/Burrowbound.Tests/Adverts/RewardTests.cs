/*
 * Takes rewarded adverts from the offer, through the watch button, to the message that follows,
 * and checks the reward, the watches left and the music. Open fills _controller, which Offer and
 * the waiting helpers read, so it has to run before them. One test lets the game's own poster
 * play; the others boot with ScriptedAdverts, whose adverts end only when the test closes them or
 * makes them fail. The request's finished action counts the payments in _rewards, which starts at
 * zero in each test because xUnit makes a new instance for it.
 */
namespace Burrowbound.Tests;

public class RewardTests
{
    /// <summary>
    /// Names the button both in the offer and in the request, so the count that WatchesLeft reads
    /// belongs to the button that pays.
    /// </summary>
    private const string Hint = "HintButton";
    private const string Thanks = "OK";

    private BareController _controller = null!;
    private int _rewards;

    private static int WatchesLeft => SaveDataManager.getInstance().getNumCanPlayAD(Hint);
    private static bool MusicPlays => SoundManager.getInstance().getBGMPlayer().sources[0].IsPlaying;

    [Fact]
    public void The_poster_pays_only_when_watched_for_five_seconds()
    {
        using var game = Open(new GameSetup().WithSave().Boot());
        Accept(game);
        // The two waits fall on either side of the five seconds: 4.7 must not pay and must leave
        // all three watches, 5.1 must pay and use one.
        game.Wait(4.7);
        Assert.False(MusicPlays);
        game.LeaveAdvert();
        ReadMessage(game, "AD_NO_REWARD");
        Assert.Equal((0, 3), (_rewards, WatchesLeft));

        Accept(game);
        game.Wait(5.1);
        game.LeaveAdvert();
        ReadMessage(game, Thanks);
        // The count is read from the saved file this time, which shows that the used watch was
        // written out and not only changed in memory.
        Assert.Equal((1, 2), (_rewards, game.SavedFile()._numPlayHintAD));
    }

    [Fact]
    public void The_days_watches_run_out_and_all_come_back_at_midnight()
    {
        var adverts = new ScriptedAdverts();
        using var game = Open(adverts.Boot(new GameSetup().WithSave(save => save._numPlayStaminaAD = 0)));
        // 23.9 hours is 23:54, so the 360 seconds passed further down are just the six minutes
        // that reach midnight.
        game.Platform.Now = game.Platform.Now.Date.AddHours(23.9);
        SaveDataManager.getInstance().setFinishWatchADTime(game.Platform.Now);
        for (int left = 3; left > 0; left--)
        {
            // Without the popup no message follows the reward, so the loop waits for the idle
            // state instead of closing one.
            Accept(game, popup: false);
            Assert.Contains($"Ads left today: {left}", game.Texts);
            adverts.Close(rewarded: true);
            WaitForIdle(game);
        }
        // The limit has to hold on both ways in: the offer, which must not reach its dialog, and a
        // request started directly.
        Offer();
        ReadMessage(game, "AD_LIMIT_HINT");
        RewardAD.getInstance().startADPlay(Request());
        ReadMessage(game, "AD_LIMIT_HINT");
        // The stamina count was saved as 0 and must still be 0 here, so that the 3 found after
        // midnight proves a refill of both kinds.
        Assert.Equal((3, 0, null), (_rewards, game.SavedFile()._numPlayStaminaAD, adverts.Showing));

        game.Platform.Pass(360);
        Offer();
        Assert.IsType<ADConfirmation>(_controller.getNowState());
        Assert.Equal((3, 3), (WatchesLeft, game.SavedFile()._numPlayStaminaAD));
    }

    [Fact]
    public void An_advert_that_ends_after_midnight_does_not_cost_the_new_days_watches()
    {
        var adverts = new ScriptedAdverts();
        // One watch is left before midnight, so the 2 at the end needs the new day's refill:
        // three, less the advert that has just ended.
        using var game = Open(adverts.Boot(new GameSetup().WithSave(save => save._numPlayHintAD = 1)));
        SaveDataManager.getInstance().setFinishWatchADTime(game.Platform.Now);
        Accept(game);
        game.Platform.Now = game.Platform.Now.Date.AddDays(1);
        adverts.Close(rewarded: true);
        Assert.Equal(2, WatchesLeft);
    }

    [Fact]
    public void A_skipped_advert_uses_a_watch_shows_nothing_and_does_not_pay_for_the_next()
    {
        var adverts = new ScriptedAdverts();
        using var game = Open(adverts.Boot());
        Accept(game, skip: true, popup: false);
        WaitForIdle(game);
        Assert.Equal((1, 2, null), (_rewards, WatchesLeft, adverts.Showing));

        // This advert closes without a reward. Had the skipped one left its reward pending, it
        // would be paid here and _rewards would be 2.
        Accept(game);
        adverts.Close();
        ReadMessage(game, "AD_NO_REWARD");
        Assert.Equal((1, 2), (_rewards, WatchesLeft));
    }

    [Fact]
    public void Without_a_started_service_a_request_or_a_known_class_there_is_no_advert()
    {
        var adverts = new ScriptedAdverts { HoldsStart = true };
        using var game = Open(adverts.Boot());
        // The order matters: the first two attempts run while the service's start is still held.
        // The third joins two delegates, which run in turn, so the service is started before the
        // null request and only the request is left to blame. The fourth has a started service and
        // a class name that is not known.
        Action[] attempts =
        [
            () => Offer(),
            () => RewardAD.getInstance().startADPlay(Request()),
            adverts.AnswerHeld + (Action)(() => RewardAD.getInstance().startADPlay(null)),
            () => RewardAD.getInstance().startADPlay(new() { _className = "Unlisted" }),
        ];
        foreach (var attempt in attempts)
        {
            attempt();
            ReadMessage(game, "AD_UNAVAILABLE");
        }
    }

    [Fact]
    public void A_failed_showing_is_reported_and_the_next_request_gets_a_new_advert()
    {
        var adverts = new ScriptedAdverts { FailsToShow = true };
        using var game = Open(adverts.Boot());
        Accept(game);
        ReadMessage(game, "AD_FAILED");
        Assert.Equal((0, 3), (_rewards, WatchesLeft));

        // The advert that failed can no longer be shown, so this passes only if the game loads
        // another.
        adverts.FailsToShow = false;
        Accept(game);
        game.WaitUntil(() => adverts.Showing is not null);
    }

    /// <summary>
    /// The expected time is the load time kept within one and four seconds: 0 gives 1, 2.5 stays
    /// 2.5 with or without an advert to show, and 9 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0.0, true, 1)]
    [InlineData(2.5, true, 2.5)]
    [InlineData(2.5, false, 2.5)]
    [InlineData(9.0, true, 4)]
    public void A_slow_load_is_waited_for_between_one_and_four_seconds(double loadTime, bool fills, double messageTime)
    {
        var adverts = new ScriptedAdverts { HoldsLoads = true, HasFill = fills };
        using var game = Open(adverts.Boot());
        Accept(game);
        WaitForMessage(game, "AD_LOADING");
        double opened = game.Platform.RealTime;
        game.WaitUntil(() =>
        {
            // This runs at each poll. Answering empties the held list, so repeated calls do no
            // harm.
            if (game.Platform.RealTime - opened >= loadTime)
                adverts.AnswerHeld();
            // The message was open and clickable when the clock was read, so an animation playing
            // now means that it has begun to close.
            return game.Find<MessageUI>().Require<AnimationControl>()._playingAnimation;
        });
        Assert.Equal(messageTime, game.Platform.RealTime - opened, 0.1);

        game.Wait(0.5);
        // A load answered after the four seconds counts as none, even when it brings an advert.
        bool plays = fills && loadTime < 4;
        Assert.Equal(plays, adverts.Showing is not null);
        Assert.IsType(plays ? typeof(Loading) : typeof(BareController.Idle), _controller.getNowState());
    }

    [Fact]
    public void Closing_the_loading_message_calls_the_advert_off()
    {
        var adverts = new ScriptedAdverts { HoldsLoads = true };
        using var game = Open(adverts.Boot());
        Accept(game);
        adverts.AnswerHeld();
        ReadMessage(game, "AD_LOADING");
        // The wait outlasts the four-second limit, and this message must still be open after it:
        // neither the loaded advert nor the end of the loading may disturb it.
        _controller.showMessage("NO");
        game.Wait(5);
        Assert.Null(adverts.Showing);
        ReadMessage(game, "NO");
    }

    /// <summary>
    /// Waits until the close button takes clicks, then compares the text's key, which does not
    /// depend on the language.
    /// </summary>
    private static void WaitForMessage(GameDriver game, string key)
    {
        game.WaitUntil(() => game.Shown("MessageUI/CloseButton").Any(game.CanClick));
        Assert.Equal(key, game.Find<MessageUI>()._confirmationText.getKey());
    }

    private GameDriver Open(GameDriver game)
    {
        _controller = game.OpenGroups();
        return game;
    }

    private RewardAction Request(bool skip = false, bool popup = true) =>
        new() { _className = Hint, _skipAD = skip, _displayPopup = popup, _textKey = Thanks, _finishedAction = _ => _rewards++ };

    /// <summary>
    /// The dialog is opened only in the callback, which judgePlayAD leaves out when it refuses; the
    /// refusal then shows as a message.
    /// </summary>
    private void Offer(bool skip = false, bool popup = true) => RewardAD.getInstance().judgePlayAD(Hint, skip, null, () =>
    {
        _controller.dialog<ADConfirmUI>().displaySettingNumCanSeeAD();
        _controller.dialog<ADConfirmUI>().setRewardAction(Request(skip, popup));
        _controller.changeState(new ADConfirmation(), true);
    });

    private void Accept(GameDriver game, bool skip = false, bool popup = true)
    {
        Offer(skip, popup);
        game.Click("Watch");
    }

    private void ReadMessage(GameDriver game, string key)
    {
        WaitForMessage(game, key);
        game.Click("MessageUI/CloseButton");
        WaitForIdle(game);
    }

    // However an advert ends, its dialogs go and the sound comes back.
    private void WaitForIdle(GameDriver game)
    {
        game.WaitUntil(() => _controller.getNowState() is BareController.Idle, seconds: 1);
        Assert.True(MusicPlays);
    }
}
