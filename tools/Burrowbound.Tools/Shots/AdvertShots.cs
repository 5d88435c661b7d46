/*
 * Defines the screens that show adverts and the consent form. Each shot boots a game from its
 * setup, brings up the form or advert through the helpers below, and mostly waits a little so that
 * the screen is caught at a chosen moment. The helpers take and return the driver, so they nest:
 * an interstitial can be watched to its end and a rewarded advert opened after it.
 */
namespace Burrowbound.Tools;

internal static class AdvertShots
{
    public static IEnumerable<Shot> All =>
    [
        new("advert-consent", setup => Waited(setup.WithConsentForm().Boot(), 0.5)),
        new("advert-privacy-options", setup => PrivacyOptions(setup, accepted: true)),
        new("advert-privacy-options-off", setup => PrivacyOptions(setup, accepted: false)),
        new("advert-banner", setup => setup.WithAdverts().BootToStageSelect()),
        new("advert-interstitial", setup => Waited(Interstitial(setup, after: 0), 1)),
        new("advert-interstitial-over", setup => Waited(Interstitial(setup, after: 1), 3)),
        new("advert-rewarded", setup => Waited(Rewarded(Interstitial(setup, after: 1).WatchAdvert()), 2)),
        new("advert-rewarded-over", setup => Waited(Rewarded(Interstitial(setup, after: 2).WatchAdvert()), 5)),
        new("advert-unpaid", setup => Waited(Rewarded(setup.BootToStageSelect()).LeaveAdvert(), 0.5)),
    ];

    /// <summary>The privacy options, opened over the title after the first question was answered so.</summary>
    private static GameDriver PrivacyOptions(GameSetup setup, bool accepted)
    {
        // The first question must be answered before the form is asked for again, since the
        // options show the answer given.
        var game = setup.WithConsentForm().Boot().AnswerConsent(accepted);
        GeneralDataProtectionRegulation.displayConsentForm(_ => { });
        return Waited(game, 0.5);
    }

    // The posters come in turn, so each of these screens shows another.
    private static GameDriver Interstitial(GameSetup setup, int after)
    {
        var game = setup.WithAdverts().BootToStageSelect();
        InterstitialAD.getInstance().startADPlay("", null);
        // Each pass watches the open advert and starts the next, so one is always left open: with
        // after at 2, two have been watched and the third is showing.
        for (int i = 0; i < after; i++)
        {
            game.WatchAdvert();
            InterstitialAD.getInstance().startADPlay("", null);
        }
        return game;
    }

    /// <summary>
    /// Opens the rewarded advert over the game it is given, so an interstitial must have been
    /// watched first.
    /// </summary>
    private static GameDriver Rewarded(GameDriver game)
    {
        RewardAD.getInstance().startADPlay(new() { _className = "HintButton" });
        return game;
    }

    private static GameDriver Waited(GameDriver game, double seconds)
    {
        game.Wait(seconds);
        return game;
    }
}
