namespace Burrowbound.Game;

/// <summary>Fades everything drawn on and below its object together, in scaled time.</summary>
public sealed class FadeControl : Component
{
    public float _fadeTime = 1;

    /// <summary>Single fades go on while the clock is stopped.</summary>
    public bool _unscaledTime;

    /// <summary>Pulses for ever once the object has started.</summary>
    public bool _loopFade;

    public float _waitFinishFadeInTime;
    public float _waitFinishFadeOutTime;

    /// <summary>Objects whose own graphics are left alone. Their children still fade.</summary>
    public List<SceneObject> _noFadeObject = [];

    private readonly HashSet<ITinted> _changeAlphaList = [];
    private Routine? _fadeCoroutine;
    private bool _isFade;

    public void setFade(float fadeTime, bool loopFade, float waitFinishFadeInTime, float waitFinishFadeOutTime) =>
        (_fadeTime, _loopFade, _waitFinishFadeInTime, _waitFinishFadeOutTime) =
        (fadeTime, loopFade, waitFinishFadeInTime, waitFinishFadeOutTime);

    public void startFade(bool fadeIn, Action? finishedAction = null) => startFade(fadeIn, this, finishedAction);

    /// <summary>Runs the fade on the host, so that it goes on when this object is switched off.</summary>
    public void startFade(bool fadeIn, Component host, Action? finishedAction)
    {
        stopFade(pause: false);
        if (_fadeTime <= 0)
        {
            finishedAction?.Invoke();
            return;
        }
        _isFade = true;
        _fadeCoroutine = host.StartRoutine(fade(fadeIn, finishedAction));
    }

    /// <param name="pause">True leaves <see cref="isFade"/> as it is.</param>
    public void stopFade(bool pause)
    {
        _fadeCoroutine?.Stop();
        _isFade &= pause;
    }

    public bool isFade() => _isFade;

    public void setAlpha(float alpha)
    {
        if (_changeAlphaList.Count == 0)
            collect();
        foreach (var graphic in _changeAlphaList)
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    protected override void OnStart()
    {
        collect();
        if (_loopFade && _changeAlphaList.Count > 0)
            StartRoutine(pulse());
    }

    private void collect() => _changeAlphaList.UnionWith(
        Owner.Subtree().Except(_noFadeObject).SelectMany(member => member.Components).OfType<ITinted>());

    private IEnumerator<Wait> fade(bool fadeIn, Action? finishedAction)
    {
        for (float elapsed = 0; elapsed < _fadeTime;)
        {
            elapsed += _unscaledTime ? Run.Clock.UnscaledDelta : Run.Clock.Delta;
            float rate = Math.Min(1, elapsed / _fadeTime);
            setAlpha(fadeIn ? rate : 1 - rate);
            yield return Wait.Frame;
        }
        _isFade = false;
        finishedAction?.Invoke();
    }

    private IEnumerator<Wait> pulse()
    {
        for (bool fadeIn = true; ; fadeIn = !fadeIn)
        {
            startFade(fadeIn);
            yield return Wait.Seconds(_fadeTime + (fadeIn ? _waitFinishFadeInTime : _waitFinishFadeOutTime));
        }
    }
}
