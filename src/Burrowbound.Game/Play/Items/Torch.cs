/*
 * Gives a rabbit a counted gimmick that answers for Ice at TryPass and for Bat at StepEnd, and
 * shows by its skin how far it has burnt. gather either refills a gimmick already carried or
 * registers a new one before the item is equipped. wardsOff and changeEquipDir read the count
 * through _countGimmick, so they depend on gather having set it.
 */
namespace Burrowbound.Game;

/// <summary>Melts ice and keeps bats off the rabbit, until it has burnt down a few panels on.</summary>
public sealed class Torch : ItemBehaviour
{
    private static readonly string[] LeftSkins = ["L/01_L", "L/02_L", "L/03_L"];
    private static readonly string[] RightSkins = ["R/01_R", "R/02_R", "R/03_R"];

    public int useCount = 3;

    /// <summary>From the waist of a carrier that faces left.</summary>
    public Vector2 _haveItemOffset;

    private CountGimmickInfo _countGimmick = null!;
    private string? _skin;

    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList) =>
        base.setTexture(skinPresetList) && _rendererControl.setSkin("00");

    public override void gather(Animal animal, PanelBehaviour ground)
    {
        if (animal is not Rabbit)
            return;
        if (animal.getCountGimmickInfo(info => info._className == nameof(Torch)) is { } carried)
        {
            // A second torch only refills the first: the carried count returns to this one's
            // useCount, this item is destroyed, and the first torch's count action is called by
            // hand to restart its flame.
            carried._count = useCount;
            pickUp(animal, ground, () =>
            {
                Owner.Destroy();
                carried._countAction?.Invoke(StepTiming.PanelMoveIn);
            });
            return;
        }
        animal.addCountGimmick(_countGimmick = new()
        {
            _className = nameof(Torch),
            _count = useCount,
            _countdownTiming = StepTiming.PanelMoveIn,
            _priority = 1,
            _soonFinish = true,
            _useAction = wardsOff,
            _countAction = flicker,
            _finishAction = () => vanish(Color.White),
        });
        pickUp(animal, ground, () => animal.equipItem(this));
    }

    /// <summary>
    /// Multiplying by the scale mirrors the offset with the torch: a scale x of -1 turns 0.3 into
    /// -0.3.
    /// </summary>
    public override void changeEquipPos(Vector2 centerPos) => base.changeEquipPos(centerPos + _haveItemOffset * Owner.LocalScale);

    public override void changeEquipDir(Dir dir)
    {
        base.changeEquipDir(dir);
        string[] skins = facesLeft(dir) ? LeftSkins : RightSkins;
        // With useCount 3, the counts 3, 2, 1 and 0 give differences 0 to 3, clamped to 1 to 3,
        // hence indexes 0, 0, 1 and 2.
        string skin = skins[Math.Clamp(useCount - _countGimmick._count, 1, skins.Length) - 1];
        if (skin != _skin)
            _rendererControl.setSkin(_skin = skin);
    }

    /// <summary>
    /// Ice needs a count above zero; the test for a bat does not look at the count.
    /// </summary>
    private bool wardsOff(object obj, StepTiming timing) =>
        timing == StepTiming.TryPass ? obj is Ice && _countGimmick._count > 0 : timing == StepTiming.StepEnd && obj is Bat;

    private void flicker(StepTiming timing)
    {
        if (timing == StepTiming.PanelMoveIn)
            _rendererControl.playAnimation("0000", roop: true);
    }
}
