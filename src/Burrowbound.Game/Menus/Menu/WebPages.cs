namespace Burrowbound.Game;

/// <summary>The pages that come with the game and open in the player's browser.</summary>
public static class WebPages
{
    public const string PrivacyPolicy = "privacy-policy.html";
    public const string AdvertisingIdentifier = "advertising-identifier.html";

    public static void open(string page) =>
        Run.Platform.OpenUrl(new Uri(Path.GetFullPath(Path.Combine(Run.Assets.Library.Folder, "pages", page))).AbsoluteUri);
}
