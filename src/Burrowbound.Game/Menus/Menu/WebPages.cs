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

    /// <summary>The path in lines that end after a folder's separator, so that no folder's name is cut in two.</summary>
    public static string wrapped(string path)
    {
        var lines = new List<string> { "" };
        int start = 0, root = Path.GetPathRoot(path)?.Length ?? 0;
        for (int i = 0; i < path.Length; i++)
        {
            bool last = i == path.Length - 1;
            if (!last && path[i] != Path.DirectorySeparatorChar && path[i] != Path.AltDirectorySeparatorChar)
                continue;
            string part = path[start..(i + 1)];
            start = i + 1;
            // The root stays with the first folder.
            if (lines[^1].Length > (lines.Count == 1 ? root : 0) && lines[^1].Length + part.Length > PathLine)
                lines.Add(part);
            else
                lines[^1] += part;
        }
        return string.Join('\n', lines);
    }
}
