/*
 * Covers the ways out of a running or cleared stage: retry, next stage, closing the result, giving
 * up, and returning to placing. Cleared sets the scene for the result tests by clearing 1-2 and
 * then fixing stamina and kept retries in the save. ScenesLoadedByHammering presses a button over
 * and over, to show that an exit is taken and paid for once. Other tests check where adverts and a
 * waiting story come in on the way.
 */
namespace Burrowbound.Tests;

public class LeavingTests
{
    /// <summary>
    /// With kept retries left, the retry first asks whether to keep the gimmicks, and No there
    /// means a plain retry for stamina. With none left, the stamina question comes directly.
    /// </summary>
    private const string UseStamina = "ConfirmationUI/No", Agree = "StaminaConfirmUI/Yes";

    [Theory]
    [InlineData(3, 3, false, UseStamina, 2)]
    [InlineData(0, 3, false, Agree, 2)]
    [InlineData(0, 1, false, Agree, 0)]
    [InlineData(3, 0, true, UseStamina, 0)]
    [InlineData(0, 0, true, Agree, 0)]
    public void A_retry_spends_one_point_even_one_that_recovers_while_the_player_thinks(
        int keptRetries, int stamina, bool recovers, string answer, int left)
    {
        using var game = Cleared(stamina, keptRetries);
        game.Click<RetryButton>();
        // Long enough for one point to recover while the question is open. From 0 the stamina
        // rises to 1, and the retry brings it back to 0.
        game.Wait(recovers ? 31 : 0);

        Assert.Equal(1, ScenesLoadedByHammering(game, answer));

        // The 3 shows that no stamina advert was used up.
        Assert.Equal((left, 3), (game.SavedFile()._numStamina, game.SavedFile()._numPlayStaminaAD));
        game.WaitForScene("Play").WaitForPlacing();
        // A plain retry starts afresh: the gimmick is back in stock and not on the board.
        Assert.Equal(("1-2", 1), (game.Controller()._playStageName, game.Stock("0005")));
    }

