/*
 * Declares the node tree of the stage editor: a camera, and an EditorManager node that holds the
 * board, both side panels and the trial switch. The callbacks given to With set the parts that a
 * piece finds inside its own node, while links between pieces are left to EditorManager when the
 * scene starts. Lookups go by node name or by component type, so a renamed or moved node must be
 * followed in the code that searches for it.
 */
namespace Burrowbound.Game;

using static EditorUi;

/// <summary>The developers' scene "StageEditor": the board in the middle, the palette on the left, the settings on the right.</summary>
public static class EditorScene
{
    public const string Name = "StageEditor";
    public const float PanelWidth = 460;
    public const float SideWidth = 560;

    /// <summary>
    /// Far above the 10 of the editor's own canvas, so that the trial switch is drawn in front of
    /// it.
    /// </summary>
    private const int TrialOrder = 500;

    /// <summary>
    /// FileCanvas and EditorManager share one node because the manager requires the file canvas
    /// from its own node. TrialUI stands beside EditorParent and not below it: the trial canvas is
    /// handed EditorParent as the editor's parent object, and what it does to that node does not
    /// reach its own switch.
    /// </summary>
    public static Node[] roots() =>
    [
        new Node("Main Camera").At(0.5f, 2).With<Camera>(camera => (camera.OrthographicSize, camera.ClearColor) = (6, Theme.Sky))
            .With<MoveObject>(),
        new Node("EditorManager",
            new Node("EditorParent",
                board(),
                Group("EditorUI", palettePanel(), EditorSidePanel.panel()).Set<Canvas>(canvas => canvas.SortingOrder = 10)),
            Group("TrialUI", trialSwitch()).Set<Canvas>(canvas => canvas.SortingOrder = TrialOrder))
            .With<FileCanvas>(files => files._saveFileName = Run.Files.FullPath(Run.Services.Get<LaunchOptions>().ExportFolder))
            .With<EditorManager>(),
    ];

    /// <summary>
    /// The history component is added ahead of the stage, whose setup requires it from the same
    /// node. Templates is hidden, so the palette's templates, which are kept under it, do not show
    /// on the board.
    /// </summary>
    private static Node board() => new Node("Board",
            new Node("Grounds"), new Node("Routes"), new Node("Animals"), new Node("Items"), new Node("Templates").Hidden(),
            new Node("Pointer", new Node("Hover").With<SpriteRenderer>(hover =>
                    (hover.Sprite, hover.SortingOrder) = (Theme.sprite("ed_hover"), EditorMousePointer.HoverOrder)).Hidden())
                .With<EditorMousePointer>())
        .With<EditorStageHistory>()
        .With<EditorStage>(stage =>
        {
            var board = stage.Owner;
            // Kept on the stage because EditorManager takes the history from here to link it with
            // the pointer and the trial canvas.
            stage._editorStageHistory = stage.Require<EditorStageHistory>();
            (stage._groudParentObject, stage._routeParentObject) = (board.Child("Grounds"), board.Child("Routes"));
            (stage._animalParentObject, stage._itemParentObject) = (board.Child("Animals"), board.Child("Items"));
            (stage._stageRules, stage._putObjectRules) = (EditorRules.counts(), EditorRules.placements());
        });

    /// <summary>
    /// The tabs take 3 × 98 + 118 = 412, and 424 with three gaps of 4, out of a panel width of 460.
    /// A longer caption has only the remaining 36 to grow into. The panel is placed by its centre,
    /// so half its width plus 10 leaves a margin of 10 at the screen's left edge.
    /// </summary>
    private static Node palettePanel() => Panel((PanelWidth, 1040),
            // Within the panel's outline, which the tabs would otherwise cross at both ends.
            Row(4,
                Button("地面", Theme.Leaf, 98, editor => editor.displayPanelObjectButton()),
                Button("動物", Theme.Carrot, 98, editor => editor.displayAnimalObjectButton()),
                Button("道具", Theme.Water, 98, editor => editor.displayItemObjectButton()),
                Button("アイコン", Theme.Plum, 118, editor => editor.displayGimmickIcon()))
                .Anchor(Anchors.Top).At(0, -62),
            Box("Palette").Anchor(Anchors.TopRight).At(-22, -112).Size(0, 0).With<StageObjectCanvas>(),
            Box("Icons").Anchor(Anchors.TopLeft).At(24, -112).Size(0, 0).With<GimmickIconCanvas>(icons =>
                (icons._iconSpriteList, icons._iconPrefab) = (GimmickIconCanvas.iconSprites(), EditorSidePanel.iconSlot())),
            PlainText("クリック：置く・塗る・向きを変える\nドラッグ：続けて塗る　Ctrl＋クリック：消す\n右クリック：選択をやめる　ホイール：ズーム\n中・右ドラッグ：視点を動かす", 24)
                .Tinted(Theme.SoftInk).Anchor(Anchors.Bottom).At(0, 86).Size(PanelWidth - 40, 150))
        .Anchor(Anchors.Left).At(PanelWidth / 2 + 10, 0);

    /// <summary>
    /// The click looks up the TrialPlayCanvas above the button when it happens and passes the
    /// button's own caption label along, so the switch must stay below the node that carries that
    /// canvas.
    /// </summary>
    private static Node trialSwitch() => Sliced("ui_plate",
            Sliced(Theme.Carrot.Pill, PlainText(TrialPlayCanvas.PlayCaption, 40).Named("Caption").Outlined().OneLine().Stretch(14, 4, 14, 14))
                .Named("TrialSwitch").Anchor(Anchors.Left).At(110, 6).Size(190, 88)
                .With<FixButton>(button => button.Clicked += () =>
                    button.Owner.GetAbove<TrialPlayCanvas>()!.onClick(button.Owner.Require<Label>("Caption"))),
            Picture("icon_flag", 64).Named("ClearMark").Anchor(Anchors.TopLeft).At(250, -46),
            PlainText("クリア", 24).Named("ClearText").OneLine().Anchor(Anchors.TopLeft).At(250, -92).Size(90, 30),
            Picture("icon_carrot", 64).Named("CarrotMark").Anchor(Anchors.TopLeft).At(330, -52))
        .Named("TrialPlay").Anchor(Anchors.Top).At(-30, -74).Size(390, 120).With<TrialPlayCanvas>(trial =>
        {
            // The names asked for here are those given with Named in the tree above, and must
            // change together with them.
            var plate = trial.Owner;
            (trial._trialClearButton, trial._trialClearText) = (plate.Require<Image>("ClearMark"), plate.Require<Label>("ClearText"));
            trial._trialGatherCarrot = plate.Require<Image>("CarrotMark");
            (trial._buttonLabel, trial._switchButton) = (plate.Require<Label>("Caption"), plate.Require<Button>("TrialSwitch"));
        });
}
