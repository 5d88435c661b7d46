/*
 * Melts in stages as a rabbit approaches. At TryPass a gimmick that accepts this panel brings in
 * the free ground's pass rules, a later StepStart plays the effect, and PanelMoveIn hides the
 * block and sets _thawed, after which passEvent does nothing until resetStatus. setTexture has to
 * supply the free ground's rules beforehand.
 */
namespace Burrowbound.Game;

/// <summary>A block that a rabbit's torch melts, leaving free ground.</summary>
public sealed class Ice : UseDefaultPanel
{
    public float _thawedWaitTime = 0.5f;

    private readonly SwapInfo<PassInfo> _changePassInfo = new();
    private bool _thawed;

    private PartsBehaviour _icePart => _parts[0];

    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList, IReadOnlyList<PanelTemplate> prefabList)
    {
        _changePassInfo._changeInfo = rulesOf(PanelTemplates.FreeGround, prefabList);
        return base.setTexture(skinPresetList, prefabList);
    }

    public override void passEvent(StepTiming timing, Animal animal)
    {
        if (animal is not Rabbit || _thawed)
            return;
        if (_changePassInfo._isInit)
        {
            // Handing over this panel lets a gimmick judge by its type: the torch accepts Ice
            // while its count is above zero.
            if (timing == StepTiming.TryPass && animal.getCountGimmickAction(this, timing))
                setFrozen(false);
        }
        else if (timing == StepTiming.StepStart)
        {
            playChangeEffect(_thawedWaitTime);
        }
        else if (timing == StepTiming.PanelMoveIn)
        {
            _thawed = true;
            _icePart.changeColor(0f);
        }
    }

    public override void resetStatus()
    {
        _thawed = false;
        _icePart.changeColor(1f);
        setFrozen(true);
    }

    private void setFrozen(bool frozen) => _changePassInfo.swap(frozen, _passInfo, rules => _passInfo = rules);
}
