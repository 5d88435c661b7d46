/*
 * Keeps two stacks of actions, one to undo and one to redo. Recording pushes an action on the undo
 * stack and empties the redo stack; playing back pops an action from one stack, applies the old or
 * the new side of each record to the board, and pushes it on the other. The size of the undo stack
 * serves as the board's position in its history, and the trial canvas is told of it after each
 * change so that it can match a clear to a board. For a route, addHistoryData must come before
 * addHistoryAutoRoute, which extends the newest action.
 */
namespace Burrowbound.Game;

/// <summary>
/// The editor's undo and redo. One click is one action, a list of records played in the order they were made. Records
/// hold palette entries and cell numbers, never board objects, so they can be played after the objects were replaced.
/// </summary>
public sealed class EditorStageHistory : Component
{
    /// <summary>
    /// Set from outside and not by init, which is why deleteHistory allows for it being null.
    /// </summary>
    public TrialPlayCanvas _trialCanvas = null!;

    private readonly Stack<List<HistoryData>> _undoHistoryDatas = [];
    private readonly Stack<List<HistoryData>> _redoHistoryDatas = [];
    private StageObjectCanvas _stageObjectCanvas = null!;
    private InfoCanvas _infoCanvas = null!;
    private EditorStage _editorStage = null!;

    /// <summary>None for an entry means that no animal or item was there.</summary>
    public sealed record HistoryData(
        EditorStage.StageObjectType _objectType, EditStageObject? _oldPrefab, EditStageObject? _futurePrefab, List<int> _commonData);

    public void init(StageObjectCanvas palette, InfoCanvas info, EditorStage stage)
    {
        (_stageObjectCanvas, _infoCanvas, _editorStage) = (palette, info, stage);
        deleteHistory();
    }

    /// <summary>Starts a new action. For a placement, the changed object is the ground that receives it.</summary>
    public void addHistoryData(EditorStage.StageObjectType type, EditStageObject changed, EditStageObject? oldEntry, EditStageObject? newEntry)
    {
        // The layout that play relies on: one cell for ground and items, both end cells for a
        // route, and cell and direction for an animal. An animal's direction is the one it has
        // now, so a turn must be recorded before it is made. An animal placed on a ground is noted
        // as facing left, and redo creates it so. Route cells are copied, so that the record does
        // not change with the board object.
        List<int> data = (type, changed) switch
        {
            (EditorStage.StageObjectType.Ground, GroundEditObject ground) => [ground._info._panelNo],
            (EditorStage.StageObjectType.Route, RouteEditObject route) => [.. route._panelNo],
            (_, AnimalEditObject animal) => [animal._info._panelNo, (int)animal._info._dir],
            (EditorStage.StageObjectType.Animal, GroundEditObject ground) => [ground._info._panelNo, (int)Dir.Left],
            (_, ItemEditObject item) => [item._info._panelNo],
            (_, GroundEditObject ground) => [ground._info._panelNo],
            _ => [],
        };
        // A new action after an undo drops the undone ones. With five actions and two undone, the
        // trial canvas gets 3, the count before the push, because position 4 will now mean a
        // different board.
        if (_redoHistoryDatas.Count > 0)
        {
            _redoHistoryDatas.Clear();
            _infoCanvas.setAndoRedoButtonInteractable(true, 0);
            _trialCanvas.deleteClearNumHistory(_undoHistoryDatas.Count);
        }
        _undoHistoryDatas.Push([new(type, oldEntry, newEntry, data)]);
        _infoCanvas.setAndoRedoButtonInteractable(false, _undoHistoryDatas.Count);
        _trialCanvas.updateClearState(_undoHistoryDatas.Count);
    }

    /// <summary>
    /// Adds the routes that were switched along with the newest action to that action, so one undo
    /// takes them all back. The number of actions stays the same, so neither buttons nor trial
    /// canvas are told. Without an action to join, nothing is recorded.
    /// </summary>
    public void addHistoryAutoRoute(List<RouteEditObject> autoRouteList, List<bool> lastActiveList, bool active)
    {
        if (!_undoHistoryDatas.TryPeek(out var action))
            return;
        for (int i = 0; i < lastActiveList.Count; i++)
        {
            // Both lists go by the same index, and lastActiveList sets the length, so
            // autoRouteList must be at least as long.
            var route = autoRouteList[i];
            action.Add(new(EditorStage.StageObjectType.Route,
                _stageObjectCanvas.getRouteObject(route.getTypeNumber(lastActiveList[i])),
                _stageObjectCanvas.getRouteObject(route.getTypeNumber(active)), [.. route._panelNo]));
        }
    }

