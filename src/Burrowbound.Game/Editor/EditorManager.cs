/*
 * Starts the stage editor in one pass and then serves the tab buttons of the left panel. OnStart
 * looks up the pieces by type, hands them to one another and only then calls their init methods,
 * so that each init can count on the links being there. The display methods switch between two
 * pages, the palette of stage objects and the icons, by making one active and the other not. They
 * also tell the trial canvas whether the icon check starts or ends.
 */
namespace Burrowbound.Game;

/// <summary>Connects the editor's pieces when the scene starts, in the order that they rely on, and switches the left panel.</summary>
public sealed class EditorManager : Component
{
    public TrialPlayCanvas _trialPlayCanvas { get; private set; } = null!;
    public EditorMousePointer _mousePointer { get; private set; } = null!;
    public StageObjectCanvas _stageObjectCanvas { get; private set; } = null!;
    public GimmickIconCanvas _gimmickIconCanvas { get; private set; } = null!;
    public InfoCanvas _infoCanvas { get; private set; } = null!;
    public FileCanvas _fileCanvas { get; private set; } = null!;
    public EditorStage _editorStage { get; private set; } = null!;

    protected override void OnStart()
    {
        // Fills the properties that connectPieces and the calls after it read. Until it has run
        // they hold null, whatever their types say.
        findPieces();
        connectPieces();
        _trialPlayCanvas.resetTrialClearInfo();
        _stageObjectCanvas.createTemplates();

        _mousePointer.setMoveCameraParam();
        _stageObjectCanvas.init(_infoCanvas);
        for (int n = 0; n < _gimmickIconCanvas._numIconInLine; n++)
            _gimmickIconCanvas.createIcon(n);
        _infoCanvas.init(_editorStage);
        _fileCanvas.init(_gimmickIconCanvas, _infoCanvas, _editorStage);
        _editorStage.init(_stageObjectCanvas, _gimmickIconCanvas, _infoCanvas);
        _editorStage.createStage();
        _infoCanvas.setSelectObject(null);
        _infoCanvas.updateCenterPanelNo();
        _infoCanvas.updateCameraZoom();
        // Done after the icons were made and the other pieces were given this canvas, so that the
        // palette is the page left showing.
        _gimmickIconCanvas.Owner.Active = false;
        _infoCanvas.setMessageText("地面を選んで盤に塗り、動物と道具を置いてください", false);
    }

    public void displayPanelObjectButton() => displayPage(EditorStage.StageObjectType.Ground);

    public void displayAnimalObjectButton() => displayPage(EditorStage.StageObjectType.Animal);

    public void displayItemObjectButton() => displayPage(EditorStage.StageObjectType.Item);

    public void displayGimmickIcon()
    {
        _trialPlayCanvas.startCheckGimmickNum();
        _stageObjectCanvas.Owner.Active = false;
        _gimmickIconCanvas.Owner.Active = true;
    }

    private void displayPage(EditorStage.StageObjectType type)
    {
        // Runs for each palette page, also when going from ground to animals with no icon check
        // begun, so endCheckGimmickNum has to bear calls without a matching start.
        _trialPlayCanvas.endCheckGimmickNum();
        _stageObjectCanvas.changeDisplayButton(type);
        _stageObjectCanvas.Owner.Active = true;
        _gimmickIconCanvas.Owner.Active = false;
    }

    private void findPieces()
    {
        var scene = Owner.Scene;
        // Hidden nodes are searched too, since a page may be inactive at this point. A piece that
        // is not found stays null here and fails only at its first use.
        _trialPlayCanvas = Owner.GetBelow<TrialPlayCanvas>(includeHidden: true)!;
        _mousePointer = Owner.GetBelow<EditorMousePointer>(includeHidden: true)!;
        _stageObjectCanvas = Owner.GetBelow<StageObjectCanvas>(includeHidden: true)!;
        _gimmickIconCanvas = Owner.GetBelow<GimmickIconCanvas>(includeHidden: true)!;
        _infoCanvas = Owner.GetBelow<InfoCanvas>(includeHidden: true)!;
        _fileCanvas = Require<FileCanvas>();
        _editorStage = Owner.GetBelow<EditorStage>(includeHidden: true)!;
        // The camera is a root of its own and not below this node, so it is looked up through the
        // scene. It needs _infoCanvas from above, and connectPieces reads it back from there.
        _infoCanvas._mainCamera = scene.Require<Camera>();
    }

    /// <summary>Each piece's own parts are set where the scene declares it; here the pieces are handed to one another.</summary>
    private void connectPieces()
    {
        var (stage, trial, files, pointer) = (_editorStage, _trialPlayCanvas, _fileCanvas, _mousePointer);
        // The history was stored on the stage when the scene was declared, so that setup must have
        // run before this.
        var (history, camera) = (stage._editorStageHistory, _infoCanvas._mainCamera);
        history._trialCanvas = trial;
        _stageObjectCanvas._templateParent = stage.Owner.Child("Templates");
        (pointer._moveCamera, pointer._editorStageHistory) = (camera.Require<MoveObject>(), history);
        (pointer._stageObjectCanvas, pointer._infoCanvas, pointer._editorStage) = (_stageObjectCanvas, _infoCanvas, stage);
        (files._trialPlayCanvas, files._editorStage) = (trial, stage);
        (trial._editorParentObject, trial._editorCameraObject) = (Owner.Child("EditorParent"), camera.Owner);
        (trial._fileCanvas, trial._editorStageHistory, trial._gimmickIconCanvas, trial._infoCanvas) = (files, history, _gimmickIconCanvas, _infoCanvas);
    }
}
