namespace Burrowbound.Game;

/// <summary>Where the rabbit usually sets out.</summary>
public sealed class Start : PanelBehaviour;

/// <summary>A pond, which a swim ring opens to its carrier.</summary>
public sealed class WaterPlace : PanelBehaviour;

/// <summary>Deep water, which a swim ring opens to its carrier. It splashes under whoever lands in it.</summary>
public sealed class Sea : PanelBehaviour
{
    public override LandingAction getLandingAction(Animal animal) =>
        new(this, animal, _loadLandingSEKeys[0]) { _playRunawayLandingSE = true, _playPassAnimation = true };
}

/// <summary>Something that stands on the free ground's tile.</summary>
public class UseDefaultPanel : PanelBehaviour
{
    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList, IReadOnlyList<PanelTemplate> prefabList) =>
        dressAsFreeGround(skinPresetList) && dress(_parts[0], pictureKey(skinPresetList));
}
