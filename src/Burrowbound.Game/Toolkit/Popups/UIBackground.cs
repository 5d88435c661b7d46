namespace Burrowbound.Game;

/// <summary>
/// The dimming backdrop of a popup. Shown backdrops form a chain in the order they are drawn, in which each covered one
/// gives up as much alpha as the one in front of it takes, so that stacked popups darken the screen no more than one
/// does. One shown beneath another, as when the game opens a question under one of the player's, joins the chain behind
/// it.
/// </summary>
public sealed class UIBackground : GameUI
{
    private static readonly PerRun<Color> _sharedColor = new(() => Color.Black);

    /// <summary>For a backdrop that nothing fades in.</summary>
    public bool _resetColorOnEnable;

    private Image? _image;
    private bool _colorSet;
    private UIBackground? _overlapBackBG;
    private UIBackground? _overlapFrontBG;
    private Routine? _overlapCoroutine;

    public static Color _color => _sharedColor.Value;

    public static void setColor(Color color) => _sharedColor.Value = color;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        if (_colorSet)
            return;
        (_image, _colorSet) = (Get<Image>(), true);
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

    // A backdrop that no screen initialises, such as the quit question's or the tutorial's, finds its image here and
    // keeps the alpha that its fade gives it.
    protected override void OnShow()
    {
        _image ??= Get<Image>();
        if (_image is null)
            return;
        if (_resetColorOnEnable)
            resetColor();
        var fronts = Run.Scenes.FindAll<UIBackground>().Where(other => other != this && other.IsShown && !other.getOverlapState());
        foreach (var other in fronts.ToList())
        {
            if (Run.Ui.IsDrawnAfter(Owner, other.Owner))
            {
                other.follow(this, covering: true);
                _overlapBackBG = other;
            }
            else if (!getOverlapState())
                joinBehind(other);
        }
    }

    // A popup may vanish without a closing, and must not leave the one beneath it undimmed.
    protected override void OnHide() => reconnectBackground();

    /// <summary>Takes its place in the chain under the front one, behind every backdrop drawn after it.</summary>
    private void joinBehind(UIBackground front)
    {
        var above = front;
        while (above._overlapBackBG is { } back && Run.Ui.IsDrawnAfter(back.Owner, Owner))
            above = back;
        if (above._overlapBackBG is { } below)
        {
            below.follow(this, covering: true);
            _overlapBackBG = below;
        }
        above._overlapBackBG = this;
        follow(above, covering: true);
    }

    private void follow(UIBackground front, bool covering)
    {
        _overlapCoroutine?.Stop();
        _overlapFrontBG = front;
        _overlapCoroutine = StartRoutine(adjustAlpha(front, covering));
    }

    // A covered backdrop follows the one in front for as long as it is covered, since that one may yet fade in or out
    // by itself, as the tutorial's darkening does. While that one is covered in turn, those in front of it dim for both.
    private IEnumerator<Wait> adjustAlpha(UIBackground front, bool covering)
    {
        do
        {
            // By the end of the frame the front one has taken its step.
            yield return Wait.EndOfFrame;
            float taken = front.getOverlapState() ? _color.A : front.getAlpha();
            _image?.Color = _image.Color.WithAlpha(MathF.Max(0, _color.A - taken));
        }
        while (_image is not null && (covering || getAlpha() < _color.A));

        (_overlapFrontBG, front._overlapBackBG) = (null, null);
    }
}
