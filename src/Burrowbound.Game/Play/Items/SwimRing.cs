/*
 * Gives its wearer a gimmick that answers TryPass on water, then shows the ring in two halves.
 * gather registers the gimmick; the callback handed to pickUp chooses a size, builds the front
 * half as a child node and equips the item. setTexture has to fill _frontSprite before that, or
 * the front half has no picture.
 */
namespace Burrowbound.Game;

/// <summary>Lets its wearer onto water, for the rest of the try. Those who fly or swim leave it lying.</summary>
public sealed class SwimRing : ItemBehaviour
{
    private static readonly Size Small = new("s", 0.4f), Medium = new("m", 0.45f), Large = new("l", 0.5f);
    private static readonly Size[] _sizeList = [Small, Medium, Large];

    private readonly Dictionary<Size, Sprite?> _frontSprite = [];
    private RendererControl? _frontRenderer;
    private Vector2 _haveItemOffset;

    /// <summary>
    /// The search stops at the first missing sprite and leaves the later sizes without an entry,
    /// which GetValueOrDefault later reads as null.
    /// </summary>
    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList) =>
        base.setTexture(skinPresetList)
        && _sizeList.All(size => (_frontSprite[size] = findSprite($"{_assetKey}_{size.Letter}")) is not null);

    public override void gather(Animal animal, PanelBehaviour ground)
    {
        if (animal.has(AnimalAttribute.Fly) || animal is Shark || animal.isEquipItem(_assetID))
            return;
        // The test on _passCount belongs to LotusLeaf alone: a WaterPlace or Sea matches as it is,
        // a leaf only when its count has dropped below 1.
        animal.addCountGimmick(new()
        {
            _className = nameof(SwimRing),
            _countdownTiming = StepTiming.PanelMoveIn,
            _priority = -1,
            _useAction = (obj, timing) =>
                timing == StepTiming.TryPass && obj is WaterPlace or Sea or LotusLeaf { _passCount: < 1 },
        });
        pickUp(animal, ground, () =>
        {
            setFrontSpriteFromAnimalSize(animal);
            animal.equipItem(this);
        });
    }

    public override void changeEquipPos(Vector2 centerPos) => base.changeEquipPos(centerPos + _haveItemOffset);

    public override void changeEquipDir(Dir dir) => Owner.LocalScale = new(dir is Dir.Right or Dir.BackLeft ? 1 : -1, 1);

    public override void changeEquipOrder(int order)
    {
        _frontRenderer?.setOrderInLayer(order + equipOrder(front: true));
        _rendererControl.setOrderInLayer(order + equipOrder(front: false));
    }

    private void setFrontSpriteFromAnimalSize(Animal animal)
    {
        // Fox is tested first, so a fox gets Medium and a height of 0.45 even if it is also Big.
        // Other big animals get 0.5, the rest 0.4.
        var size = animal is Fox ? Medium : animal.has(AnimalAttribute.Big) ? Large : Small;
        _haveItemOffset = new(0, size.Height);
        _frontRenderer = new Node("SwimRingFront")
            .With<SpriteRenderer>(view => view.Sprite = _frontSprite.GetValueOrDefault(size))
            .With<RendererControl>()
            .Instantiate<RendererControl>(Owner);
    }

    private sealed record Size(string Letter, float Height);
}
