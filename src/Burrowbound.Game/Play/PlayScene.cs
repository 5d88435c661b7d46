/*
 * Assembles the play scene: roots lists its top nodes, and groups gives the controller its
 * screens, each with a sorting order. The orders form one scale shared by both, from the tray at 5
 * through the HUD at 10, the carried gimmick at 15 and popups at 20 to dialogs from 100 and the
 * cover at 900. A new layer has to be fitted into that scale.
 */
namespace Burrowbound.Game;

/// <summary>The scene "Play".</summary>
public static class PlayScene
{
    public const int IconBarOrder = 5;
    public const int PointerOrder = 15;

    private const int HudOrder = 10;
    private const int PopupOrder = 20;
    private const int DialogOrder = 100;
    private const int CoverOrder = 900;

    /// <summary>In their order of starting: the builder, the board, what stands on it, and the controller last.</summary>
    public static Node[] roots() =>
    [
        BoardNodes.stageBuilder(),
        BoardNodes.renderOrder(),
        BoardNodes.panelManager(),
        AnimalNodes.stageObject(),
        AnimalNodes.animalsManager(),
        AnimalNodes.itemManager(),
        IconBar.bar(),
        IconBar.dragPointer(),
        BoardNodes.hints(),
        BoardNodes.crossLine(),
        new Node("Main Camera", GoalParticle.template())
            .With<Camera>().With<AdjustmentUI>().With<MoveObject>().With<CameraBehaviour>(),
        BackGround.template(),
        EffectManager.template(),
        new Node("TestGameManager").With<TestGameManager>(game => game._uiGroupList = groups()),
    ];

    /// <summary>
    /// Help screens start from 25, above the popups. Each shared dialog gets an order of its own,
    /// 100, 101 and so on, so a later one in the list lies over an earlier one.
    /// </summary>
    private static List<ManagerBehaviourBase.UIGroup> groups() =>
    [
        new(PlacingScreen.startAnimation(), HudOrder),
        new(PlacingScreen.group(), HudOrder),
        new(WalkScreen.group(), HudOrder),
        new(ResultScreen.hideGroup(), HudOrder),
        new(ResultScreen.group(), PopupOrder),
        new(PauseScreen.group(), PopupOrder),
        .. HelpScreens.groups(PopupOrder + 5),
        .. SharedDialogs.all().Select((dialog, index) => new ManagerBehaviourBase.UIGroup(dialog, DialogOrder + index)),
        new(ResultScreen.cover(), CoverOrder),
    ];
}
