namespace Burrowbound.Game;

/// <summary>The walk: each time every animal has finished acting, the next moment of a step is issued.</summary>
public sealed class Play : PlayState
{
    /// <summary>The moment last issued.</summary>
    public StepTiming _stepTiming { get; private set; } = StepTiming.None;

    protected override void start(TestGameManager game)
    {
        game._panelManager.setPanelMarkBlinking(false, false);
        game._panelManager.setDisplayHint(false, false);
        game.getUIManager("PlayUI").setActive(true);
        music.play(game._playBGMKey, loop: true, startTime: game._notReset ? 0 : music.getNowPlayTime(PlacingMusic));
        game._notReset = false;
    }

    protected override void update(TestGameManager game)
    {
        // Even actions that take no time must wait, or a stop would change how the walk ends.
        if (Run.Clock.IsStopped)
            return;

        var animals = game._animalsManager;
        animals.update();
        if (animals.getPlayerState() == AnimalState.Goal)
        {
            game.changeState(new GameClear(), false);
        }
        else if (animals.getPlayerState() == AnimalState.Die)
        {
            game.changeState(new GameOver(), false);
        }
        else if (animals.checkAllEndMove())
        {
            _stepTiming = _stepTiming == StepTiming.StepStart ? StepTiming.StepEnd : StepTiming.StepStart;
            animals.allAction(_stepTiming);
            game._panelManager.allAction(_stepTiming);
        }
    }
}
