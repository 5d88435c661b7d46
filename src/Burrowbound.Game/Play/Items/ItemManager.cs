namespace Burrowbound.Game;

/// <summary>The items on the board, and which of the stage's carrots have been won.</summary>
public sealed class ItemManager : Component
{
    public const int CarrotSlots = 3;

    /// <summary>What a slot of <see cref="_gatherData"/> holds.</summary>
    public const int NotTaken = 0, TakenBefore = 1, TakenNow = 2;

    public SceneObject _itemParentObject = null!;
    public PanelManager _panelManager = null!;

    private readonly List<ItemBehaviour> _itemObjects = [];

    /// <summary>One slot for each carrot, in the order of the stage file.</summary>
    public int[] _gatherData { get; private set; } = new int[CarrotSlots];

    /// <summary>The panels of the carrots that were gathered in this try, in that order.</summary>
    public List<int> _gatherOrderList { get; } = [];

    public int[] getDataGatherItem() => _gatherData;

    public int getNumGatherItem() => _gatherData.Count(slot => slot == TakenNow);

    /// <summary>Items that are gone stay in the list, destroyed, until the next reset.</summary>
    public List<ItemBehaviour> getItems() => _itemObjects;

    public ItemSpawner getItemSpowner() => Require<ItemSpawner>();

    public void loadStageData(StageDataIO.ItemSpawnData data, List<PresetInfo.SkinPreset> presetList) =>
        getItemSpowner().setSpawnData(data, presetList);

    public void checkGather(Animal animal, int panelID)
    {
        if (_itemObjects.Find(item => item._panelID == panelID) is not { _gather: false } found)
            return;
        if (animal is Rabbit && found is Carrot)
            _gatherOrderList.Add(panelID);
        found.gather(animal, _panelManager.getPanel(panelID)!);
    }

    /// <summary>A carrot of an earlier clear never counts as new again.</summary>
    public void updateGatherData(int index)
    {
        if (_gatherData[index] == NotTaken)
            _gatherData[index] = TakenNow;
    }

    public void startNormalAnim() => _itemObjects.ForEach(item => item.startNormalAnim());

    /// <summary>Lays every item out afresh, whether it was lying, leaping, carried or gone.</summary>
    public void resetSpawn()
    {
        spawn();
        startNormalAnim();
    }

    protected override void OnStart() => spawn();

    // The stage selected in the save file has nothing to do with one that is tried out in the editor.
    private int[] savedCarrots()
    {
        var save = SaveDataManager.getInstance();
        return save._canLoadSave && !_panelManager._gameManager._isTrialPlay
            ? save.getCarrotDataInt(save.getSelectStageName())
            : new int[CarrotSlots];
    }

    private void spawn()
    {
        _itemObjects.ForEach(item => item.Owner.Destroy());
        _itemObjects.Clear();
        _gatherOrderList.Clear();
        _gatherData = savedCarrots();
        getItemSpowner().initSpawn(_panelManager, _itemObjects, _itemParentObject);
        foreach (var (number, carrot) in _itemObjects.OfType<Carrot>().Index())
        {
            carrot.setCarrotNumber(number);
            if (_gatherData[number] == TakenBefore)
                carrot.translucent();
        }
    }
}
