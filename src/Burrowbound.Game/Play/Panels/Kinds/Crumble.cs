/*
 * Counts landings on foot and collapses once they are used up. countLanding replaces _passInfo as
 * soon as the count reaches zero, but the fall waits until the animal moves out or stays, when
 * crumbled runs. _isCountDown bridges the time between, and resetStatus restores the count, the
 * rules and the look.
 */
namespace Burrowbound.Game;

/// <summary>Ground that takes a few landings on foot, then refuses everyone and falls behind its last visitor.</summary>
public sealed class Crumble : PanelBehaviour
{
    public const string Collapse = "se1009_1";

    public int _canPassCount = 3;

    /// <summary>Landings left.</summary>
    private int _passCount;

    /// <summary>The animal whose landing was counted has neither left nor stayed yet.</summary>
    private bool _isCountDown;

    private bool _invalid;

    /// <summary>Whole, then one for each landing, then fallen.</summary>
    private Sprite?[] _panelSprites = [];

    private PassInfo _startPassInfo = null!;

    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList, IReadOnlyList<PanelTemplate> prefabList)
    {
        // OnCreate has to run first: until then the array is empty and showWear would index
        // outside it.
        bool found = takeNumberedPictures(_panelSprites, skinPresetList);
        showWear();
        return found;
    }

    public override LandingAction getLandingAction(Animal animal) =>
        new(this, animal, _loadLandingSEKeys[0]) { _playRunawayLandingSE = true, _action = countLanding };

    public override void passEvent(StepTiming timing, Animal animal)
    {
        if (timing != StepTiming.PanelMoveOut || !_isCountDown || animal.has(AnimalAttribute.Fly))
            return;
        _isCountDown = false;
        crumbled();
    }

    public override void stayAnimalPanelEvent(Animal animal)
    {
        if (_invalid || animal.has(AnimalAttribute.Fly))
        {
            base.stayAnimalPanelEvent(animal);
            return;
        }
        stayThroughChange(animal, crumbled);
        // With the flag cleared, the next landing counts again, and moving out before then does
        // not call crumbled once more.
        _isCountDown = false;
    }

    public override void resetStatus()
    {
        (_isCountDown, _invalid, _passCount, _passInfo) = (false, false, _canPassCount, _startPassInfo);
        changeAlpha(1);
        showWear();
    }

    /// <summary>
    /// Keeps the starting _passInfo for resetStatus, since countLanding replaces it later. A
    /// _canPassCount of 3 needs five pictures.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        (_passCount, _startPassInfo, _panelSprites) = (_canPassCount, _passInfo, new Sprite?[_canPassCount + 2]);
    }

    private void countLanding(Animal animal)
    {
        if (_passCount <= 0 || _isCountDown || animal.has(AnimalAttribute.Fly))
            return;
        _isCountDown = true;
        _passCount--;
        showWear();
        if (_passCount <= 0)
            _passInfo = new();
    }

    private void crumbled()
    {
        // Callers do not check the count, so a panel with landings left returns here; _invalid
        // keeps the fall from playing twice.
        if (_passCount > 0 || _invalid)
            return;
        _invalid = true;
        playSE(Collapse);
        changeAlpha(0);
        showWear();
        playChangeEffect();
    }

    /// <summary>
    /// With _canPassCount 3, the picture index runs from 0 at three landings left to 3 at none, and
    /// the last slot, 4, shows once _invalid is set.
    /// </summary>
    private void showWear() => _rendererControl.setSprite(_panelSprites[_invalid ? ^1 : _canPassCount - _passCount]);

    private void changeAlpha(float alpha) => _panelManager.getRoute(_no).ForEach(route => route._renderer.changeColor(alpha));
}
