/*
 * Ties an item to the ground it lies on: init raises that ground's _putItem flag, and delete
 * lowers it before destroying the item's object.
 */
namespace Burrowbound.Game;

/// <summary>An item lying on a cell.</summary>
public sealed class ItemEditObject : OnGroundEditObject
{
    public Info _info = new();

    public sealed class Info
    {
        public int _panelNo;
        public string _itemID = "";
    }

    public void init(int order, StageObjectCanvas canvas, Info record, GroundEditObject ground)
    {
        (_info, _groundScript) = (record, ground);
        // The record's id is overwritten with this object's own _constID; its cell number stays as
        // passed in.
        _info._itemID = _constID;
        ground._putItem = true;
        init(order, canvas, EditorStage.StageObjectType.Item);
    }

    protected override int panelNo
    {
        get => _info._panelNo;
        set => _info._panelNo = value;
    }

    public void delete()
    {
        _groundScript._putItem = false;
        Owner.Destroy();
    }
}
