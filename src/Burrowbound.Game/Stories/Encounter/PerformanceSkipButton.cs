/*
 * Keeps the skip button's canvas in front while the cutscene runs and lowers it when the
 * director's time reaches the fade-out, whether by a press or by playing on. A press moves the
 * time forward, and the next update that sees it there does the closing step once, guarded by a
 * flag.
 */
namespace Burrowbound.Game;

/// <summary>Jumps the cutscene to its fade-out. From then on it lies under the fade and does nothing.</summary>
public sealed class PerformanceSkipButton : GameButton
{
    /// <summary>
    /// Above the stage's canvas, which sorts at 110, while the finish order of 75 falls below it.
    /// </summary>
    public int _inPerformanceOrder = 120;
    public int _finishPerformanceOrder = 75;
    public Canvas? _canvas;
    public float _startFadeOutTime;
    public SwitchButton? _switchButton;

    private Director? _performDirector;

    public override void onButton()
    {
        if (_performDirector is null || _switchButton is { _nowCanPush: false })
            return;
        _switchButton?.switchCanPushButton(false, false);
        playPushSE(true);
        _canvas?.SortingOrder = _finishPerformanceOrder;
        _performDirector.Time = _startFadeOutTime;
    }

    private bool _fadingOut;

    protected override void OnStart()
    {
        _performDirector = Run.Scenes.Find(EncountPlayable.CutsceneName)?.Get<Director>();
        _canvas?.SortingOrder = _inPerformanceOrder;
    }

    protected override void OnUpdate()
    {
        if (_fadingOut || _performDirector is null || _performDirector.Time < _startFadeOutTime)
            return;
        _fadingOut = true;
        _canvas?.SortingOrder = _finishPerformanceOrder;
        _switchButton?.switchCanPushButton(false, true);
    }
}
