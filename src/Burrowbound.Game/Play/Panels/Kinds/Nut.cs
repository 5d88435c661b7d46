/*
 * Queues eating through the EatSetting that OnCreate adds to the panel's node, so OnCreate has to
 * run before a landing or a stay.
 */
namespace Burrowbound.Game;

/// <summary>Whoever lands or stays here stops to eat.</summary>
public sealed class Nut : PanelBehaviour
{
    private EatSetting _eatSetting = null!;

    /// <summary>
    /// Front parts take the picture key with _f, the others with _b; the first failure ends the
    /// dressing.
    /// </summary>
    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList, IReadOnlyList<PanelTemplate> prefabList) =>
        dressAsFreeGround(skinPresetList)
        && _parts.TrueForAll(part => dress(part, pictureKey(skinPresetList) + (part.getFrontParts() ? "_f" : "_b")));

    public override LandingAction getLandingAction(Animal animal) => new(this, animal) { _action = _eatSetting.setEatAction };

    public override void stayAnimalPanelEvent(Animal animal) => _eatSetting.setEatStayAction(animal);

    protected override void OnCreate()
    {
        base.OnCreate();
        _eatSetting = Owner.Add(new EatSetting { _eatEffectColor = Color.Hex(0xb9814f) });
    }
}
