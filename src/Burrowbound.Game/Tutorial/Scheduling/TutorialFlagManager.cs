namespace Burrowbound.Game;

/// <summary>
/// Decides which tutorial flows a scene plays and hands them to a new step player. A stage's tutorial is queued every
/// time its stage loads; once every queued stage is cleared, the player is asked whether to play it again.
/// </summary>
public sealed partial class TutorialFlagManager
{
    /// <summary>The stages that have a flow of their own. They open no manual pages.</summary>
    public static readonly string[] ScriptedStages = ["1-1", "1-2", "1-3"];

    private static readonly PerRun<TutorialFlagManager> _instance = new(() => new());

    private readonly TutorialFlow _tutorialFlow = new();
    private readonly List<Func<SceneObject, List<StepInfo>?>> _playFlowList = [];
    private readonly List<string?> _addStageTutorials = [];
    private readonly TutorialInfo[] _tutorialFlowList;

    private TutorialFlagManager() => _tutorialFlowList =
    [
        new("Wait", _ => _tutorialFlow.getWaitPlayStartFlow()),
        new("InitTutorial", _ => _tutorialFlow.getInitTutorialCantPush()),
        new("1-1", _tutorialFlow.getFirstPlayTutorial),
        new("1-2", _tutorialFlow.getSetPanelTutorial),
        new("1-3", _tutorialFlow.getEncountAnimal),
        new("Skin", _tutorialFlow.getSkinSelect),
    ];

    // The languages whose tutorial texts have loaded; loaded texts stay loaded.
    private readonly HashSet<string> _loadedLanguages = [];

    /// <summary>Whether the texts the tutorial needs have loaded in the language in use. A step player made before them
    /// would show its windows without their texts for good, since its windows take their lists when it is made.</summary>
    public bool _tutorialPrefab => _loadedLanguages.Contains(LocalizeManager.language);

    public bool _setTutorials { get; private set; }

    /// <summary>Off, the scripted flows are passed over and only windows are queued: for drivers of the game that play the
    /// first stages as a returning player would.</summary>
    public bool _playScriptedFlows { get; set; } = true;

    /// <summary>The table keys of the queue, and none for a window; for those who want to see what is queued.</summary>
    public IReadOnlyList<string?> _queuedKeys => _addStageTutorials;

    public static TutorialFlagManager getInstance() => _instance.Value;

    public void setTutorial(bool playWait, params string[] keys)
    {
        _playFlowList.Clear();
        _addStageTutorials.Clear();
        _setTutorials = false;
        bool tableKeyFound = false;
        foreach (string key in keys)
        {
            if (Array.Find(_tutorialFlowList, info => info._key == key) is { } info)
            {
                if (!_playScriptedFlows)
                    continue;
                queue(info._key, info._func);
                tableKeyFound = true;
            }
            else if (isObjectKey(key))
            {
                queue(null, _ => _tutorialFlow.getObjectManualWindow(key));
            }
            else if (StageName.parse(key) is null)
            {
                queue(null, _ => _tutorialFlow.getHowToPlayWindow(key));
            }
        }
        if (_playFlowList.Count == 0)
            return;

        _setTutorials = true;
        if (playWait)
            queue("Wait", _tutorialFlowList[0]._func, front: true);
        if (tableKeyFound)
            queue("InitTutorial", _tutorialFlowList[1]._func, front: true);
        loadTutorialAssets();
    }

    /// <summary>"an", "pa" or "it" and four digits: a page of the object manual.</summary>
    public static bool isObjectKey(string key) =>
        key.Length == 6 && key[..2] is "an" or "pa" or "it" && int.TryParse(key[2..], out _);

    private void queue(string? key, Func<SceneObject, List<StepInfo>?> flow, bool front = false)
    {
        _playFlowList.Insert(front ? 0 : _playFlowList.Count, flow);
        _addStageTutorials.Insert(front ? 0 : _addStageTutorials.Count, key);
    }

    private void loadTutorialAssets()
    {
        string language = LocalizeManager.language;
        var queue = LoadRequestManager.getInstance();
        string[] names =
            [TutorialTextWindow.ListName + language, ObjectManualUI.ListName + language, TutorialHowToPlay.ListName + language];
        queue.requestFirstLoad(names, queue.Owner, () => _loadedLanguages.Add(language));
    }

    public sealed record TutorialInfo(string _key, Func<SceneObject, List<StepInfo>?> _func);
}
