namespace Burrowbound.Tools;

/// <summary>A scene with nothing but a meadow, the shared dialogs and the groups that are to be tried out.</summary>
public sealed class Workbench : ManagerBehaviourBase
{
    /// <summary>Boots into the scene. Its own groups are shown, beneath the dialogs.</summary>
    public static GameDriver Open(GameSetup setup, params Node[] groups)
    {
        var game = new GameDriver(setup with
        {
            Options = new LaunchOptions(nameof(Workbench)),
            Prepare = driver => driver.Runtime.Scenes.Declare(nameof(Workbench), () => Roots(groups)),
        });
        game.WaitUntil(() => game.IsShown(nameof(Workbench)) && !game.IsLoaded("Master"));
        game.Wait(0.5);
        return game;
    }

    protected override void OnStart()
    {
        start(new Idle());
        foreach (var group in _uiGroupList.Where(group => group._uiManager!.Owner.Parent == Owner))
            group._uiManager!.setActive(true);
    }

    private static Node[] Roots(Node[] groups) =>
    [
        new Node(nameof(Workbench)).With<Workbench>(bench => bench._uiGroupList =
        [
            new(Ui.Group("Meadow", Run.Assets.Get<Node>("bg0001")!), 0),
            .. groups.Concat(SharedDialogs.all()).Select((group, index) => new UIGroup(group, index + 1)),
        ]),
    ];

    public sealed class Idle : SceneState;
}
