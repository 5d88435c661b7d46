namespace Burrowbound.Game;

public sealed partial class GameManager
{
    private static readonly PerRun<Dictionary<Type, GameUIManager>> StaticGameUIManager = new(() => []);

    // A group counts as the first of these that it holds.
    private static readonly DialogKind[] DialogKinds =
    [
        DialogKind.of<ConfirmationUI>(dialog => dialog.init()),
        DialogKind.of<MessageUI>(dialog => dialog.init()),
        DialogKind.of<StaminaConfirmUI>(dialog => dialog.init()),
        DialogKind.of<ADConfirmUI>(dialog => dialog.init()),
        DialogKind.of<LoadingUI>(),
        DialogKind.of<StoryThumbnailObject>(window => window.init()),
        DialogKind.of<StoryTheaterConfirmationUI>(dialog => dialog.init()),
    ];

    /// <summary>Takes and hides the group as the shared dialog of that type, if it holds one and none is known.</summary>
    public static bool registerGameUI<T>(GameUIManager uiManager, Action<T>? initAct = null) where T : class
    {
        if (uiManager.Owner.GetBelow<T>(includeHidden: true) is not { } dialog
            || !StaticGameUIManager.Value.TryAdd(typeof(T), uiManager))
            return false;
        uiManager.Owner.Active = false;
        initAct?.Invoke(dialog);
        return true;
    }

    public static GameUIManager? getStaticUI<T>() => StaticGameUIManager.Value.GetValueOrDefault(typeof(T));

    /// <summary>The shared group that stands in for a template, if that holds a registered dialog.</summary>
    public static GameUIManager? getStaticUI(Node template) =>
        DialogKinds.Select(dialog => dialog.standIn(template)).FirstOrDefault(group => group is not null);

    public static void setStaticUIActive(bool active)
    {
        foreach (var group in StaticGameUIManager.Value.Values)
            group.Owner.Active = active;
    }

    private static void registerSharedDialogs()
    {
        foreach (var group in Run.Scenes.FindAll<GameUIManager>())
            _ = Array.Exists(DialogKinds, dialog => dialog.register(group));
    }

    private sealed record DialogKind(Func<GameUIManager, bool> register, Func<Node, GameUIManager?> standIn)
    {
        public static DialogKind of<T>(Action<T>? init = null) where T : class =>
            new(group => registerGameUI(group, init), template => template.Holds<T>() ? getStaticUI<T>() : null);
    }
}
