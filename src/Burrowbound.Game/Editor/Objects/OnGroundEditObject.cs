namespace Burrowbound.Game;

/// <summary>An animal or an item: something that stands on a ground and goes where that ground goes.</summary>
public abstract class OnGroundEditObject : EditStageObject
{
    public GroundEditObject _groundScript = null!;

    /// <summary>The cell its record names.</summary>
    protected abstract int panelNo { get; set; }

    /// <summary>Follows its ground to the cell it has after a resize; false when the ground is gone.</summary>
    public bool updateInfo()
    {
        if (_groundScript.IsDestroyed)
            return false;
        panelNo = _groundScript._info._panelNo;
        return true;
    }

    /// <summary>Takes a ground that was built anew on its cell.</summary>
    public void updateGroundScript(GroundEditObject ground)
    {
        if (ground._info._panelNo == panelNo)
            _groundScript = ground;
    }
}
