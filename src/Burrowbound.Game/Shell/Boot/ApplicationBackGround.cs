namespace Burrowbound.Game;

/// <summary>Follows the app into the background and back: touches are cancelled and the sound pauses.</summary>
public sealed class ApplicationBackGround : Component
{
    private static readonly PerRun<ApplicationBackGround> Instance = new();

    private readonly List<Func<bool>> _judgeSetInvalidStateList = [];

    public bool _isBackground { get; private set; }

    public static ApplicationBackGround getInstance() => Instance.Value;

    /// <summary>If the condition holds when the app is left, the touch in progress becomes invalid.</summary>
    public void addJudgeSetInvalidState(Func<bool> condition) => _judgeSetInvalidStateList.Add(condition);

    /// <summary>A player whose saved volume is 0 stays paused.</summary>
    public void changeSoundState(bool play)
    {
        if (SoundManager.getInstance() is not { } sound)
            return;
        var save = SaveDataManager.getInstance();
        change(sound._bgmPlayer, save.getBGMVolume());
        change(sound._sePlayer, save.getSEVolume());

        void change(SoundPlayer player, int volume)
        {
            if (volume > 0 && play)
                player.restart();
            else if (volume > 0)
                player.pause();
        }
    }

    protected override void OnCreate()
    {
        Instance.Value = this;

        // A window can open without the focus.
        _isBackground = Runtime.Current.IsInBackground;
    }

    protected override void OnBackgroundChanged(bool background)
    {
        _isBackground = background;
        Run.Log.Info(background ? "ゲーム一時停止" : "ゲーム再開");
        if (GameOperation.getInstance() is { } touch)
        {
            if (background)
                cancelTouch(touch);
            else
                touch.resetFirstTouchButton();
        }
        changeSoundState(!background);
    }

    private void cancelTouch(GameOperation touch)
    {
        touch.cancelInput(false);
        _judgeSetInvalidStateList.RemoveAll(condition => condition.Target is Component { IsDestroyed: true });
        if (_judgeSetInvalidStateList.Exists(condition => condition()))
            touch.setInvalidState();
    }
}
