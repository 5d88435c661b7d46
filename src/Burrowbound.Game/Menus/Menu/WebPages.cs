namespace Burrowbound.Game;

/// <summary>The pages that come with the game and open in the player's browser.</summary>
public static class WebPages
{
    public const string PrivacyPolicy = "privacy-policy.html";
    public const string AdvertisingIdentifier = "advertising-identifier.html";

    /// <summary>Opens the page, or tells the player over the manager's screen where it is when no browser can show it.</summary>
    public static void open(string page, ManagerBehaviourBase manager)
    {
        string path = Path.GetFullPath(Path.Combine(Run.Assets.Library.Folder, "pages", page));
        if (Run.Platform.OpenUrl(new Uri(path).AbsoluteUri))
            return;
        CommonData.getInstance().setData("PAGE_PATH", wrapped(path));
        manager.showMessage("PAGE_NOT_OPENED");
    }

    // The message's lines hold about this many letters of a path.
    private const int PathLine = 36;

    public static string wrapped(string path) => PathLines.wrapped(path, line => line.Length <= PathLine);
}
