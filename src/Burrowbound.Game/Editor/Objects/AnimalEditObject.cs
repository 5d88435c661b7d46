/*
 * Keeps an animal's record, its picture and the flag on the cell beneath it in agreement, from
 * init until delete.
 */
namespace Burrowbound.Game;

/// <summary>An animal standing on a cell, facing one of the four directions.</summary>
public sealed class AnimalEditObject : OnGroundEditObject
{
    public Info _info = new();

    public sealed class Info
    {
        public int _panelNo;
        public string _animalID = "";
        public Dir _dir = Dir.Left;
    }

    public void init(int order, StageObjectCanvas canvas, Info record, GroundEditObject ground)
    {
        (_info, _groundScript) = (record, ground);
        // The template's identifier overrides whatever the record held.
        _info._animalID = _constID;
        ground._putAnimal = true;
        // Must come before showDir, since the base init creates the _spineSetting that showDir
        // uses.
        init(order, canvas, EditorStage.StageObjectType.Animal);
        showDir();
    }

    protected override int panelNo
    {
        get => _info._panelNo;
        set => _info._panelNo = value;
    }

    /// <summary>Right, Left, BackLeft, BackRight, and round again.</summary>
    public void changeDir() => changeDir((Dir)(((int)_info._dir + 1) % 4));

    public void changeDir(Dir dir)
    {
        _info._dir = dir;
        showDir();
    }

    public void delete()
    {
        // Frees the cell, which would otherwise go on refusing animals and items.
        _groundScript._putAnimal = false;
        Owner.Destroy();
    }

    /// <summary>
    /// An animal drawn as a plain sprite has no _spineSetting; its direction is stored but not
    /// shown.
    /// </summary>
    private void showDir() => _spineSetting?.setDirSkin(_info._dir.ToString());
}
