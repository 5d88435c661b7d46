/*
 * Lists the nodes of a test scene: a camera, the debug overlay and the manager with its UI groups.
 * The panel's controls only pass on to ObjectManualTestManager: typing stores the identifier, one
 * button opens its window and the other changes the language. The manager ignores the opening
 * button until its assets are loaded.
 */
namespace Burrowbound.Game;

/// <summary>The developers' scene that opens any object's manual window.</summary>
public static class ObjectManualTestScene
{
    public static Node[] roots() =>
    [
        new Node("Main Camera").With<Camera>(camera => camera.ClearColor = Theme.Sky).With<AdjustmentUI>(),
        DebugOverlay.template(),
        new Node("ObjectManualTestManager").With<ObjectManualTestManager>(manager => manager._uiGroupList =
        [
            new(testUI(), 10),
            .. SharedDialogs.all().Select((dialog, index) => new ManagerBehaviourBase.UIGroup(dialog, 100 + index)),
        ]),
    ];

    /// <summary>
    /// The group's name is also looked up by the manager's OnStart, and "LanguageButton" by the
    /// click below, so a rename must cover both ends. The input field searches for its manager at
    /// each change, not while the tree is built.
    /// </summary>
    private static Node testUI() => Group("ObjectManualTestUI",
        Panel((760, 420),
            PlainText("図鑑ウィンドウの確認", 48).OneLine().Tinted(Theme.Ink).Anchor(Anchors.Top).At(0, -64).Size(700, 70),
            PlainText("an・pa・it と4桁の番号（an0001、pa0005、it0002 など）", 28).OneLine().Tinted(Theme.SoftInk)
                .Anchor(Anchors.Top).At(0, -130).Size(700, 44),
            InputField(420).Named("ObjectID").At(-130, -10)
                .Set<InputField>(field => field.Changed += id => field.Owner.GetAbove<ObjectManualTestManager>()!.setDisplayObjectID(id)),
            EditorUi.Lettered("表示", Theme.Leaf, 220, 88).At(220, -10)
                .OnClick<ObjectManualTestManager>(manager => manager.startDisplayManualUI()),
            EditorUi.Lettered("日本語", Theme.Water, 300, 88).Named("LanguageButton").At(0, -130)
                .OnClick<ObjectManualTestManager>(manager =>
                    manager.changeLanguage(manager.getUIManager("ObjectManualTestUI")!.Owner.Child("LanguageButton").Require<Label>())))
            .Anchor(Anchors.Top).At(0, -260));
}
