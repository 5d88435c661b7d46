namespace Burrowbound.Tools;

/// <summary>A driven game shows no consent form, banner or interstitial unless it asks for them here.</summary>
public static class Advertising
{
    /// <summary>The player has said yes, so the banner and the interstitials come.</summary>
    public static GameSetup WithAdverts(this GameSetup setup) =>
        setup with { Consent = () => new ScriptedConsent { CanRequestAdverts = true } };

    /// <summary>The real consent service, whose form comes up after the first boot.</summary>
    public static GameSetup WithConsentForm(this GameSetup setup) => setup with { Consent = () => new LocalConsent() };

    /// <summary>Answers the consent form or the privacy options, and waits until the form has gone.</summary>
    public static GameDriver AnswerConsent(this GameDriver game, bool accept) =>
        game.Dismiss(nameof(ConsentForm), accept ? "Accept" : "Decline");

    public static bool IsAdvertShown(this GameDriver game) => game.IsShown(nameof(PosterScreen));

    public static bool IsBannerShown(this GameDriver game) => game.IsShown("PosterBanner");

    /// <summary>Waits for a full-screen advert, watches it to the end and closes it.</summary>
    public static GameDriver WatchAdvert(this GameDriver game) => game.Dismiss(nameof(PosterScreen), "Continue");

    /// <summary>Closes a full-screen advert as soon as it lets the player, which forfeits a reward.</summary>
    public static GameDriver LeaveAdvert(this GameDriver game) => game.Dismiss(nameof(PosterScreen), "Leave");

    private static GameDriver Dismiss(this GameDriver game, string view, string button)
    {
        game.Click($"{view}/{button}");
        game.WaitUntil(() => !game.IsShown(view));
        return game;
    }
}
