namespace Burrowbound.Game;

/// <summary>
/// A piece of a screen that stays up while popups come and go, such as a counter. A popup that opens over it fades it
/// out and leaves it alone meanwhile, so that no frame cuts through it; the last such popup to close brings it back.
/// </summary>
public sealed class MakesWay : Component
{
    private const float FadeTime = 0.15f;

    private CanvasGroup _group = null!;

    public bool _isAside { get; private set; }

    public void stepAside(bool aside)
    {
        if (aside == _isAside)
            return;
        _isAside = aside;
        _group.Interactable = !aside;
        StopRoutines();
        if (IsShown)
            StartRoutine(fade(aside ? 0 : 1));
        else
            _group.Alpha = aside ? 0 : 1;
    }

    protected override void OnCreate() => _group = Get<CanvasGroup>() ?? Owner.Add<CanvasGroup>();

    // Hidden in the middle of a fade, it must not come back half seen.
    protected override void OnShow() => _group.Alpha = _isAside ? 0 : 1;

    private IEnumerator<Wait> fade(float to)
    {
        float from = _group.Alpha;
        for (float elapsed = Run.Clock.UnscaledDelta; elapsed < FadeTime; elapsed += Run.Clock.UnscaledDelta)
        {
            _group.Alpha = float.Lerp(from, to, elapsed / FadeTime);
            yield return Wait.Frame;
        }
        _group.Alpha = to;
    }
}
