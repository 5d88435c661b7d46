namespace Burrowbound.Game;

/// <summary>Cycles through the speeds of the walk.</summary>
public sealed class ChangeSpeedButton : PlaySceneButton
{
    public SpeedButton[] _changeSpeedList = [];

    private int _nowIndex;

    public override void onButton()
    {
        playPushSE(true);
        choose((_nowIndex + 1) % _changeSpeedList.Length);
    }

    public override void reset() => choose(0);

    private void choose(int index)
    {
        _nowIndex = index;
        icon.Sprite = _changeSpeedList[index]._image;
        game.changeGameSpeed(_changeSpeedList[index]._value);
    }

    public sealed record SpeedButton(float _value, Sprite? _image);
}

/// <summary>Freezes the walk, and lets it go on; its caption says which a press will do.</summary>
public sealed class StopButton : PlaySceneButton
{
    public const string RunningKey = "PLAY_STOP";
    public const string StoppedKey = "PAUSE_RESUME";

    /// <summary>Shown while the walk is stopped.</summary>
    public Sprite? _onSprite;

    public Sprite? _offSprite;

    public override void onButton()
    {
        playPushSE(true);
        stop(!game._gameStop);
    }

    public override void reset() => stop(false);

    private void stop(bool stopped)
    {
        icon.Sprite = stopped ? _onSprite : _offSprite;
        Require<LocalizeText>("Caption").showKey(stopped ? StoppedKey : RunningKey);
        game.switchPlayStop(stopped);
    }
}

public sealed class PauseButton : PlaySceneButton
{
    public override void onButton()
    {
        playPushSE(true);
        game.changeState(new Pause(), true);
    }
}

/// <summary>Breaks the walk off and goes back to placing.</summary>
public sealed class ReturnSetPanelButton : PlaySceneButton
{
    public override void onButton()
    {
        playPushSE(false);
        game._prepareChangeState = true;
        closeScreen(() =>
        {
            game.changeState(new SetPanel(), false);
            InterstitialAD.getInstance().startADPlaySetPanel(game, nameof(ReturnSetPanelButton));
        });
    }
}
