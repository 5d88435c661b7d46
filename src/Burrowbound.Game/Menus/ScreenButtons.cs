namespace Burrowbound.Game;

/// <summary>Plays the closing of the stage select's main screen, then opens another screen in its place.</summary>
public abstract class ScreenButton<TState> : GameButton where TState : SceneState, new()
{
    /// <summary>None means the one that the button lies in.</summary>
    public AnimationControl? _animationControl;

    public override void onButton()
    {
        playPushSE(true);
        _gameManager._prepareChangeState = true;
        (_animationControl ?? Owner.GetAbove<AnimationControl>())!.close(() => _gameManager.changeState(new TState(), true));
    }
}

public sealed class WorldSelectButton : ScreenButton<WorldSelect>;

public sealed class MenuUIButton : ScreenButton<Menu>;
