/*
 * Spins the animals that land or stay, and uses itself up. setRotationAction queues the spin and
 * clears _canCountDown; passCountDown then takes one use and sets it, so repeated StepEnd calls
 * after one spin cost a single use. The look follows separately in updateVisual, on moving out or
 * in a stay, and at zero uses that sets _invalid and hides the whirl.
 */
namespace Burrowbound.Game;

/// <summary>A whirl that spins animals until they face the way they came, and blows itself out after a few uses.</summary>
public sealed class Tornado : UseDefaultPanel
{
    public int _cantPassCount = 3;
    public float _turnSecondTime = 1;

    /// <summary>The whole turns of a spin, before its last half turn.</summary>
    public int _numTurn = 1;

    public bool _trunClockWise = true;

    /// <summary>Uses left.</summary>
    private int _passCount;

    /// <summary>The latest spin has been counted.</summary>
    private bool _canCountDown;

    private bool _invalid;

    private PartsBehaviour _tornadoPart => _parts[0];

    /// <summary>
    /// The choice rests on _passCount and not on _invalid, so a landing gets no spin once the uses
    /// are spent, even if the whirl has not been hidden yet.
    /// </summary>
    public override LandingAction getLandingAction(Animal animal) => _passCount > 0
        ? new(this, animal, _loadLandingSEKeys[0]) { _playRunawayLandingSE = true, _action = setRotationAction }
        : new(this, animal) { _playPassAnimation = true };

    public override void passEvent(StepTiming timing, Animal animal)
    {
        if (timing == StepTiming.PanelMoveOut)
            updateVisual();
        else if (timing == StepTiming.StepEnd)
            passCountDown();
    }

    public override void stayAnimalPanelEvent(Animal animal)
    {
        if (_invalid)
        {
            base.stayAnimalPanelEvent(animal);
            return;
        }
        stayThroughChange(animal, updateVisual);
        animal.addAction(new ActAction(passCountDown));
        // The spin is queued from inside an action so that _invalid is read when the queue gets
        // here. A whirl that has blown out by then neither sounds nor turns the animal.
        animal.addAction(new ActAction(() =>
        {
            if (!_invalid && animal is Rabbit)
                playSE(_loadLandingSEKeys[0]);
            setRotationAction(animal);
        }));
    }

    /// <summary>
    /// _invalid has to be cleared before updateVisual, which returns at once while it is set.
    /// </summary>
    public override void resetStatus()
    {
        (_canCountDown, _invalid, _passCount) = (false, false, _cantPassCount);
        _tornadoPart.changeColor(1f);
        updateVisual();
    }

    protected override void OnStart() => _passCount = _cantPassCount;

    private void setRotationAction(Animal animal)
    {
        if (_invalid)
            return;
        // With four directions and _numTurn 1 this is 4 * 1 + 2 = 6 turns. Each waits a sixth of
        // _turnSecondTime, so more turns make the spin faster, not longer, and the extra half
        // leaves the animal facing back.
        int quarters = Dirs.Count * _numTurn + Dirs.Count / 2;
        var dir = animal.getLastMoveData()._dir;
        for (int i = 0; i < quarters; i++)
        {
            dir = dir.turned(_trunClockWise ? 1 : -1);
            animal.addAction(new ChangeSpriteAction(animal._sprManager, dir));
            animal.addAction(new WaitAction(_turnSecondTime / quarters));
        }
        _canCountDown = false;
    }

    private void passCountDown()
    {
        if (!_canCountDown && !_invalid)
            _passCount--;
        _canCountDown = true;
    }

    private void updateVisual()
    {
        if (_invalid)
            return;
        if (_passCount > 0)
        {
            // With _cantPassCount 3, the animations for 3, 2 and 1 uses left are 0000, 0001 and
            // 0002.
            _tornadoPart.playAnimation($"{_cantPassCount - _passCount:0000}", true);
            return;
        }
        _invalid = true;
        _tornadoPart.changeColor(0f);
        _tornadoPart.stopAnimation();
        playChangeEffect();
    }
}
