/*
 * Puts animals and items on the board, finds them by cell and takes them off. A new object comes
 * either from a palette template and a ground, or from a stored record that is checked first; both
 * ways end in createAnimal or createItem, which make the scene object and list it. The searches
 * and deletions work on those same lists.
 */
namespace Burrowbound.Game;

public sealed partial class EditorStage
{
    /// <summary>A new animal from the palette faces Left.</summary>
    public void createAnimalPrepare(AnimalEditObject template, EditStageObject ground) =>
        createAnimal(new AnimalEditObject.Info { _panelNo = ((GroundEditObject)ground)._info._panelNo, _dir = Dir.Left },
            template, (GroundEditObject)ground);

    /// <summary>From a file or the history: only on a painted cell, and only with a known identifier.</summary>
    public void createAnimalPrepare(AnimalEditObject.Info record)
    {
        // A record for a cell off the board or an empty one is dropped without a message, as is
        // one whose identifier finds no animal in the palette.
        if (paintedGround(record._panelNo) is not { } ground
            || _stageObjectCanvas.getEditStageObject(StageObjectType.Animal, StageDataIO.idOf(record._animalID)) is not AnimalEditObject template)
            return;
        // The record goes on to the new object, so it takes the same form of the identifier that
        // found the template.
        record._animalID = StageDataIO.idOf(record._animalID);
        createAnimal(record, template, ground);
    }

    public void createItemPrepare(ItemEditObject template, EditStageObject ground) =>
        createItem(new ItemEditObject.Info { _panelNo = ((GroundEditObject)ground)._info._panelNo }, template, (GroundEditObject)ground);

    public void createItemPrepare(ItemEditObject.Info record)
    {
        if (paintedGround(record._panelNo) is not { } ground
            || _stageObjectCanvas.getEditStageObject(StageObjectType.Item, StageDataIO.idOf(record._itemID)) is not ItemEditObject template)
            return;
        record._itemID = StageDataIO.idOf(record._itemID);
        createItem(record, template, ground);
    }

    public AnimalEditObject? searchAnimalObject(int cell) => _animalObjectList.Find(animal => animal._info._panelNo == cell);

    public ItemEditObject? searchItemObject(int cell) => _itemObjectList.Find(item => item._info._panelNo == cell);

    /// <summary>
    /// False for null and for an animal no longer listed, so a second call for the same one does
    /// nothing.
    /// </summary>
    public bool deleteAnimal(AnimalEditObject? animal)
    {
        if (animal is null || !_animalObjectList.Remove(animal))
            return false;
        animal.delete();
        return true;
    }

    public bool deleteItem(ItemEditObject? item)
    {
        if (item is null || !_itemObjectList.Remove(item))
            return false;
        item.delete();
        return true;
    }

    /// <summary>
    /// The range is tested before the list is indexed, so -1 or a number past the last cell gives
    /// null, just as an empty cell does.
    /// </summary>
    private GroundEditObject? paintedGround(int cell) =>
        cell >= 0 && cell < _groundObjectList.Count && !_groundObjectList[cell].isEmpty ? _groundObjectList[cell] : null;

    private void createAnimal(AnimalEditObject.Info record, EditStageObject template, GroundEditObject ground)
    {
        var animal = template._template.Instantiate<AnimalEditObject>(_animalParentObject);
        animal.Owner.Position = ground.Owner.Position + _animalOffset;
        animal.init(ground.getOrder() + 2, _stageObjectCanvas, record, ground);
        _animalObjectList.Add(animal);
    }

    private void createItem(ItemEditObject.Info record, EditStageObject template, GroundEditObject ground)
    {
        var item = template._template.Instantiate<ItemEditObject>(_itemParentObject);
        item.Owner.Position = ground.Owner.Position + _itemOffset;
        // The order is derived from the ground's, 2 above it, so it follows the depth of the cell.
        item.init(ground.getOrder() + 2, _stageObjectCanvas, record, ground);
        _itemObjectList.Add(item);
    }
}
