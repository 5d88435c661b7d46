/*
 * Tests what it costs to start a stage and what happens when a button is pressed again and again.
 * Starting takes one point of stamina after a question; without points an advert can pay instead,
 * and the plus button adds points by adverts. Tests on repeated presses count how often the scene
 * "Load" comes up while Hammer clicks, and Exhausted prepares a game without stamina. The points
 * are read from the saved file, so a change has to be saved to count.
 */
namespace Burrowbound.Tests;

public sealed class StageStartTests
{
    private static int Stamina(GameDriver game) => game.SavedFile()._numStamina;

    [Fact]
    public void Clearing_a_new_stage_leads_on_to_the_next()
    {
        using var game = new GameSetup().BootToStageSelect();
        game.StartStage(1).WaitForPlacing().ClearStage();
        game.Click<NextStageButton>();
        game.WaitForScene("StageSelect").WaitForBoard();
        Assert.Contains("1-2", game.Texts);

        game.PressStart().WaitForScene("Play");
        // Two stages have been started at one point each, which leaves 3 of the 5 points.
        Assert.Equal(("1-2", 3), (game.SavedFile()._selectStageName, Stamina(game)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void No_keeps_the_point_and_yes_spends_one_however_often_it_is_pressed()
    {
        using var game = new GameSetup().BootToStageSelect(save => save.AdvanceTo(2, 7));
        int loadings = 0;
        // Going to another scene passes through "Load", so this counts the changes that were
        // really started.
        game.Runtime.Scenes.SceneLoaded += (scene, _) => loadings += scene.Name == "Load" ? 1 : 0;
        game.SelectStage(5).Click<StageStartButton>();
        game.Click("StaminaConfirmUI/No");
        game.Click<StageStartButton>();
        Assert.Equal(5, Stamina(game));

        game.Click("StaminaConfirmUI/Yes");
        Hammer(game, () => game.IsLoaded("Play"));
        // However many clicks fell on Yes, one point is gone and one change was made.
        Assert.Equal((4, 1, "2-5"), (Stamina(game), loadings, game.SavedFile()._selectStageName));
    }

    [Fact]
    public void An_extra_stage_goes_by_one_name_on_the_stage_select_its_question_in_play_and_on_its_result()
    {
        using var game = new GameSetup().BootToStageSelect(save => save.AdvanceTo(9, 3));
        Assert.Contains("EX-3", game.Texts);

        game.Click<StageStartButton>();
        Assert.Contains(game.Texts, text => text.EndsWith("stage EX-3?", StringComparison.Ordinal));
        game.Click("StaminaConfirmUI/Yes");
        game.WaitForScene("Play").WaitForPlacing();
        // In play exactly one label carries the stage's name, and it must use the extra world's
        // form rather than 9-3.
        Assert.Equal(["EX-3"], StageNames(game));

        game.ClearStage();
        Assert.Contains("EX-3", StageNames(game));
        Assert.DoesNotContain(game.Texts, text => text.Contains("9-3", StringComparison.Ordinal));

        static string[] StageNames(GameDriver game) =>
            [.. game.Labels.Where(label => label.Get<StageNameUI>() is not null).Select(label => label.Text)];
    }

    [Theory]
    [InlineData("LevelSelectButton", 1, 11, "1-1")]
    [InlineData("MoveWorldButton", 2, 1, "1-1")]
    [InlineData("TO_EXTRA_WORLD", 8, 15, "9-1")]
    public void A_second_press_starts_no_second_change_of_board(string button, int world, int stage, string reached)
    {
        using var game = new GameSetup().BootToStageSelect(save => save.JustCleared(world, stage));
        // The wait stands first in the condition so that it runs for all three buttons. Without an
        // announcement, the way back to world 1 has to be selected by its panel before its button
        // can be pressed.
        if (!game.WaitForAnnouncement() && button == "MoveWorldButton")
            game.ClickPanel(0);
        int loadings = 0;
        game.Runtime.Scenes.SceneLoaded += (scene, _) => loadings += scene.Name == "Load" ? 1 : 0;
        // Taken before the clicking starts, because its destruction is the sign that the old board
        // is gone.
        var manager = game.Find<StageSelectManager>();
        game.Wait(0.5);
        // Hammer clicks wherever the mouse is, so it is put on the button first.
        game.Mouse.Move(game.PointOf(game.Shown(button).Single()));
        Hammer(game, () => manager.IsDestroyed);
        game.WaitForScene("StageSelect");
        Assert.Equal((1, reached), (loadings, game.SavedFile()._selectStageName));
    }

    [Fact]
    public void Without_stamina_an_advert_pays_for_the_stage()
    {
        using var game = Exhausted(advertsLeft: 3);
        game.Click<StageStartButton>();
        game.Click("ADConfirmUI/Watch");
        game.WatchAdvert().WaitForScene("Play").WaitForPlacing();
        // The advert pays for the stage directly: the stamina stays at 0, and 2 of the day's 3
        // adverts are left.
        Assert.Equal((0, 2), (Stamina(game), SaveDataManager.getInstance().getNumCanPlayAD("StaminaUI")));
        Assert.False(game.IsShown("MessageUI") || game.IsShown("ADConfirmUI"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_neither_stamina_nor_adverts_the_stage_waits()
    {
        using var game = Exhausted(advertsLeft: 0);
        game.Click<StageStartButton>();
        Assert.Contains(LocalizeManager.getTextStr("STAMINA_EMPTY"), game.Texts);
        game.Click("MessageUI/CloseButton");
        game.Wait(30);
        game.PressStart();
    }

    [Fact]
    public void The_plus_button_adds_points_beyond_the_maximum_until_the_day_is_used_up()
    {
        using var game = new GameSetup().BootToStageSelect();
        for (int watch = 0; watch < 3; watch++)
        {
            game.Click("PlusButton");
            game.Click("ADConfirmUI/Watch");
            game.WatchAdvert().Click("MessageUI/CloseButton");
        }
        game.Click("PlusButton");
        // Three adverts raise 5 points to 8, and the fourth press opens no offer. "＋3" is the part
        // beyond the maximum of 5.
        Assert.Equal((8, false, Theme.Grey.Round), (Stamina(game), game.IsShown("ADConfirmUI"), PlusSprite()));
        Assert.Contains("＋3", game.Texts);

        // The day passes before the restart, so the game finds a new day when it boots and the
        // button is green again.
        game.Platform.Pass(86400);
        game.Restart();
        game.WaitForBoot().LeaveTitle();
        Assert.Equal(Theme.Leaf.Round, PlusSprite());

        string PlusSprite() => game.Find<StaminaPlusButton>()._buttonImage.Sprite!.Name;
    }

    /// <summary>
    /// The number is a change to the full counter: 0 leaves it at 5 and -1 makes it 4. Only the
    /// question differs; the gain is one point in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, "STAMINA_OFFER_FULL")]
    [InlineData(-1, "STAMINA_OFFER")]
    public void The_offer_says_that_it_gives_one_point_even_on_a_full_counter(int spent, string question)
    {
        using var game = new GameSetup().BootToStageSelect();
        game.Find<StaminaUI>().setNumStamina(spent);
        int stamina = Stamina(game);
        game.Click("PlusButton");
        Assert.Contains(LocalizeManager.getTextStr(question), game.Texts);
        Assert.Contains("Watch for 1 stamina", game.Texts);

        game.Click("ADConfirmUI/Watch");
        game.WatchAdvert().Click("MessageUI/CloseButton");
        Assert.Equal(stamina + 1, Stamina(game));
    }

    [Fact]
    public void The_offer_cannot_slip_under_a_screen_that_is_opening()
    {
        using var game = new GameSetup().BootToStageSelect();
        game.Click<MenuUIButton>();
        // The click comes right after the menu was asked for, before it has had time to open over
        // the button.
        game.Click(game.PointOf(game.Find<StaminaPlusButton>().Owner));
        game.Wait(1);
        Assert.Equal((true, false), (game.IsShown("MenuUI"), game.IsShown("ADConfirmUI")));
    }

    private static GameDriver Exhausted(int advertsLeft)
    {
        var game = new GameSetup().BootToStageSelect();
        var save = SaveDataManager.getInstance();
        game.Find<StaminaUI>().allEraseStamina();
        save.setFinishWatchADTime(game.Platform.Now);
        // The argument is a change to the 3 adverts of a new day: 3 left gives 0, and none left
        // gives -3.
        save.setNumCanPlayAD("StaminaUI", advertsLeft - 3);
        return game;
    }

    /// <summary>Clicks where the mouse is, as fast as the game takes clicks.</summary>
    private static void Hammer(GameDriver game, Func<bool> done) => game.WaitUntil(() =>
    {
        // A new click is sent only when the last one has been taken in, so none pile up, and none
        // is sent once the goal is reached.
        if (game.Runtime.Input.IsIdle && !done())
        {
            game.Mouse.Press(MouseButton.Left);
            game.Mouse.Release(MouseButton.Left);
        }
        return done();
    });
}
