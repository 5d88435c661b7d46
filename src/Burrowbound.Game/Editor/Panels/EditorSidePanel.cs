/*
 * Declares the side panel as a tree of nodes and connects it to its InfoCanvas. The names given to
 * controls in panel() are the keys by which wire() finds them, so the two must change together.
 * Buttons and locks carry their click actions in the declaration, while four of the text fields
 * get theirs in wire() through field(). iconSlot() is a separate piece, built around
 * EditGimmickIcon.
 */
namespace Burrowbound.Game;

using static EditorUi;

/// <summary>The side panel's declaration: the selection, the stage settings, the file and the messages.</summary>
public static class EditorSidePanel
{
    /// <summary>
    /// One width for the captions in front of the fields, so that the fields start at the same
    /// place in each line.
    /// </summary>
    private const float LabelWidth = 180;

    /// <summary>
    /// The lambdas receive the editor when a button is pressed and go through its _infoCanvas,
    /// _fileCanvas or _editorStage, so nothing here holds on to a particular editor.
    /// </summary>
    public static Node panel() => Panel((EditorScene.SideWidth, 1040),
            Column(4,
                PlainText("ステージエディタ", 44).OneLine().Tinted(Theme.Ink).Size(500, 64),
                Line(Inset((130, 130), Box("Preview").Stretch()).Named("Selection"),
                    PlainText(InfoCanvas.NoSelection, 30).Named("SelectedName").Tinted(Theme.Ink).Aligned(Anchors.Left).Size(350, 130))
                    .Size(0, 136),
                Line(Caption("盤の大きさ", LabelWidth), Field("StageSize", 120),
                    Icon("minus", editor => editor._infoCanvas.onClickDownButton()),
                    Icon("plus", editor => editor._infoCanvas.onClickUpButton())),
                Line(Caption("ワールド", LabelWidth), Field("WorldNo", 120)),
                Line(Caption("中心のパネル", LabelWidth), Field("CenterPanel", 120),
                    Icon("lock", editor => editor._infoCanvas.changeCenterPanelNoAutoUpdate()).Named("CenterLock")),
                Line(Caption("ズーム", LabelWidth), Field("CameraZoom", 120),
                    Icon("lock", editor => editor._infoCanvas.changeCameraZoomAutoUpdate()).Named("ZoomLock")),
                Line(Caption("ファイル名", LabelWidth), Field("FileName", 300)),
                Check("PrettyPrint", "読みやすく整えて書き出す", 480),
                Line(Button("書き出し", Theme.Leaf, 238, editor => editor._fileCanvas.saveStageData()).Named("ExportButton"),
                    Button("読み込み", Theme.Water, 238, editor => editor._fileCanvas.loadStageData()).Named("ImportButton")),
                Line(Button("元に戻す", Theme.Plum, 238, editor => editor._editorStage._editorStageHistory.undoHistory()).Named("UndoButton"),
                    Button("やり直す", Theme.Plum, 238, editor => editor._editorStage._editorStageHistory.redoHistory()).Named("RedoButton")),
                Inset((500, 176), PlainText("", 28).Named("Message").Tinted(Theme.Ink).Aligned(Anchors.TopLeft).Stretch(20, 16, 20, 16))
                    .Named("MessageBox"))
                .Set<StackLayout>(column => column.Alignment = Anchors.Left)
                .Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, -24))
        .Named("SidePanel").Anchor(Anchors.Right).At(-EditorScene.SideWidth / 2 - 10, 0).With<InfoCanvas>(wire);

    /// <summary>
    /// Fills in the InfoCanvas references by searching the panel's own subtree. It must run before
    /// InfoCanvas.init, which writes to several of these fields straight away.
    /// </summary>
    private static void wire(InfoCanvas info)
    {
        var side = info.Owner;
        (info._undoButton, info._redoButton) = (side.Require<Button>("UndoButton"), side.Require<Button>("RedoButton"));
        (info._isSelectPanelText, info._isSelectPanelObject) = (side.Require<Label>("SelectedName"), side.Child("Preview"));
        // These four are judged only when editing ends, so a half-typed number changes nothing.
        // Each handler reads its own text box and writes back the value that holds, which replaces
        // a refused entry.
        info._stageSizeTextBox = field(side, "StageSize", info.changeStageSize);
        info._worldNoTextBox = field(side, "WorldNo", info.changeWorldNo);
        info._centerPanelNoTextBox = field(side, "CenterPanel", info.setCenterPanelNo);
        info._numCameraZoomTextBox = field(side, "CameraZoom", info.setCameraZoom);
        // The file name has no handler: getFileName reads the text when it is wanted.
        info._fileNameTextBox = side.Require<InputField>("FileName");
        info._fileNameTextBox.Text = "1-1";
        // The lock's picture itself is kept, since its colour is what shows whether the lock is
        // on.
        info._centerPanelNoLockButton = side.Child("CenterLock").Require<Image>();
        info._numCameraZoomLockButton = side.Child("ZoomLock").Require<Image>();
        info._filePrettyPrint = side.Require<Toggle>("PrettyPrint");
        info._filePrettyPrint.IsOn = true;
        info._messageText = side.Require<Label>("Message");
    }

    /// <summary>
    /// The event's argument is dropped because the handlers read the text box through InfoCanvas. A
    /// handler therefore relies on its field having been assigned, which happens as soon as this
    /// returns.
    /// </summary>
    private static InputField field(SceneObject side, string name, Action edited)
    {
        var field = side.Require<InputField>(name);
        field.EditEnded += _ => edited();
        return field;
    }

    /// <summary>One icon slot: the icon, which steps on a click, and its count with two buttons.</summary>
    public static Node iconSlot() => Box("IconSlot",
            Inset((120, 120), Picture("ic9999").Named("Icon").Size(104, 104).Set<Image>(image => image.RaycastTarget = true)
                    .With<FixButton>(button => button.Clicked += () => button.Owner.GetAbove<EditGimmickIcon>()!.changePanelID()))
                .Anchor(Anchors.Left).At(60, 0),
            Field("Count", 110).Anchor(Anchors.Left).At(190, 0),
            Icon("minus", editor => { }, size: 64).Named("Less").Anchor(Anchors.Left).At(285, 0),
            Icon("plus", editor => { }, size: 64).Named("More").Anchor(Anchors.Left).At(355, 0))
        .Anchor(Anchors.TopLeft).Pivot(Anchors.TopLeft).Size(200, 130).With<EditGimmickIcon>();
}
