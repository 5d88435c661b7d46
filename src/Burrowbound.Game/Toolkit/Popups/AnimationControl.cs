namespace Burrowbound.Game;

/// <summary>
/// Plays a popup's opening whenever it is shown and its closing on request. Meanwhile its controls are locked and its
/// backdrop fades. It counts unscaled time, so popups also come and go while the game stands still.
/// </summary>
public sealed class AnimationControl : Component
{
    /// <summary>An animator in a state of this name has nothing to be waited for.</summary>
    public const string NoneState = "NoneState";

    public Image? _bgImage;

    private Animator _animator = null!;
    private List<Animator> _subAnimator = [];
    private List<ScrollView> _scrollRects = [];
    private List<Slider> _sliders = [];
    private SwitchButton? _switchButton;
    private Action? _finishedAction;

    public bool _playingAnimation { get; private set; }

    public void setBackGroundImage(Image? image) => _bgImage = image;

    public Image? getBackGroundImage() => _bgImage;

    public void close(Action? action) => setAnimationAction(Motions.Close, fadeBackground: true, action);

    /// <summary>Waits for the animator to move on and play its next state. An empty name sets no trigger.</summary>
    public void setAnimationAction(string triggerName, bool fadeBackground, Action? action)
    {
        if (!IsShown)
            return;
        if (triggerName != "")
        {
            // An animator that is not running would keep the trigger until it is next shown, and close at once.
            foreach (var animator in _subAnimator.Prepend(_animator).Where(animator => animator.IsShown))
                animator.SetTrigger(triggerName);
        }
        StartRoutine(play(closing: true, fadeBackground, action));
    }

    /// <param name="action">To run when the opening or closing ends.</param>
    /// <param name="clearAct">False keeps the pending action, which then runs first.</param>
    public void setFinishedAction(Action? action, bool clearAct) =>
        _finishedAction = clearAct ? action : _finishedAction + action;

    protected override void OnCreate()
    {
        _animator = Require<Animator>();
        _subAnimator = (Owner.Parent ?? Owner).GetAllBelow<Animator>();
        _subAnimator.Remove(_animator);
        _scrollRects = Owner.GetAllBelow<ScrollView>(includeHidden: true);
        _sliders = Owner.GetAllBelow<Slider>(includeHidden: true);
        _switchButton = Owner.GetAbove<SwitchButton>();
    }

    protected override void OnShow()
    {
        if (_switchButton is not null)
            StartRoutine(play(closing: false, fade: true, action: null));
    }

    private IEnumerator<Wait> play(bool closing, bool fade, Action? action)
    {
        (_playingAnimation, _finishedAction) = (true, action);
        allowInput(false);
        if (closing)
        {
            var left = _animator.State;
            yield return Wait.Until(() => _animator.State != left);
        }
        if (fade && _bgImage is not null)
            StartRoutine(fadeBackdrop(_bgImage, fadeIn: !closing, _animator.State.Length));

        yield return Wait.Until(() => (_animator.State.Length > 0 || _animator.State.Name == NoneState) && _animator.Speed != 0);
        if (_animator.State.Name != NoneState)
            yield return Wait.UnscaledSeconds(_animator.State.Length);

        // The action may well start the next run, whose flag and action must outlast this one.
        allowInput(true);
        (action, _finishedAction, _playingAnimation) = (_finishedAction, null, false);
        action?.Invoke();
    }

    private void allowInput(bool allow)
    {
        _scrollRects.ForEach(view => view.Enabled = allow);
        _sliders.ForEach(slider => slider.Interactable = allow);
        _switchButton?.switchCanPushButton(allow);
    }

    private static IEnumerator<Wait> fadeBackdrop(Image image, bool fadeIn, float seconds)
    {
        float full = UIBackground._color.A;
        var (from, to) = fadeIn ? (0f, full) : (full, 0f);
        for (float elapsed = Run.Clock.UnscaledDelta; elapsed < seconds; elapsed += Run.Clock.UnscaledDelta)
        {
            image.Color = Color.Black.WithAlpha(float.Lerp(from, to, elapsed / seconds));
            yield return Wait.Frame;
        }
        image.Color = Color.Black.WithAlpha(to);
    }
}
