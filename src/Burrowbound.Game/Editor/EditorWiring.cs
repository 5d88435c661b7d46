/*
 * Fills the fields of the editor's pieces from the nodes of a finished scene, in one call to
 * connect. It starts from the pieces that the EditorManager already holds, finds their buttons,
 * labels and boxes by node name, and links the pieces with one another. The text boxes of the side
 * panel go through the helper field, which also ties the end of an edit to a method of the info
 * canvas.
 */
namespace Burrowbound.Game;

/// <summary>Hands each piece of the editor the objects and fields it works with, as the scene's settings would.</summary>
internal static class EditorWiring
{
    /// <summary>
    /// The manager's properties and the info canvas's _mainCamera must be set beforehand, since
    /// they are read here without a check. Call it once per editor: a second call would add the
    /// handlers of the text boxes again, and each edit would then be applied twice.
    /// </summary>
    public static void connect(EditorManager editor)
    {
        var root = editor.Owner;
        var (info, stage, trial, files) = (editor._infoCanvas, editor._editorStage, editor._trialPlayCanvas, editor._fileCanvas);
        // The one history found on the stage's node is stored there and then shared with the
        // pointer and the trial canvas, so that all of them work on the same stacks.
        var history = stage._editorStageHistory = stage.Require<EditorStageHistory>();
        var board = stage.Owner;
        (stage._groudParentObject, stage._routeParentObject) = (board.Child("Grounds"), board.Child("Routes"));
        (stage._animalParentObject, stage._itemParentObject) = (board.Child("Animals"), board.Child("Items"));
        (stage._stageRules, stage._putObjectRules) = (EditorRules.counts(), EditorRules.placements());
        history._trialCanvas = trial;
        editor._stageObjectCanvas._templateParent = board.Child("Templates");
        // The MoveObject has to sit on the same node as the camera.
        editor._mousePointer._moveCamera = info._mainCamera.Require<MoveObject>();
        editor._mousePointer._editorStageHistory = history;
        editor._gimmickIconCanvas._iconSpriteList = GimmickIconCanvas.iconSprites();
        editor._gimmickIconCanvas._iconPrefab = EditorSidePanel.iconSlot();
        files._saveFileName = Run.Files.FullPath(Run.Services.Get<LaunchOptions>().ExportFolder);
        (files._trialPlayCanvas, files._editorStage) = (trial, stage);

        var side = info.Owner;
        info._undoButton = side.Require<Button>("UndoButton");
        info._redoButton = side.Require<Button>("RedoButton");
        info._isSelectPanelText = side.Require<Label>("SelectedName");
        info._isSelectPanelObject = side.Child("Preview");
        // The four boxes made with field act when an edit ends, not at each key.
        info._stageSizeTextBox = field(side, "StageSize", info.changeStageSize);
        info._worldNoTextBox = field(side, "WorldNo", info.changeWorldNo);
        info._centerPanelNoTextBox = field(side, "CenterPanel", info.setCenterPanelNo);
        info._numCameraZoomTextBox = field(side, "CameraZoom", info.setCameraZoom);
        // This box gets no handler: its text is fetched when a stage is saved or loaded, and
        // FileCanvas then writes the accepted name back into it.
        info._fileNameTextBox = side.Require<InputField>("FileName");
        // A name of the form W-S, so an export under it goes to the folder of world 1.
        info._fileNameTextBox.Text = "1-1";
        info._centerPanelNoLockButton = side.Child("CenterLock").Require<Image>();
        info._numCameraZoomLockButton = side.Child("ZoomLock").Require<Image>();
        info._filePrettyPrint = side.Require<Toggle>("PrettyPrint");
        info._filePrettyPrint.IsOn = true;
        info._messageText = side.Require<Label>("Message");

        var switchPlate = trial.Owner;
        trial._trialClearButton = switchPlate.Require<Image>("ClearMark");
        trial._trialClearText = switchPlate.Require<Label>("ClearText");
        trial._trialGatherCarrot = switchPlate.Require<Image>("CarrotMark");
        trial._buttonLabel = switchPlate.Require<Label>("Caption");
        trial._switchButton = switchPlate.Require<Button>("TrialSwitch");
        (trial._editorParentObject, trial._editorCameraObject) = (root.Child("EditorParent"), info._mainCamera.Owner);
        (trial._fileCanvas, trial._editorStageHistory, trial._gimmickIconCanvas, trial._infoCanvas) = (files, history, editor._gimmickIconCanvas, info);
        // Comes last, when the marks, the label and the links of the trial canvas have been set.
        trial.resetTrialClearInfo();
    }

    private static InputField field(SceneObject side, string name, Action edited)
    {
        // The edited text that the event brings is dropped. The method passed in takes no argument
        // and has to get the text by itself.
        var field = side.Require<InputField>(name);
        field.EditEnded += _ => edited();
        return field;
    }
}
