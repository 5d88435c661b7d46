namespace Burrowbound.Game;

public sealed partial class TutorialManager
{
    private readonly Dictionary<Image, int> _fadeGenerations = [];
    private bool _backgroundOn;

    /// <summary>
    /// Darkens the screen as far as a popup's backdrop does, or lightens it, on unscaled time. It always takes the
    /// whole fade time, so the end of a tutorial gives the scene back only after it.
    /// </summary>
    public void fadeBackground(bool fadeIn, Action? finishAction)
    {
        _backgroundOn = fadeIn;
        fadeImage(fadeIn, _bgImage, UIBackground._color.A, finishAction);
    }

    /// <summary>A later fade of the same image takes over the picture, but every fade's action still runs.</summary>
    private void fadeImage(bool fadeIn, Image image, float maxAlpha, Action? finishAction)
    {
        int generation = _fadeGenerations[image] = _fadeGenerations.GetValueOrDefault(image) + 1;
        StartRoutine(fade(fadeIn, image, maxAlpha, () => _fadeGenerations[image] == generation, finishAction));
    }

    private IEnumerator<Wait> fade(bool fadeIn, Image image, float maxAlpha, Func<bool> isLatest, Action? finishAction)
    {
        var (from, to) = fadeIn ? (0f, maxAlpha) : (maxAlpha, 0f);
        if (fadeIn)
            image.Owner.Active = true;
        image.Color = image.Color.WithAlpha(from);
        for (float elapsed = 0; elapsed < _fadeTime;)
        {
            yield return Wait.Frame;
            elapsed += Run.Clock.UnscaledDelta;
            if (isLatest())
                image.Color = image.Color.WithAlpha(from + (to - from) * Math.Clamp(elapsed / _fadeTime, 0, 1));
        }
        if (isLatest())
        {
            image.Color = image.Color.WithAlpha(to);
            image.Owner.Active = fadeIn;
        }
        finishAction?.Invoke();
    }
}
