namespace Burrowbound.Game;

/// <summary>Slick ground, which sends an animal on foot on to the panel straight ahead.</summary>
public sealed class Slip : PanelBehaviour
{
    /// <summary>The animals that are about to slide off, each with the move that was judged when it entered.</summary>
    private readonly Dictionary<Animal, (NextMoveData Move, bool GoesOn)> _slipingAnimals = [];

    private bool _playLandingSE = true;

    /// <summary>The move straight on from the given one; none when the animal would have to turn.</summary>
    public static NextMoveData? judgeCanSlip(Animal animal, NextMoveData lastData) =>
        animal.getNextDestinationPanel(lastData) is { } next && next._dir == lastData._dir ? next : null;

    public override LandingAction getLandingAction(Animal animal) =>
        new(this, animal) { _playPassAnimation = true, _action = playFootfall };

    public override void passEvent(StepTiming timing, Animal animal)
    {
        if (!_panelManager.isWalking)
            return;
        if (timing == StepTiming.PanelMoveOut)
            leave(animal);
        else if (timing == StepTiming.PanelMoveIn && !animal.has(AnimalAttribute.Fly))
            enter(animal);
    }

    public override void resetStatus() => _slipingAnimals.Clear();

    private void enter(Animal animal)
    {
        if (judgeCanSlip(animal, animal.getLastMoveData()) is { } move)
        {
            slide(animal, move);
        }
        else if (animal._state == AnimalState.Runaway)
        {
            // The slide was meant to go on from here, but the way ahead has closed since.
            animal.changeState(AnimalState.Normal);
            animal.addMoveAfterAct(encountCheck: true, landingPanelAction: false, gatherCheck: true, this);
        }
    }

    private void slide(Animal animal, NextMoveData move)
    {
        var next = move._nextPanel;
        if (animal is Rabbit)
            _playLandingSE = animal._state != AnimalState.Runaway;
        animal.changeState(AnimalState.Runaway);
        animal.addAction(new ActAction(() => playSE(_loadLandingSEKeys[0])));
        animal.addAction(MoveAction.setMove(
            animal.Owner, animal._moveAnimationTime, Owner.Position + animal._offset, next.Owner.Position + animal._offset));

        bool ends = next is not Slip || judgeCanSlip(animal, move) is null;
        animal.addMoveAfterAct(encountCheck: ends, landingPanelAction: true, gatherCheck: ends, next);
        _slipingAnimals[animal] = (move, GoesOn: !ends);
        if (ends)
            next.passEvent(StepTiming.StepStart, animal);
    }

    private void leave(Animal animal)
    {
        if (_slipingAnimals.Remove(animal, out var slide))
        {
            _animalManager.updateNext(animal, slide.Move._dir, slide.Move._nextPanel._no);
            animal._playLandingSE = false;
        }
        if (!slide.GoesOn)
            animal.changeState(AnimalState.Normal);
    }

    /// <summary>A rabbit about to slide counts as carried already, which would silence its hop on to this panel.</summary>
    private void playFootfall(Animal animal)
    {
        if (animal is not Rabbit || !_playLandingSE || !_slipingAnimals.ContainsKey(animal))
            return;
        SoundManager.getInstance().getSEPlayer().play(PanelManager.defaultLandingSEKey);
        animal._playLandingSE = false;
    }
}
