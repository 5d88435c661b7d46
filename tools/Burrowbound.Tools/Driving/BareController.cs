namespace Burrowbound.Tools;

/// <summary>A scene controller for trying UI groups and dialogs apart from the game's scenes.</summary>
public sealed class BareController : ManagerBehaviourBase
{
    private string[] _shownGroups = [];

    public static Node Template(params Node[] groups) => new Node("Controller").With<BareController>(controller =>
    {
        controller._shownGroups = [.. groups.Select(group => group.Name)];
        controller._uiGroupList =
            [.. groups.Concat(SharedDialogs.all()).Select((group, index) => new UIGroup(group, 10 * index))];
    });

    protected override void OnStart()
    {
        start(new Idle());
        foreach (string name in _shownGroups)
            getUIManager(name).setActive(true);
    }

    protected override void OnUpdate() => update();

    /// <summary>The state at the bottom of the stack.</summary>
    public sealed class Idle : SceneState;
}
