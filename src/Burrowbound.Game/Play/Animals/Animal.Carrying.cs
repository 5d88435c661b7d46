namespace Burrowbound.Game;

public abstract partial class Animal
{
    private readonly List<CountGimmickInfo> _countUpdateList = [];
    private readonly List<ItemBehaviour> _equipItemList = [];

    public void addCountGimmick(CountGimmickInfo info) => _countUpdateList.Add(info);

    public CountGimmickInfo? getCountGimmickInfo(Predicate<CountGimmickInfo> match) => _countUpdateList.Find(match);

    /// <summary>Nothing counts down while a slide or a warp carries the animal.</summary>
    public void updateCountGimmick(StepTiming timing)
    {
        if (_state == AnimalState.Runaway)
            return;
        foreach (var info in _countUpdateList)
        {
            if (info._count == 0)
                continue;
            if (info._count > 0 && timing == info._countdownTiming)
                info._count--;
            info._countAction?.Invoke(timing);
        }
    }

    /// <summary>Whether an effect lets the animal onto that panel, or saves it from that animal.</summary>
    public bool getCountGimmickAction(object obj, StepTiming timing) =>
        _countUpdateList.Count > 0
        && _countUpdateList.OrderByDescending(info => info._priority).Any(info => info._useAction?.Invoke(obj, timing) == true);

    public void deleteFinishCountGimmick()
    {
        foreach (var info in _countUpdateList.FindAll(info => info._count == 0))
        {
            if (info._soonFinish)
                finish(info);
            else
                After(Wait.Seconds(_beforeMoveAnimationTime), () => finish(info));
        }
    }

    /// <summary>A step spent in place counts as leaving the panel and entering it again.</summary>
    public void stayAnimalUpdateCountGimmick() => After(Wait.Seconds(_beforeMoveAnimationTime + _moveAnimationTime / 2), () =>
    {
        updateCountGimmick(StepTiming.PanelMoveOut);
        updateCountGimmick(StepTiming.PanelMoveIn);
    });

    public void equipItem(ItemBehaviour item)
    {
        item.Owner.SetParent(Owner);
        _equipItemList.Add(item);
        updateEquipItem();
    }

    public bool isEquipItem(string id) => _equipItemList.Exists(item => item.Exists() && item._assetID == id);

    // By now the figure has been posed for this frame, so what it carries does not trail behind a hop.
    protected override void OnLateUpdate() => updateEquipItem();

    private void updateEquipItem()
    {
        _equipItemList.RemoveAll(static item => !item.Exists());
        foreach (var item in _equipItemList)
        {
            item.changeEquipDir(_nowDir);
            item.changeEquipPos(_centerBone);
            item.changeEquipOrder(_order);
        }
    }

    private void finish(CountGimmickInfo info)
    {
        info._finishAction?.Invoke();
        _countUpdateList.Remove(info);
    }

    private void dropEverything()
    {
        Get<Meal>()?.end();
        _countUpdateList.Clear();
        _equipItemList.Clear();
    }
}
