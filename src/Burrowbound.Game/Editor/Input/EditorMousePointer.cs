/*
 * Turns the mouse state of each frame into edits of the stage. OnUpdate finds the object under the
 * pointer, then sends it to erase or to change, depending on the Control key and the selected
 * palette entry. Both of these record the old and new state in the history before they touch the
 * stage, since the old state is read from the object as it stands. While a left press works on the
 * board the camera is locked, and releasing the button unlocks it and rearms erasing. Camera
 * movement and zoom are handled last, whatever the click did.
 */
namespace Burrowbound.Game;

using Type = EditorStage.StageObjectType;

/// <summary>
/// The editor's pointer. A left click paints, places or turns with the selected entry, a drag paints every ground it
/// passes, Control erases, a right click drops the selection; the middle or right drag moves the camera, the wheel zooms.
/// </summary>
public sealed class EditorMousePointer : Component
{
    /// <summary>Over every board object, so that the cell a click would reach stands out.</summary>
    public const int HoverOrder = 1000;

    /// <summary>
    /// Tried from first to last, so an animal or item standing on a cell is found before the ground
    /// beneath it.
    /// </summary>
    private static readonly string[] HitOrder = ["Animal", "Item", "Route", "Ground"];

    public MoveObject _moveCamera = null!;
    public EditorStageHistory _editorStageHistory = null!;
    public StageObjectCanvas _stageObjectCanvas = null!;
    public InfoCanvas _infoCanvas = null!;
    public EditorStage _editorStage = null!;

    /// <summary>
    /// Goes false once an animal or item is deleted and true again when the left button is up.
    /// Without it, holding the button would go on to erase the ground or route that the deleted
    /// object had covered.
    /// </summary>
    private bool _repeatDelete = true;
    private SceneObject? _hover;

    /// <summary>Only the two-finger swipe moves the camera, since a left drag over the board paints.</summary>
    public void setMoveCameraParam()
    {
        _moveCamera.setMoveMode(GameOperation.OperationType.DoubleSwipe, true, true);
        _moveCamera.setLock(false, false);
        _moveCamera.setSlideParameter(60, 0.1f, 1, 3);
        _moveCamera.setClampFunction(null);
        _moveCamera.setSlerpMoveToTargetPos(null, 0);
    }

    protected override void OnUpdate()
    {
        var operation = GameOperation.getInstance();
        var mouse = Run.Input.Mouse;
        Owner.Position = Camera.Main?.ScreenToWorld(mouse.Position) ?? Vector2.Zero;
        bool overPanel = Run.Ui.Raycast(mouse.Position) is not null;
        // Looks for grounds alone, so the marker sits on the cell even when a click would reach an
        // animal on it.
        showHover(overPanel || !mouse.IsPresent ? null : Run.Physics.Raycast(mouse.Position, "Ground"));
        // When the button is down over a panel or over nothing, neither this branch nor the
        // release branch runs, so the camera lock and the erase flag keep their values through the
        // rest of the drag.
        if (operation.getMouseDown(0) && !overPanel && hit(mouse.Position) is { } target)
        {
            _moveCamera._canControl = false;
            if (Run.Input.Keys.IsHeld(Key.Control))
            {
                erase(target);
                _editorStageHistory.deleteEqualUndoHistory();
            }
            else if ((operation.getMouseDown(0, 0) || target.Owner.Tag == "Ground") && _infoCanvas.getSelectStageObject() is { } entry)
            {
                if (isEraser(entry))
                    erase(target);
                else
                    change(target, entry);
                _editorStageHistory.deleteEqualUndoHistory();
            }
        }
        else if (!operation.getMouseDown(0))
        {
            (_moveCamera._canControl, _repeatDelete) = (true, true);
        }
        if (operation.getMouseDown(1, 0) && !overPanel)
            _infoCanvas.setSelectObject(null);
        _moveCamera.update();
        _infoCanvas.updateCenterPanelNo();
        if (operation._pinchLength != 0 && !overPanel)
        {
            // A positive pinch zooms in, and the size stops at 1: from 5, a pinch of 2 gives 3,
            // and a pinch of 6 gives 1.
            _infoCanvas._mainCamera.OrthographicSize = Math.Max(_infoCanvas._mainCamera.OrthographicSize - operation._pinchLength, 1);
            _infoCanvas.updateCameraZoom();
        }
    }

    private void showHover(Collider? cell)
    {
        var hover = _hover ??= Owner.Child("Hover");
        hover.Active = cell is not null;
        if (cell is not null)
            hover.Position = cell.Owner.Position;
    }

