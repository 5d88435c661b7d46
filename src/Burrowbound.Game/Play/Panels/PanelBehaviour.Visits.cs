namespace Burrowbound.Game;

public partial class PanelBehaviour
{
    /// <summary>What happens when an animal's move ends here, as things stand. Each arrival gets its own.</summary>
    public virtual LandingAction getLandingAction() => new(this, _loadLandingSEKeys is [var only] ? only : null);

    /// <summary>Queues the step of an animal that stays here.</summary>
    public virtual void stayAnimalPanelEvent(Animal animal)
    {
        animal.playStayingEffect(this);
        animal.addAction(new WaitAction(animal._moveSpeed - animal.getMoveAnimationWaitTime(false)));
        finishStay(animal);
    }

    /// <summary>The sounds of this panel that have yet to be loaded.</summary>
    public IEnumerable<string> getLandingSE() =>
        _loadLandingSEKeys.Where(key => key != PanelManager.defaultLandingSEKey && !LoadAddressable.loadedAssetName(key));

    /// <summary>Plays the sound, provided that it is one of this panel's.</summary>
    public void playSE(string seKey)
    {
        if (_loadLandingSEKeys.Contains(seKey))
            SEPLAYER.play(seKey);
    }

    public void playPassAnimation()
    {
        _rendererControl.playAnimation(nameof(PanelBehaviour), "pass", false, _startPassAnimationTime);
        _rendererControl.addPlayAnimation(nameof(PanelBehaviour), "normal", true);
    }

    protected static bool flies(Animal animal) => animal.getAttribute().Contains(AnimalAttribute.Fly);

    /// <summary>A stay in which the panel changes at the moment when a walking animal would have left it.</summary>
    protected void stayThroughChange(Animal animal, Action change)
    {
        float halfSlide = animal._moveAnimationTime * 0.5f;
        animal.playStayingEffect(this);
        animal.addAction(new WaitAction(animal.getMoveAnimationWaitTime(true) + halfSlide));
        animal.addAction(new ActAction(change));
        animal.addAction(new WaitAction(halfSlide));
        finishStay(animal);
    }

    private void finishStay(Animal animal)
    {
        animal.addMoveAfterAct(encountCheck: true, landingPanelAction: false, gatherCheck: false, this);
        animal.addAction(new WaitAction(animal.getMoveAnimationWaitTime(false)));
    }
}
