namespace Burrowbound.Game;

/// <summary>
/// The dimming backdrop of a popup. Shown backdrops form a chain in which each covered one gives up as much alpha as
/// the one in front takes, so that stacked popups darken the screen no more than one does.
/// </summary>
public sealed class UIBackground : GameUI
{
    private static readonly PerRun<Color> _sharedColor = new(() => Color.Black);

    /// <summary>For a backdrop that nothing fades in.</summary>
    public bool _resetColorOnEnable;

    private Image? _image;
    private UIBackground? _overlapBackBG;
    private UIBackground? _overlapFrontBG;
    private Routine? _overlapCoroutine;

    public static Color _color => _sharedColor.Value;

    public static void setColor(Color color) => _sharedColor.Value = color;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        if (_image is not null)
            return;
        _image = Get<Image>();
        resetColor();
    }

    public void resetColor() => _image?.Color = _color;

    public float getAlpha() => _image?.Color.A ?? 0;

    public bool getOverlapState() => _overlapFrontBG is not null;

    /// <summary>This backdrop's popup is closing: the one it covers comes back as it fades.</summary>
    public void endOverlapState() => _overlapBackBG?.follow(this, covering: false);

    /// <summary>Leaves the chain at once. What it covered passes to the next backdrop, or else is back in full.</summary>
    public void reconnectBackground()
    {
        var (back, front) = (_overlapBackBG, _overlapFrontBG);
        (_overlapBackBG, _overlapFrontBG) = (null, null);
        _overlapCoroutine?.Stop();
        front?._overlapBackBG = back;
        if (back is null)
            return;
        back._overlapCoroutine?.Stop();
        back._overlapFrontBG = null;
        back.resetColor();
        if (front is not null)
            back.follow(front, covering: true);
    }

    protected override void OnShow()
    {
        if (_image is null)
            return;
        if (_resetColorOnEnable)
            resetColor();
        foreach (var other in Run.Scenes.FindAll<UIBackground>())
        {
            if (other == this || !other.IsShown || other.getOverlapState())
                continue;
            other.follow(this, covering: true);
            _overlapBackBG = other;
        }
    }

    // A popup may vanish without a closing, and must not leave the one beneath it undimmed.
    protected override void OnHide() => reconnectBackground();

    private void follow(UIBackground front, bool covering)
    {
        _overlapCoroutine?.Stop();
        _overlapFrontBG = front;
        _overlapCoroutine = StartRoutine(adjustAlpha(front, covering));
    }

    private IEnumerator<Wait> adjustAlpha(UIBackground front, bool covering)
    {
        do
        {
            // By the end of the frame the front one has taken its step.
            yield return Wait.EndOfFrame;
            _image?.Color = _image.Color.WithAlpha(_color.A - front.getAlpha());
        }
        while (_image is not null && (covering ? getAlpha() > 0 : getAlpha() < _color.A));

        if (!covering)
            (_overlapFrontBG, front._overlapBackBG) = (null, null);
    }
}
