/*
 * Runs the animals through the moments of a step. At StepStart, allAction has them plan and groups
 * them by destination. At each moment it handles, it first collects events from panels and
 * meetings, and only then lets the animals act. What they hold lasts until the next update, which
 * advances the queued actions, drops held events and rebuilds the live list.
 */
namespace Burrowbound.Game;

public sealed partial class AnimalsManager
{
    private readonly List<Animal> _liveAnimals = [];
    private readonly DestinationGroups _panelList = new();

    public void update()
    {
        foreach (var animal in _liveAnimals)
            animal.update();
        collectLiveAnimals();
    }

    public bool checkAllEndMove() => _liveAnimals.TrueForAll(static animal => animal.isEndAction());

    public void allAction(StepTiming timing)
    {
        if (_player._state == AnimalState.Goal)
            return;
        if (timing == StepTiming.StepStart)
        {
            _liveAnimals.ForEach(animal => animal.updateCountGimmick(StepTiming.StepStart));
            checkAllNext();
            _liveAnimals.ForEach(animal => animal.deleteFinishCountGimmick());
        }

        setEvent(timing);
        _liveAnimals.ForEach(animal => animal.action());
        if (timing == StepTiming.StepStart)
            stay();
        else if (_player._caughtBy is { } hunter)
            _encounters?.playEncountEffect(_player, hunter); // The hunter may have been busy with other prey when it arrived.
    }

    /// <summary>A slide or a warp takes the animal elsewhere: that is where its step ends, and where it meets others.</summary>
    public void updateNext(Animal animal, Dir dir, int updatePanelNo)
    {
        // The entry and the plan must change together: companionsOf reads an animal's own
        // destination from its plan, but the others' from their entries.
        _panelList.send(animal, updatePanelNo);
        animal.changeNextPanel(new NextMoveData(_panelManager.getPanel(updatePanelNo)!, dir));
    }

    private void collectLiveAnimals()
    {
        _liveAnimals.Clear();
        foreach (var animal in _animals)
        {
            animal.reset();
            if (animal._isLive)
                _liveAnimals.Add(animal);
        }
    }

    private void checkAllNext()
    {
        _panelList.clear();
        foreach (var animal in _liveAnimals)
        {
            // Set before planning at priority 0, so that an animal that finds no move can replace
            // it with None at priority 1.
            animal.setEventAction(AnimalEventType.FlontMove, 0);
            _panelList.send(animal, animal.getNextPanel());
        }
    }

    // Only animals with the same destination meet: two that swap places pass each other by.
    private void setEvent(StepTiming timing)
    {
        foreach (var animal in _liveAnimals)
        {
            animal.getLastMoveData()._nextPanel.passEvent(timing, animal);
            // Looked up after the panel's event, so a new destination set there through updateNext
            // already counts.
            foreach (var other in _panelList.companionsOf(animal))
                animal.meetAnimalEvent(timing, other);
        }
    }

    private void stay()
    {
        // Picks those whose queue is still empty after acting, before any stay event can add to
        // one.
        foreach (var animal in _liveAnimals.FindAll(animal => animal.isEndAction()))
        {
            animal.getLastMoveData()._nextPanel.stayAnimalPanelEvent(animal);
            animal.stayAnimalUpdateCountGimmick();
        }
    }
}
