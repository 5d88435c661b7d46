namespace Burrowbound.Tools;

/// <summary>
/// Every house poster, as a full-screen advert of both kinds and as a banner, and the consent forms have their pictures
/// and their texts in both languages. They are opened as a player meets them, so the names are the ones the game uses.
/// </summary>
public sealed class AdvertsCheck : IContentCheck
{
    private const string Subject = "Adverts";

    // Well past the number of posters: they come in turn, and each is seen before one comes again.
    private const int MostPosters = 12;

    public IEnumerable<string> FindFaults(ContentLibrary content) =>
        ((string[])["jp", "en"]).SelectMany(language => FaultsIn(content, language)).Distinct();

    private static List<string> FaultsIn(ContentLibrary content, string language)
    {
        var setup = new GameSetup { Content = content, Language = language }.WithSave();
        List<string> faults = [];
        using (var game = setup.WithConsentForm().Boot())
        {
            faults.AddRange(FaultsOnScreen(game, language));
            game.AnswerConsent(accept: true);
            GeneralDataProtectionRegulation.displayConsentForm(_ => { });
            faults.AddRange(FaultsOnScreen(game, language));
        }

        using (var game = setup.WithAdverts().Boot())
        {
            HashSet<string> seen = [];
            for (int shown = 0; shown < MostPosters; shown++)
            {
                if (shown % 2 == 0)
                    InterstitialAD.getInstance().startADPlay("", null);
                else
                    RewardAD.getInstance().startADPlay(new() { _className = "HintButton" });
                game.WaitUntil(game.IsAdvertShown);
                faults.AddRange(FaultsOnScreen(game, language));
                if (!seen.Add(PosterName(game)) && shown % 2 == 1)
                    break;
                game.Wait(PosterScreen.RewardedSeconds);
                game.WatchAdvert();
            }
        }
        using (var game = setup.WithAdverts().BootToStageSelect())
        {
            for (int shown = 0; shown < MostPosters; shown++)
            {
                faults.AddRange(FaultsOnScreen(game, language));
                game.Find<BannerAD>().reloadAD();
            }
        }
        return faults;
    }

    /// <summary>The name of the poster on show, as its picture's key gives it.</summary>
    private static string PosterName(GameDriver game) =>
        Run.Scenes.FindAll<Image>().Select(image => image.Owner.Name).FirstOrDefault(name => name.StartsWith("poster_", StringComparison.Ordinal))
        ?? "";

    private static IEnumerable<string> FaultsOnScreen(GameDriver game, string language)
    {
        game.Step(10);
        var missingPictures = Run.Scenes.FindAll<Image>()
            .Where(image => image.Sprite is null && image.Owner.Name.Contains('_'))
            .Select(image => $"{Subject}: there is no picture \"{image.Owner.Name}\".");
        var missingTexts = game.Labels.Where(label => label.Text.Contains("noText", StringComparison.Ordinal))
            .Select(label => $"{Subject}, {language}: there is no text \"{label.Get<LocalizeText>()?.getKey()}\" for {label.Owner}.");
        return [.. missingPictures, .. missingTexts];
    }
}
