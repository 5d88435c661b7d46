/*
 * Counts the landings of big animals on foot and becomes a pond when they are used up.
 * countLanding brings in the pond's pass rules at once, while sound, picture and overlay wait for
 * changeWaterPlace, on moving out or during a stay. setTexture has to load the pond's rules and
 * picture before either swap is needed. SwimRing reads _passCount to decide whether its wearer may
 * enter.
 */
namespace Burrowbound.Game;

/// <summary>A leaf that carries small animals, but sinks under a big one and leaves a pond.</summary>
public sealed class LotusLeaf : PanelBehaviour
{
    public const string Sinking = "se1010";

    public int _canPassCount = 1;

    private readonly SwapInfo<Sprite> _changeSprite = new();
    private readonly SwapInfo<PassInfo> _changePassInfo = new();

    /// <summary>The animal whose landing was counted has not left yet.</summary>
    private bool _isCountDown;

    private bool _invalid;

    /// <summary>Big landings left.</summary>
    public int _passCount { get; private set; }

    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList, IReadOnlyList<PanelTemplate> prefabList)
    {
        _changePassInfo._changeInfo = rulesOf(PanelTemplates.Pond, prefabList);
        string pond = PanelTemplates.keyOf(PanelTemplates.Pond, skinPresetList);
        return base.setTexture(skinPresetList, prefabList)
            && getLoadedTextureAndSet<Sprite>(pond, water => _changeSprite._changeInfo = water);
    }

    public override LandingAction getLandingAction(Animal animal) => new(this, animal) { _action = countLanding };

    public override void passEvent(StepTiming timing, Animal animal)
    {
        // The weight is tested beside the flag so that a small animal moving out does not sink the
        // leaf under a big one that is still here.
        if (timing != StepTiming.PanelMoveOut || !_isCountDown || !isHeavy(animal))
            return;
        _isCountDown = false;
        changeWaterPlace();
    }

    public override void stayAnimalPanelEvent(Animal animal)
    {
        if (_invalid || !isHeavy(animal))
            base.stayAnimalPanelEvent(animal);
        else
            stayThroughChange(animal, changeWaterPlace);
    }

    public override void resetStatus()
    {
        (_isCountDown, _passCount) = (false, _canPassCount);
        setCarrying(true);
        setSunk(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without this, _passCount would start at 0, which SwimRing and changeWaterPlace both take
        // for a spent leaf.
        resetStatus();
    }

    private static bool isHeavy(Animal animal) => animal.has(AnimalAttribute.Big) && !animal.has(AnimalAttribute.Fly);

    private void countLanding(Animal animal)
    {
        if (_invalid || _isCountDown || !isHeavy(animal))
            return;
        _isCountDown = true;
        // With _canPassCount 1, the first heavy landing brings the count to 0 and changes the
        // rules while the animal still sits on an unsunk leaf.
        if (--_passCount <= 0)
            setCarrying(false);
    }

    private void changeWaterPlace()
    {
        if (_passCount > 0 || _invalid)
            return;
        playSE(Sinking);
        setSunk(true);
        playChangeEffect();
    }

    private void setCarrying(bool carrying) => _changePassInfo.swap(carrying, _passInfo, rules => _passInfo = rules);

    private void setSunk(bool sunk)
    {
        _invalid = sunk;
        // The flag given to swap is true for the starting state, hence the inversion; setCarrying
        // can pass its own as it is.
        _changeSprite.swap(!sunk, _rendererControl.getSprite(), _rendererControl.setSprite);
        Require<PanelOverlay>().Require<Renderer>().Enabled = sunk;
    }
}
