namespace Burrowbound.Game;

public partial class PanelBehaviour
{
    /// <summary>What happens when an animal's move ends here, as things stand. Each arrival gets its own.</summary>
    public virtual LandingAction getLandingAction(Animal animal) =>
        new(this, animal, _loadLandingSEKeys is [var only] ? only : null);

    /// <summary>Queues the step of an animal that stays here.</summary>
    public virtual void stayAnimalPanelEvent(Animal animal)
    {
        animal.playStayingEffect(this);
        animal.addStayAct(this);
    }

    /// <summary>The sounds of this panel that have yet to be loaded.</summary>
    public IEnumerable<string> getLandingSE() =>
        _loadLandingSEKeys.Where(key => key != PanelManager.defaultLandingSEKey && !LoadAddressable.loadedAssetName(key));

    /// <summary>Plays the sound, provided that it is one of this panel's.</summary>
    public void playSE(string seKey)
    {
        if (_loadLandingSEKeys.Contains(seKey))
            SoundManager.getInstance().getSEPlayer().play(seKey);
    }

    public void playPassAnimation()
    {
        _rendererControl.playAnimation(nameof(PanelBehaviour), "pass", false, _startPassAnimationTime);
        _rendererControl.addPlayAnimation(nameof(PanelBehaviour), "normal", true);
    }

    /// <summary>A stay in which the panel changes at the moment when a walking animal would have left it.</summary>
    protected void stayThroughChange(Animal animal, Action change)
    {
        float halfSlide = animal._moveAnimationTime * 0.5f;
        animal.playStayingEffect(this);
        animal.addAction(new WaitAction(animal.getMoveAnimationWaitTime(true) + halfSlide));
        animal.addAction(new ActAction(change));
        animal.addAction(new WaitAction(halfSlide));
        animal.addMoveAfterAct(encountCheck: true, landingPanelAction: false, gatherCheck: false, this);
        animal.addAction(new WaitAction(animal.getMoveAnimationWaitTime(false)));
    }
}
