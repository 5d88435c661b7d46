namespace Burrowbound.Game;

/// <summary>What a panel does when an animal's move ends on it. Only rabbits are heard to land.</summary>
/// <param name="_panel">The panel that is landed on.</param>
/// <param name="_landingAnimal">Who lands.</param>
/// <param name="_landingSEKey">None for the rabbit's own footfall, empty for silence.</param>
public sealed class LandingAction(PanelBehaviour _panel, Animal _landingAnimal, string? _landingSEKey = null) : Actions.Action
{
    /// <summary>The sound also plays for a rabbit that is being carried, or has just been set down.</summary>
    public bool _playRunawayLandingSE { get; init; }

    public bool _playPassAnimation { get; init; }
    public Action<Animal>? _action { get; init; }

    public override void start()
    {
        if (_landingAnimal is Rabbit rabbit)
            playSound(rabbit);
        _action?.Invoke(_landingAnimal);
        if (_playPassAnimation && !_landingAnimal.has(AnimalAttribute.Fly))
            _panel.playPassAnimation();
    }

    private void playSound(Rabbit rabbit)
    {
        if (!_playRunawayLandingSE)
        {
            bool muted = !rabbit._playLandingSE;
            rabbit._playLandingSE = true;
            if (muted || rabbit._state == AnimalState.Runaway)
                return;
        }
        if (_landingSEKey is null)
            SoundManager.getInstance().getSEPlayer().play(PanelManager.defaultLandingSEKey);
        else
            _panel.playSE(_landingSEKey);
    }
}
