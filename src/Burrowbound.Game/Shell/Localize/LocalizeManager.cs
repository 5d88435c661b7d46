namespace Burrowbound.Game;

/// <summary>The current language with its texts and fonts.</summary>
public sealed class LocalizeManager : Component
{
    private static readonly PerRun<State> Shared = new(() => new());

    /// <summary>"jp" or "en".</summary>
    public static string language => Shared.Value._language;

    public static bool _changingLanguage => Shared.Value._changingLanguage;
    public static Font? _baseFontAsset => Shared.Value._baseFontAsset;

    public static void setLanguage(bool jp) => Shared.Value._language = jp ? "jp" : "en";

    public static void setBaseFontAsset() =>
        Shared.Value._baseFontAsset ??= LoadAssetManager.getLoadAssetObject<Font>("FontAsset_base");

    /// <summary>Takes the current language's font and main texts, which must have been loaded.</summary>
    public static void setLocalizeList()
    {
        _baseFontAsset?.Fallbacks.Clear();
        if (LoadAssetManager.getLoadAssetObject<Font>("FontAsset_" + language) is { } font)
            _baseFontAsset?.Fallbacks.Add(font);
        Shared.Value._textList = getTextList("localize_list_" + language) ?? [];
    }

    public static void setLocalizeList(string language, Action? finishAct)
    {
        var state = Shared.Value;
        state._changingLanguage = true;
        var queue = LoadRequestManager.getInstance();
        string[] names = ["FontAsset_" + language, "localize_list_" + language, "skin_name_list_" + language];

        // A scene change drops the queue's requests, and a change left half done would refuse every later one.
        queue.requestFirstLoad(names, queue.Owner, finish)._outlivesScene = true;

        void finish()
        {
            setLocalizeList();
            foreach (var listener in state._changeTextList.ToArray())
                listener();
            finishAct?.Invoke();
            state._changingLanguage = false;
        }
    }

    /// <summary>Switches to the other language. Storing the choice is the caller's business.</summary>
    public void changeLanguage(Action? finishAct = null)
    {
        if (_changingLanguage)
            return;
        setLanguage(language != "jp");
        setLocalizeList(language, finishAct);
    }

    /// <summary>
    /// A text read straight from the content folder, for what is said before any game runs, such as that the game cannot
    /// start; none when the list or the key is not there.
    /// </summary>
    public static string? readTextBeforeStart(string contentFolder, string language, string key) =>
        PlainFiles.ReadIfFile(Path.Combine(contentFolder, "texts", $"localize_list_{language}.json"), throughLinks: true)
            is { } list && Records.TryRead(list, out LocalizeInfoList? texts, out _)
            && texts._list.LastOrDefault(entry => entry._key == key)?._text is { Length: > 0 } text
            ? text.Replace("\\n", "\n")
            : null;

    /// <summary>Reads a loaded list; of a repeated key the last text counts.</summary>
    public static Dictionary<string, string>? getTextList(string name)
    {
        if (LoadAssetManager.getLoadRecord<LocalizeInfoList>(name) is not { } list)
            return null;
        Dictionary<string, string> texts = [];
        foreach (var entry in list._list)
            texts[entry._key] = entry._text.Replace("\\n", "\n");
        return texts;
    }

    public static string getTextStr(string key, IReadOnlyDictionary<string, string>? list = null) =>
        (list ?? Shared.Value._textList).GetValueOrDefault(key) is { Length: > 0 } text ? text : "noText";

    public static void addChangeText(Action listener) => Shared.Value._changeTextList.Add(listener);

    public static void removeChangeText(Action listener) => Shared.Value._changeTextList.Remove(listener);

    private sealed class State
    {
        public readonly List<Action> _changeTextList = [];
        public string _language = "jp";
        public bool _changingLanguage;
        public Font? _baseFontAsset;
        public Dictionary<string, string> _textList = [];
    }
}
