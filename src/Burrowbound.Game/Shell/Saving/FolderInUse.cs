namespace Burrowbound.Game;

/// <summary>
/// What a copy of the game says when another copy already plays on its data folder, in the language that it would have
/// started in. It only reads the save for that, and writes nothing.
/// </summary>
public static class FolderInUse
{
    public const string _textKey = "FOLDER_IN_USE";

    // For a content folder that lacks the text: the player is told all the same.
    private const string _lastResort = "Burrowbound is already running on this data folder, so this one does not start. The folder:";

    public static string message(string contentFolder, string dataFolder, string systemLanguage) =>
        inLanguage(contentFolder, dataFolder, startLanguage(dataFolder, systemLanguage));

    /// <summary>The message in the language given, "jp" or "en", whichever the game would start in.</summary>
    public static string inLanguage(string contentFolder, string dataFolder, string language)
    {
        string text = LocalizeManager.readTextBeforeStart(contentFolder, language, _textKey) ?? _lastResort;
        return $"{text}\n{Path.GetFullPath(dataFolder)}";
    }

    /// <summary>"jp" or "en": the save's, or its backup's if the save is there and cannot be read; else the system's.</summary>
    public static string startLanguage(string dataFolder, string systemLanguage)
    {
        string save = Path.Combine(dataFolder, SaveDataManager._fileName);
        string[] files = Path.Exists(save) ? [save, save + ".bak"] : [];
        foreach (string file in files)
        {
            if (PlainFiles.ReadIfFile(file, throughLinks: true) is { } text && Records.TryRead(text, out SaveDataManager.SaveData? read, out _))
                return read._languageOnOff ? "jp" : "en";
        }
        return systemLanguage == "ja" ? "jp" : "en";
    }
}