    /// <summary>A second click on a route that is already on records nothing new.</summary>
    public void deleteEqualUndoHistory()
    {
        if (_undoHistoryDatas.Count < 2)
            return;
        var newest = _undoHistoryDatas.Pop();
        var (first, under) = (newest[0], _undoHistoryDatas.Peek()[0]);
        // Only the first records and the number of records are compared. The cell lists need
        // SequenceEqual, since lists are otherwise equal only when they are the same object.
        bool repeated = newest.Count == _undoHistoryDatas.Peek().Count && first._objectType == under._objectType
            && first._oldPrefab == under._oldPrefab && first._futurePrefab == under._futurePrefab
            && first._commonData.SequenceEqual(under._commonData);
        if (!repeated)
        {
            _undoHistoryDatas.Push(newest);
            return;
        }

        // The action was already counted by the trial play when it was recorded.
        _infoCanvas.setAndoRedoButtonInteractable(false, _undoHistoryDatas.Count);
        _trialCanvas.updateClearState(_undoHistoryDatas.Count);
    }

    public void undoHistory() => playBack(redo: false);

    public void redoHistory() => playBack(redo: true);

    public int getNumHistory() => _undoHistoryDatas.Count;

    /// <summary>
    /// The trial's clear info goes too, because positions count from 0 again and an old one could
    /// match a different board.
    /// </summary>
    public void deleteHistory()
    {
        _undoHistoryDatas.Clear();
        _redoHistoryDatas.Clear();
        _infoCanvas?.setAndoRedoButtonInteractable(true, 0);
        _infoCanvas?.setAndoRedoButtonInteractable(false, 0);
        _trialCanvas?.resetTrialClearInfo();
    }

    private void playBack(bool redo)
    {
        var (source, target) = redo ? (_redoHistoryDatas, _undoHistoryDatas) : (_undoHistoryDatas, _redoHistoryDatas);
        if (!source.TryPop(out var action))
            return;
        // The first argument picks the button, true for redo and false for undo, and the second is
        // how many actions it has left.
        _infoCanvas.setAndoRedoButtonInteractable(redo, source.Count);
        // Checked before the push below. An empty target had its button off, so it is told of its
        // first action; a filled one has its button on already.
        if (target.Count == 0)
            _infoCanvas.setAndoRedoButtonInteractable(!redo, 1);
        // Undo does not reverse the order, so one action must not change the same place twice.
        // With A to B and then B to C on one cell, undo would set A and then B, and end on B.
        action.ForEach(record => play(record, redo));
        target.Push(action);
        _trialCanvas.updateClearState(_undoHistoryDatas.Count);
    }

    /// <summary>
    /// Ground and route records must have an entry on both sides; only for animals and items does
    /// none have a meaning, which is to remove.
    /// </summary>
    private void play(HistoryData record, bool redo)
    {
        var entry = redo ? record._futurePrefab : record._oldPrefab;
        var data = record._commonData;
        switch (record._objectType)
        {
            case EditorStage.StageObjectType.Ground:
                _editorStage.changeGroundPanel(entry!, _editorStage.getGroundEditObjectList()[data[0]]);
                break;
            // A route is found again by its two cells. If the board has no such route, the record
            // is passed over.
            case EditorStage.StageObjectType.Route when _editorStage.searchRoutePanelFromConnectNo([data[0], data[1]]) is { } route:
                // The entry's place in the palette's route list gives the state: 2 and above
                // switch the route on, 0 and 1 switch it off.
                _editorStage.changeRoutePanel(route, _stageObjectCanvas.getNumberInObjectList(EditorStage.StageObjectType.Route, entry!) > 1);
                break;
            case EditorStage.StageObjectType.Animal:
                playAnimal(entry, data, redo);
                break;
            case EditorStage.StageObjectType.Item when entry is null:
                _editorStage.deleteItem(_editorStage.searchItemObject(data[0]));
                break;
            case EditorStage.StageObjectType.Item:
                _editorStage.createItemPrepare(new ItemEditObject.Info { _panelNo = data[0], _itemID = entry.getConstID() });
                break;
        }
    }

    /// <summary>
    /// A null entry removes the animal, and an entry for an empty cell creates one with the
    /// recorded direction, so undoing a removal brings it back facing as before.
    /// </summary>
    private void playAnimal(EditStageObject? entry, List<int> data, bool redo)
    {
        // When the cell already has an animal, the record is a turn and the entry's ID is not
        // used. Undo sets the recorded direction and redo the next one, wrapping after four: from
        // 3, redo gives (3 + 1) % 4 = 0.
        if (entry is null)
            _editorStage.deleteAnimal(_editorStage.searchAnimalObject(data[0]));
        else if (_editorStage.getGroundEditObjectList()[data[0]]._putAnimal)
            _editorStage.searchAnimalObject(data[0])?.changeDir((Dir)(redo ? (data[1] + 1) % 4 : data[1]));
        else
            _editorStage.createAnimalPrepare(new AnimalEditObject.Info { _panelNo = data[0], _animalID = entry.getConstID(), _dir = (Dir)data[1] });
    }
}
