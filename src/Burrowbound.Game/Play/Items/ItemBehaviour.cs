namespace Burrowbound.Game;

/// <summary>Something that lies on a panel until an animal lands there. Every try is given fresh items.</summary>
public abstract class ItemBehaviour : Component
{
    public string _gatherAnimName = "";

    /// <summary>From its panel's position.</summary>
    public Vector2 _offset;

    private EasyAnim _easyAnim = null!;

    public string _assetID { get; private set; } = "";
    public int _panelID { get; private set; } = -1;

    /// <summary>It is being carried, or is on its way there.</summary>
    public bool _gather { get; private set; }

    public RendererControl _rendererControl { get; private set; } = null!;

    /// <summary>"it", the identifier and the skin: what the keys of all its pictures begin with.</summary>
    protected string _assetKey { get; private set; } = "";

    public void init(int panelID, Vector2 position, int order)
    {
        (_assetID, _panelID, Owner.Position) = (Name[2..6], panelID, position);
        (_easyAnim, _rendererControl) = (Require<EasyAnim>(), Require<RendererControl>());
        _rendererControl.setOrderInLayer(order);
    }

    public virtual bool setTexture(List<PresetInfo.SkinPreset> skinPresetList)
    {
        _assetKey = "it" + PresetInfo.getName(_assetID, skinPresetList);
        if (_rendererControl._sr is { } renderer)
            return (renderer.Sprite = findSprite(_assetKey)) is not null;
        return findSkeleton(_assetKey) is { } data && _rendererControl.setSkeletonData(data);
    }

    public virtual void startNormalAnim() => _easyAnim.startAnim();

    /// <summary>The animal has landed on it, and takes it if it has a use for it.</summary>
    public abstract void gather(Animal animal, PanelBehaviour ground);

    /// <summary>Follows the carrier's waist.</summary>
    public virtual void changeEquipPos(Vector2 centerPos) => Owner.LocalPosition = centerPos;

    public virtual void changeEquipDir(Dir dir) => Owner.LocalScale = new(facesLeft(dir) ? 1 : -1, 1);

    /// <summary>Follows the carrier's place in the drawing order.</summary>
    public virtual void changeEquipOrder(int order) => _rendererControl.setOrderInLayer(order + equipOrder(front: true));

    protected static bool facesLeft(Dir dir) => dir is Dir.Left or Dir.BackLeft;

    protected static Sprite? findSprite(string key) => find<Sprite>(key, "の画像が見つかりませんでした。");

    protected static SkeletonData? findSkeleton(string key) =>
        find<SkeletonData>(key, "のスケルトンデータが見つかりませんでした。");

    protected int equipOrder(bool front) => RenderOrderManager.getInstance().getEquipDifferenceOrder(GetType().Name, front);

    /// <summary>Leaps up in front of the animal and pops out of sight.</summary>
    protected void pickUp(Animal animal, PanelBehaviour ground, Action finishAnimAction)
    {
        _gather = true;
        int frontParts = RenderOrderManager.getInstance().getOnPanelOrder(nameof(PartsBehaviour), ground._no, true);
        _rendererControl.setOrderInLayer(frontParts - 1);
        Require<EasyAnimScale>().startAnim(_gatherAnimName, restartAnimList: false);
        _easyAnim.startAnim(_gatherAnimName, restartAnimList: false, () =>
        {
            Require<EasyAnimScale>().stopAnim(pause: false);
            finishAnimAction();
        });
        SoundManager.getInstance().getSEPlayer().play(animal is Rabbit ? "item_gather" : "no_rabbit_action");
    }

    /// <summary>Used up: it goes in a puff.</summary>
    protected void vanish(Color puffColor)
    {
        EffectManager.getInstance().playEffect("0001", Owner.Position, puffColor, scale: 0.8f);
        Owner.Destroy();
    }

    private static T? find<T>(string key, string complaint) where T : class
    {
        var asset = LoadAssetManager.getLoadAssetObject<T>(key);
        if (asset is null)
            Run.Log.Info(key + complaint);
        return asset;
    }
}