    // A plain loop: this runs on every frame of a paint drag.
    private static EditStageObject? hit(Vector2 screenPoint)
    {
        foreach (string tag in HitOrder)
        {
            if (Run.Physics.Raycast(screenPoint, tag)?.Get<EditStageObject>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// An entry counts as the eraser by its picture, not by its identifier.
    /// </summary>
    private static bool isEraser(EditStageObject entry) => StageObjectCanvas.judgeNoneObject(entry.getSprite());

    /// <summary>The palette entry that gives the hit object's present state.</summary>
    private EditStageObject? getPrefab(EditStageObject target) => target switch
    {
        RouteEditObject route => _stageObjectCanvas.getRouteObject(route.getTypeNumber(!route.isNoneObject())),
        _ => _stageObjectCanvas.getEditStageObject(typeOf(target), StageDataIO.idOf(target._constID)),
    };

    private static Type typeOf(EditStageObject target) => target switch
    {
        GroundEditObject => Type.Ground,
        RouteEditObject => Type.Route,
        AnimalEditObject => Type.Animal,
        _ => Type.Item,
    };

    private void erase(EditStageObject target)
    {
        switch (target)
        {
            // A ground that carries an animal or item is kept, so the carried object must go
            // first. An already empty cell is skipped, so a held button records it once.
            case GroundEditObject ground when _repeatDelete && !ground._putAnimal && !ground._putItem && !ground.isEmpty:
                var empty = _stageObjectCanvas.getEditStageObject(Type.Ground, GroundEditObject.EmptyID)!;
                _editorStageHistory.addHistoryData(Type.Ground, ground, getPrefab(ground), empty);
                _editorStage.autoSetRoutePanel(_editorStage.changeGroundPanel(empty, ground)._info._panelNo, false);
                break;
            case RouteEditObject route when _repeatDelete && !route.isNoneObject():
                // The sprite number is 0 or 1 in the palette's templates, which is also the place
                // of the matching "off" picture in the route list.
                var off = _stageObjectCanvas.getRouteObject(route._spriteNumber);
                _editorStageHistory.addHistoryData(Type.Route, route, getPrefab(route), off);
                _editorStage.changeRoutePanel(route, false);
                break;
            case AnimalEditObject animal:
                _editorStageHistory.addHistoryData(Type.Animal, animal, getPrefab(animal), null);
                _editorStage.deleteAnimal(animal);
                _repeatDelete = false;
                break;
            case ItemEditObject item:
                _editorStageHistory.addHistoryData(Type.Item, item, getPrefab(item), null);
                _editorStage.deleteItem(item);
                _repeatDelete = false;
                break;
        }
    }

    private void change(EditStageObject target, EditStageObject entry)
    {
        // An item has no case here, so clicking one with an entry selected does nothing.
        switch (target)
        {
            case GroundEditObject ground:
                changeGround(ground, entry);
                break;
            // A route can be switched on when it joins exactly two grounds and neither is empty.
            // The selected entry does not matter here, as long as it is not the eraser.
            case RouteEditObject route when _editorStage.getConnectGround(route._panelNo) is [{ isEmpty: false }, { isEmpty: false }]:
                // The "on" pictures come two places after the "off" ones, so route 1 takes entry 1
                // + 2 = 3.
                _editorStageHistory.addHistoryData(Type.Route, route, getPrefab(route), _stageObjectCanvas.getRouteObject(route._spriteNumber + 2));
                _editorStage.changeRoutePanel(route, true);
                break;
            case AnimalEditObject animal:
                _editorStageHistory.addHistoryData(Type.Animal, animal, getPrefab(animal), entry);
                // Clicking an animal turns it to the next direction, whichever entry is selected;
                // it is not replaced.
                animal.changeDir();
                break;
        }
    }

    private void changeGround(GroundEditObject ground, EditStageObject entry)
    {
        // A result of -1 means the entry is not one of the palette's grounds, so it may be an
        // animal or item to place.
        if (_stageObjectCanvas.getNumberInObjectList(Type.Ground, entry) != -1)
        {
            // Painting a cell with what it already shows stops here, so a drag resting on one cell
            // does not fill the history.
            if (getPrefab(ground)?._constID == entry._constID)
                return;
            _editorStageHistory.addHistoryData(Type.Ground, ground, getPrefab(ground), entry);
            _editorStage.autoSetRoutePanel(_editorStage.changeGroundPanel(entry, ground)._info._panelNo, true);
            return;
        }
        // A cell takes one animal or one item, not both, and an empty cell takes neither.
        if (ground.isEmpty || ground._putAnimal || ground._putItem || entry is not (AnimalEditObject or ItemEditObject))
            return;
        var type = entry is AnimalEditObject ? Type.Animal : Type.Item;
        // The answer doubles as the message for the player: text without "OK" refuses the
        // placement and is shown as it is.
        string answer = _editorStage.judgePutObjectOnPanel(type, entry._constID, ground._info._panelID, null);
        if (!answer.Contains("OK", StringComparison.Ordinal))
        {
            _infoCanvas.setMessageText(answer, false);
            return;
        }
        // The old state is null because nothing stood on the cell before.
        _editorStageHistory.addHistoryData(type, ground, null, entry);
        if (entry is AnimalEditObject animal)
            _editorStage.createAnimalPrepare(animal, ground);
        else
            _editorStage.createItemPrepare((ItemEditObject)entry, ground);
    }
}