    [Theory]
    [InlineData(3, UseStamina)]
    [InlineData(0, Agree)]
    public void Without_stamina_an_advert_pays_for_the_retry(int keptRetries, string answer)
    {
        using var game = Cleared(stamina: 0, keptRetries);
        game.Click<RetryButton>();
        game.Click(answer);
        game.Click("ADConfirmUI/CloseButton");
        // Closing the advert question returns to the one before it, so the same answer has to be
        // given again.
        game.Click(answer);
        game.Click("Watch");
        game.WatchAdvert().WaitForScene("Play").WaitForPlacing();

        // The advert pays in place of a point: stamina stays at 0 and the adverts left go from 3
        // to 2.
        Assert.Equal((0, 2, 1), (game.SavedFile()._numStamina, game.SavedFile()._numPlayStaminaAD, game.Stock("0005")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_nothing_to_pay_with_a_message_leads_back_to_the_result()
    {
        using var game = Cleared(stamina: 0, keptRetries: 0);
        // Takes away all three stamina adverts; with no points either, the retry cannot be paid
        // for.
        SaveDataManager.getInstance().setNumCanPlayAD("StaminaUI", -3);

        game.Click<RetryButton>();
        game.Click("MessageUI/CloseButton");

        Assert.True(game.WaitForState<GameClear>().CanClick(game.Find<NextStageButton>().Owner));
    }

    [Fact]
    public void A_kept_retry_costs_an_advert_and_restarts_with_the_gimmicks_in_place()
    {
        using var game = new GameSetup().WithSave().Placing("1-2");
        var (controller, camera) = (game.Controller(), game.Find<Camera>());
        // Read before the wheel turn, so the later comparison shows that the restart resets the
        // zoom.
        float startSize = camera.OrthographicSize;
        game.Wheel(Screen.Layout.Center, -2);
        game.ClearStage().Click<RetryButton>();
        game.Click("Yes");
        game.WatchAdvert().Wait(0.5);
        // The loading cover must be up while the state is still the result, so that the player
        // does not see the board being rebuilt.
        Assert.True(game.IsShown("LoadUI") && controller.getNowState() is GameClear);

        game.WaitForPlacing();

        // The same controller object means that the stage restarted in place, without a scene
        // load.
        Assert.Same(controller, game.Controller());
        Assert.Equal(
            ("0005", startSize, true), (game.Panel(7)._assetID, camera.OrthographicSize, game.Find<PanelMark>()._isUpdate));
        game.StartWalk().WaitForState<GameClear>();
        var save = game.SavedFile();
        // No stamina is spent, one of three keep adverts is gone, and clearing the stage a second
        // time adds no carrots to the first three.
        Assert.Equal((5, 2, 3), (save._numStamina, save._numPlayKeepRetryAD, save._numCarrot));
        game.Click<HideButton>();
    }

    [Theory]
    [InlineData("NextStageButton", 3)]
    [InlineData("EndUI/CloseButton", 2)]
    public void A_cleared_stage_is_left_once_for_the_stage_select(string button, int selected)
    {
        using var game = Cleared(stamina: 3, keptRetries: 3);

        Assert.Equal(1, ScenesLoadedByHammering(game, button));

        game.WaitForScene("StageSelect").Wait(5);
        Assert.Equal(selected, game.Find<StageSelectManager>()._isSelectStageNumber);
        Assert.False(game.IsLoaded("Play"));
    }

    [Theory]
    [InlineData(false, "", "")]
    [InlineData(true, "ct0001", "true")]
    public void Giving_up_keeps_a_waiting_story_only_for_a_stage_once_cleared(bool cleared, string story, string due)
    {
        // Clears the whole of world 1 or nothing, so the stage given up below counts as cleared in
        // one case only.
        using var game = new GameSetup().WithSave(save => save.Clear((world, _) => cleared && world == 1))
            .Placing("1-2").StartWalk();
        var strings = CommonData.getInstance();
        strings.setData("STORY_DATA", "ct0001");
        game.Click<PauseButton>();
        game.Click<RetireButton>();
        game.Click("No");
        Assert.Equal((true, 0), (game.WaitForState<Pause>().IsShown("PauseUI"), Run.Clock.Scale));

        (string, string)? onLeaving = null;
        // Keeps the values from the first scene load alone, because scenes that load later may use
        // up the story strings.
        Run.Scenes.SceneLoaded += (_, _) => onLeaving ??= (strings.getData("STORY_DATA"), strings.getData("STORY_EVENT"));
        game.Click<RetireButton>();

        Assert.Equal(1, ScenesLoadedByHammering(game, "Yes"));
        Assert.Equal((story, due), onLeaving);

        // Back on the board, on the stage that was given up, after the story if one was kept.
        game.WaitUntil(() => game.IsLoaded("StageSelect"), seconds: 90);
        game.WaitForScene("StageSelect").WaitForBoard();
        Assert.Equal((2, false), (game.Find<StageSelectManager>()._isSelectStageNumber, game.IsLoaded("Play")));
    }

    [Theory]
    [InlineData("1-2", true)]
    [InlineData("1-3", false)]
    public void Every_third_return_to_placing_brings_an_advert_after_which_the_stage_can_be_cleared(string stage, bool byButton)
    {
        using var game = new GameSetup().WithSave().WithAdverts().Placing(stage);
        for (int walk = 1; walk <= 3; walk++)
        {
            game.StartWalk();
            if (byButton)
                game.Click<ReturnSetPanelButton>();
            // Covers both ways back, by button and after a catch. The short wait lets an advert
            // appear, so that its absence after walks 1 and 2 means something.
            game.WaitForState<SetPanel>().Wait(0.2);
            Assert.Equal(walk == 3, game.IsAdvertShown());
        }

        game.WatchAdvert().WaitForPlacing().Wait(0.5);
        game.ClearStage();
    }

    [Fact]
    public void An_advert_due_after_a_clear_comes_before_the_retry_which_then_starts_covered()
    {
        using var game = new GameSetup().WithSave().WithAdverts().Placing("1-2").ClearStage();
        // Puts the counter at the point where leaving this result brings an advert.
        InterstitialAD.getInstance()._resultCount._displayCount = 1;
        game.Click<RetryButton>();
        game.Click(UseStamina);
        Assert.True(game.IsAdvertShown() && !game.IsLoaded("Load"));

        game.Click("Continue");
        game.Step(3);

        Assert.False(game.IsLoaded("Play"));
        // One point is gone from the full 5, so the advert delayed the retry but did not pay for
        // it.
        Assert.Equal(4, game.WaitForScene("Play").WaitForPlacing().SavedFile()._numStamina);
    }

    private static GameDriver Cleared(int stamina, int keptRetries)
    {
        var game = new GameSetup().WithSave(save => save.Clear((world, stage) => (world, stage._no) == (1, 1)))
            .Placing("1-2").ClearStage();
        var save = SaveDataManager.getInstance();
        // Set after the clear, so that nothing done while clearing can alter the values. The
        // stamina is the amount itself, whereas the retry count below is a change from 3: 0 kept
        // retries gives -3.
        save.setChangeStamina(stamina);
        save.setRecaveryStartTime(game.Platform.Now);
        save.setFinishWatchADTime(game.Platform.Now);
        save.setNumCanPlayAD("RetryButton", keptRetries - 3);
        return game;
    }

    /// <summary>Clicks again and again until the play scene has gone, and counts the loading scenes.</summary>
    private static int ScenesLoadedByHammering(GameDriver game, string button)
    {
        // After the first click the pointer stays where it is and clicks that spot, since the
        // button may be gone by then. The loop ends when the play scene unloads or after 60
        // clicks.
        int loads = 0;
        Run.Scenes.SceneLoaded += (scene, _) => loads += scene.Name == "Load" ? 1 : 0;
        game.Click(button);
        for (int i = 0; i < 60 && game.IsLoaded("Play"); i++)
            game.Click(game.Mouse.Position);
        return loads;
    }
}
