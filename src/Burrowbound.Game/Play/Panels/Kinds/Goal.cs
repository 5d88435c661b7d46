namespace Burrowbound.Game;

/// <summary>The burrow. A rabbit that ends its step here has come home.</summary>
public sealed class Goal : PanelBehaviour
{
    public const string Jingle = "goal";

    public int _eventPriority = 1;

    // The end of a slide mutes one landing, which must not be this one: the music stops for the jingle.
    public override LandingAction getLandingAction(Animal animal) =>
        new(this, animal, Jingle) { _playRunawayLandingSE = true, _action = welcome };

    public override void passEvent(StepTiming timing, Animal animal)
    {
        if (timing == StepTiming.StepEnd && animal is Rabbit)
            animal.setEventAction(AnimalEventType.Goal, _eventPriority);
    }

    private void welcome(Animal animal)
    {
        if (!animal._isPlayer)
            return;
        _panelManager._gameManager.lockPlayButtons();
        var sound = SoundManager.getInstance();
        sound.getBGMPlayer().pause(fade: new(sound.getSEPlayer().getSoundLength(Jingle) - 0.5f, targetVolume: 0));
    }
}
