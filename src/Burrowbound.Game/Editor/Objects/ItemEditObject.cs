namespace Burrowbound.Game;

/// <summary>An item lying on a cell.</summary>
public sealed class ItemEditObject : EditStageObject
{
    public Info _info = new();
    public GroundEditObject _groundScript = null!;

    public sealed class Info
    {
        public int _panelNo;
        public string _itemID = "";
    }

    public void init(int order, StageObjectCanvas canvas, Info record, GroundEditObject ground)
    {
        (_info, _groundScript) = (record, ground);
        _info._itemID = _constID;
        ground._putItem = true;
        init(order, canvas, EditorStage.StageObjectType.Item);
    }

    public Info getInfo() => _info;

    public bool updateInfo()
    {
        if (_groundScript.IsDestroyed)
            return false;
        _info._panelNo = _groundScript._info._panelNo;
        return true;
    }

    public void updateGroundScript(GroundEditObject ground)
    {
        if (ground._info._panelNo == _info._panelNo)
            _groundScript = ground;
    }

    public void delete()
    {
        _groundScript._putItem = false;
        Owner.Destroy();
    }
}
