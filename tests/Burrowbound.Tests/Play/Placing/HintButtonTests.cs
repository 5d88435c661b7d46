/*
 * Follows the hint button on a stage with four hints, from the advert question through the advert
 * to the marks on the board. Offer asks for a further step and leaves the advert open, so the
 * caller has to watch or leave it. HintsOnShow and Badge then read what the player would see.
 */
namespace Burrowbound.Tests;

public class HintButtonTests
{
    private const string FourHints = "6-14";

    [Fact]
    public void Each_advert_opens_a_step_and_opened_steps_show_again_for_nothing_after_a_walk()
    {
        using var game = new GameSetup().WithSave().Placing(FourHints);
        Assert.Equal("Watch an ad to unlock\nhint 1?", Offer(game));
        // An advert that is left early opens nothing: no marks, and three steps still to go.
        game.LeaveAdvert().Click("MessageUI/CloseButton");
        Assert.Equal((0, "digit_3"), (HintsOnShow(game.WaitForState<SetPanel>()), Badge(game)));

        Offer(game);
        game.WatchAdvert().WaitForState<SetPanel>();
        Assert.Equal((2, "digit_2"), (HintsOnShow(game), Badge(game)));

        game.StartWalk().Click<ReturnSetPanelButton>();
        Assert.Equal(0, HintsOnShow(game.WaitForPlacing()));
        game.Click<HintButton>();
        // This click only brought back the two marks hidden by the walk. The saved advert count is
        // read afterwards, so a charge for it would show here.
        Assert.Equal((2, 2), (HintsOnShow(game), game.SavedFile()._numPlayHintAD));

        Assert.Equal("Watch an ad to unlock\nhint 2?", Offer(game));
        game.WatchAdvert();
        Assert.Equal("Watch an ad to unlock the hint\nthat completes the answer?", Offer(game));
        game.WatchAdvert().WaitForState<SetPanel>();
        Assert.Equal((4, "digit_0", false), (HintsOnShow(game), Badge(game), game.CanClick(game.Find<HintButton>().Owner)));
    }

    [Fact]
    public void With_no_advert_left_today_the_button_only_shows_what_is_open()
    {
        using var game = new GameSetup().WithSave().Placing(FourHints);
        SaveDataManager.getInstance().setFinishWatchADTime(game.Platform.Now);
        // The number is a change and not a new count: two adverts are taken off, which makes the
        // one watched below the last.
        SaveDataManager.getInstance().setNumCanPlayAD("HintButton", -2);
        Offer(game);
        game.WatchAdvert().WaitForState<SetPanel>();
        var face = game.Find<HintButton>().Require<Image>();
        Assert.Equal((Theme.Grey.Round, null), (face.Sprite?.Name, Badge(game)));

        game.Click<HintButton>();
        game.Click("MessageUI/CloseButton");
        game.StartWalk().Click<ReturnSetPanelButton>();
        game.WaitForPlacing();
        // Opened marks were hidden by the walk, so the button has something to show again and
        // loses its grey.
        Assert.Equal(Theme.Cream.Round, face.Sprite?.Name);
        game.Click<HintButton>();
        Assert.Equal((2, Theme.Grey.Round), (HintsOnShow(game), face.Sprite?.Name));
    }

    /// <summary>Asks for the next step, accepts, and gives the question that was put.</summary>
    private static string Offer(GameDriver game)
    {
        // Needs the opened marks to be on show already, because after a walk the first click just
        // shows them again and puts no question.
        game.Click<HintButton>();
        string question = game.Shown("ADConfirmUI/Question").Single().Require<Label>().Text;
        game.Click("Watch");
        return question;
    }

    private static int HintsOnShow(GameDriver game) =>
        game.Controller()._panelManager.Owner.GetAllBelow<PanelMark>().Count(mark => mark._isDisplayHint);

    /// <summary>
    /// Null when no number is shown on the button.
    /// </summary>
    private static string? Badge(GameDriver game) =>
        game.Shown("HintButton/SpriteNumber").SingleOrDefault()?.Require<Image>().Sprite?.Name;
}
