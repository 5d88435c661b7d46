namespace Burrowbound.Game;

/// <summary>Carries an animal to the other warp of its colour. Without one it is plain ground.</summary>
public sealed class Warp : UseDefaultPanel
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The animals on their way here, which must not be sent straight back.</summary>
    private readonly List<Animal> warpAnimalList = [];

    private Warp? _destination;

    // A panel that is only on display has no board.
    private IEnumerable<Warp> others =>
        _panelManager?._groundPanels.OfType<Warp>().Where(other => other != this && other._assetID == _assetID) ?? [];

    public override LandingAction getLandingAction(Animal animal) =>
        _destination is null ? new(this, animal) : new(this, animal, _loadLandingSEKeys[0]) { _playRunawayLandingSE = true };

    public override void passEvent(StepTiming timing, Animal animal)
    {
        if (timing != StepTiming.PanelMoveIn || _destination is null || !_panelManager.isWalking)
            return;
        if (warpAnimalList.Remove(animal))
            animal.changeState(AnimalState.Normal);
        else
            setWarpAction(animal, _destination);
    }

    public override void stayAnimalPanelEvent(Animal animal)
    {
        if (_destination is not null)
            animal.addAction(new ChangeAnimationAction(animal._sprManager, "move"));
        base.stayAnimalPanelEvent(animal);
        if (_destination is not null)
            setWarpAction(animal, _destination);
    }

    public override void resetStatus() => warpAnimalList.Clear();

    protected override void OnStart() => pair();

    // A third warp takes one of a pair for itself. When it is picked up again, the pair must work as it did before.
    protected override void OnDestroy()
    {
        foreach (var other in others.Where(other => other._destination == this))
            other.pair();
    }

    private void pair()
    {
        _destination = others.FirstOrDefault(other => other.Exists());
        _destination?._destination = this;
    }

    private void setWarpAction(Animal animal, Warp destination)
    {
        destination.warpAnimalList.Add(animal);
        animal.changeState(AnimalState.Runaway);
        _animalManager.updateNext(animal, animal.getLastMoveData()._dir, destination._no);
        animal.addAction(MoveAction.setMoveFrom(animal.Owner, FadeSeconds, -Animal.BoardScale));
        animal.addAction(new ActAction(() => animal.Owner.Position = destination.Owner.Position + animal._offset));
        animal.addAction(MoveAction.setMoveFrom(animal.Owner, FadeSeconds, Animal.BoardScale));
        animal.addMoveAfterAct(encountCheck: true, landingPanelAction: false, gatherCheck: false, destination);
    }
}
