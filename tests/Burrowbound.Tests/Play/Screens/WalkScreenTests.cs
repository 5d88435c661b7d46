/*
 * Covers the screen during a walk: the speed, stop and pause buttons, the way back to placing, and
 * the music. The tests mostly walk, return and walk again, because what matters is which things
 * carry over, such as placed gimmicks and the position in the tune, and which start afresh, such
 * as speed, captions, carrots and camera.
 */
namespace Burrowbound.Tests;

public class WalkScreenTests
{
    [Fact]
    public void Speed_stop_and_pause_share_one_clock_and_every_walk_starts_at_the_first_speed()
    {
        using var game = new GameSetup().WithSave().Placing("1-2").StartWalk();
        (string Button, float Scale)[] presses =
        [
            ("ChangeSpeedButton", 2), ("ChangeSpeedButton", 4), ("ChangeSpeedButton", 1), ("ChangeSpeedButton", 2),
            ("PauseButton", 0), ("BackButton", 2),
            ("StopButton", 0), ("ChangeSpeedButton", 0), ("PauseButton", 0), ("BackButton", 0),
            ("StopButton", 4), ("StopButton", 0),
        ];
        // Pause and stop each hold the clock at 0 on their own, so BackButton leaves it at 0 while
        // stop is on. The speed press made during the stop is still counted, from 2 to 4, and
        // shows once stop is released.
        foreach (var (button, scale) in presses)
        {
            game.Click(button);
            Assert.Equal((button, scale), (button, Run.Clock.Scale));
        }

        game.Click<ReturnSetPanelButton>();
        game.WaitForPlacing().StartWalk();
        // The last walk was left stopped with speed 4 chosen, and neither may reach the new one.
        // The next press gives 2, so the cycle has started over too.
        Assert.Equal(1, Run.Clock.Scale);
        game.Click<ChangeSpeedButton>();
        Assert.Equal(2, Run.Clock.Scale);
    }

    [Fact]
    public void The_stop_button_says_what_its_next_press_does_and_every_walk_starts_with_stop()
    {
        using var game = new GameSetup().WithSave().Placing("1-2").StartWalk();
        string caption() => game.Find<StopButton>().Require<Label>("Caption").Text;

        Assert.Equal("Stop", caption());
        game.Click<StopButton>();
        Assert.Equal("Resume", caption());

        // Leaves while the caption still says Resume, which the next walk has to set back.
        game.Click<ReturnSetPanelButton>();
        game.WaitForPlacing().StartWalk();
        Assert.Equal("Stop", caption());
    }

    [Fact]
    public void A_play_button_set_up_by_another_controller_still_serves_its_stage()
    {
        using var game = new GameSetup().WithSave().Placing("1-2");
        // Hands the button to an unrelated controller; the click must still pause the stage's own
        // manager.
        game.Find<PauseButton>().setInit(new ManagerBehaviourBase());

        game.Click<PauseButton>();
        Assert.IsType<Pause>(game.Find<TestGameManager>().getNowState());
    }

    [Fact]
    public void Going_back_keeps_the_gimmicks_and_returns_the_rabbit_and_the_carrots()
    {
        using var game = new GameSetup().WithSave().Placing("1-2");
        var start = game.Find<Rabbit>().Owner.Position;
        game.PlaceHints().StartWalk();
        // Waits for a collected carrot, since otherwise the return would have nothing to undo.
        game.WaitUntil(() => LitCarrots(game) == 1);

        game.Click<ReturnSetPanelButton>();
        game.WaitForPlacing();

        Assert.Equal(
            (start, "0005", 3, 0),
            (game.Find<Rabbit>().Owner.Position, game.Panel(7)._assetID, Run.Scenes.FindAll<Carrot>().Count, LitCarrots(game)));
        Assert.Equal(0, LitCarrots(game.StartWalk()));
    }

    [Fact]
    public void A_catch_leads_back_to_placing_from_the_start_view()
    {
        using var game = new GameSetup().WithSave().Placing("1-3");
        var camera = game.Find<Camera>();
        var view = (camera.Owner.Position, camera.OrthographicSize, game.Find<Rabbit>().Owner.Position);
        // Moves the camera away in both zoom and position, so that an unchanged view cannot pass
        // for a restored one.
        game.Wheel(Screen.Layout.Center, 2);
        game.Drag(Screen.Layout.Center, new Vector2(700, 400), MouseButton.Right);

        game.StartWalk().WaitForState<GameOver>().WaitForPlacing();

        Assert.Equal(view, (camera.Owner.Position, camera.OrthographicSize, game.Find<Rabbit>().Owner.Position));
        game.ClearStage();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_first_walk_starts_its_tune_and_after_that_the_tunes_pass_the_position_on()
    {
        using var game = new GameSetup().WithSave().Placing("1-2");
        var music = SoundManager.getInstance().getBGMPlayer();
        game.Wait(3);
        game.StartWalk().Wait(5);
        // The 3 seconds spent placing do not count, so this tune began at its start.
        Assert.Equal(5, music.getNowPlayTime("play_0"), 0.2);

        game.Click<ReturnSetPanelButton>();
        game.WaitForPlacing().Wait(2);
        // The placing tune takes over at about 5 seconds and plays for 2 more; the rest is the
        // time the return takes.
        Assert.Equal(7.3, music.getNowPlayTime("set_panel"), 0.3);
        game.StartWalk();
        Assert.Equal(7.6, music.getNowPlayTime("play_0"), 0.4);
    }

    /// <summary>
    /// Recognises a collected carrot by the sprite name of its icon.
    /// </summary>
    private static int LitCarrots(GameDriver game) =>
        game.Find<GatherCarrotUI>().Owner.GetAllBelow<Image>().Count(image => image.Sprite?.Name == "icon_carrot");
}
