/*
 * Gives a rabbit a protective gimmick on pick-up and shows it as two skeleton layers, front and
 * back. gather registers the gimmick first; surround builds the layers in the callback handed to
 * pickUp. After that the gimmick's own callbacks are in charge: StepStart restarts the barrier
 * animation if the rabbit is hopping, a use at StepEnd sets the count to zero, and the finish
 * action makes the item vanish.
 */
namespace Burrowbound.Game;

/// <summary>The potion: a bubble round the rabbit, which saves it from everyone it meets in one step.</summary>
public sealed class Portion : ItemBehaviour
{
    public Color _finishEffectColor = Color.White;

    private SkeletonData? _frontSpine;
    private SkeletonData? _backSpine;
    private RendererControl? _frontBarrier;
    private RendererControl? _backBarrier;
    private double? _startCountGimmick;

    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList) =>
        base.setTexture(skinPresetList)
        && (_frontSpine = findSkeleton(_assetKey + "_f")) is not null
        && (_backSpine = findSkeleton(_assetKey + "_b")) is not null;

    public override void gather(Animal animal, PanelBehaviour ground)
    {
        if (animal is not Rabbit)
            return;
        // A rabbit that already wears this item gets no second gimmick; the new one is picked up
        // and destroyed.
        if (animal.isEquipItem(_assetID))
        {
            pickUp(animal, ground, Owner.Destroy);
            return;
        }
        animal.addCountGimmick(protection(animal));
        pickUp(animal, ground, () => surround(animal));
    }

    public override void changeEquipPos(Vector2 centerPos) => Owner.LocalPosition = Vector2.Zero;

    /// <summary>
    /// The direction is ignored: x stays mirrored whichever way the rabbit faces.
    /// </summary>
    public override void changeEquipDir(Dir dir) => Owner.LocalScale = new(-1, 1);

    public override void changeEquipOrder(int order)
    {
        _frontBarrier?.setOrderInLayer(order + equipOrder(front: true));
        _backBarrier?.setOrderInLayer(order + equipOrder(front: false));
    }

    private CountGimmickInfo protection(Animal rabbit)
    {
        var gimmick = new CountGimmickInfo
        {
            _className = nameof(Portion),
            _countdownTiming = StepTiming.StepStart,
            _priority = -1,
            _countAction = timing =>
            {
                if (timing == StepTiming.StepStart)
                    After(Wait.ScaledFrame, () => wobbleIfHopping(rabbit));
            },
            _finishAction = () => vanish(_finishEffectColor),
        };
        // Assigned after construction, because the lambda needs the variable gimmick, which cannot
        // be used inside its own initialiser.
        gimmick._useAction = (_, timing) =>
        {
            if (timing == StepTiming.StepEnd)
                gimmick._count = 0;
            // The answer depends on the timing alone and not on the count, so a second encounter
            // in the same StepEnd is also answered with true after the first has zeroed the count.
            return timing == StepTiming.StepEnd;
        };
        return gimmick;
    }

    private void surround(Animal rabbit)
    {
        Require<SpriteRenderer>().Enabled = false;
        // changeEquipOrder skips a layer that does not exist yet, so both are built before the
        // item is equipped.
        _frontBarrier = settingBarrier("Barrier_f", _frontSpine);
        _backBarrier = settingBarrier("Barrier_b", _backSpine);
        rabbit.equipItem(this);
        playBarrierAnimation();
    }

    private RendererControl settingBarrier(string objName, SkeletonData? data) => new Node(objName)
        .With<SkeletonRenderer>(view => view.Skeleton.Data = data)
        .With<RendererControl>()
        .Instantiate<RendererControl>(Owner);

    private void wobbleIfHopping(Animal rabbit)
    {
        if (!rabbit._sprManager.playingAnimation("move"))
            return;
        _startCountGimmick = Run.Clock.Time;
        playBarrierAnimation();
    }

    // The bubble appears in the middle of a hop, and joins in where that hop has got to.
    private void playBarrierAnimation()
    {
        // While no hop has been noted, _startCountGimmick is null, the difference is null too and
        // nothing plays. With a hop noted at 10.0 and surround running at 10.2, both layers start
        // 0.2 into their animation.
        if (Run.Clock.Time - _startCountGimmick is not { } elapsed)
            return;
        _frontBarrier?.playAnimation("0000", roop: false, (float)elapsed);
        _backBarrier?.playAnimation("0000", roop: false, (float)elapsed);
    }
}
