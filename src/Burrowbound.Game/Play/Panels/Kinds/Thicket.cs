namespace Burrowbound.Game;

/// <summary>Bushes that hide a small animal until it enters the next panel.</summary>
public sealed class Thicket : PanelBehaviour
{
    public int _eventPriority = 1;

    public override LandingAction getLandingAction(Animal animal) =>
        new(this, animal, _loadLandingSEKeys[0]) { _playRunawayLandingSE = true, _playPassAnimation = true };

    public override void passEvent(StepTiming timing, Animal animal)
    {
        if (timing != StepTiming.PanelMoveIn || !animal.has(AnimalAttribute.Normal))
            return;
        animal.setEventAction(AnimalEventType.Hide, _eventPriority);
        animal.action();
    }
}
