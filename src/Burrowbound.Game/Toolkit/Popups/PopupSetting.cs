namespace Burrowbound.Game;

/// <summary>
/// The frame of a popup: its edge colour, its pattern, and what it does to what lies beneath. Whatever it overlaps and is
/// drawn in front of steps back while it is open, popups and the pieces that <see cref="MakesWay"/>; what it leaves clear
/// stays whole. So no frame is ever seen cut through by another.
/// </summary>
public sealed class PopupSetting : GameUI
{
    private static readonly PerRun<ColorMode> _sharedMode = new();

    /// <summary>Whether the frame starts in <see cref="_initMode"/> instead of the common mode.</summary>
    public bool _setInitMode;

    public ColorMode _initMode;

    /// <summary>One entry for each mode, in the modes' order.</summary>
    public List<ColorSetting> _settingList = [];

    public Image[] _edgeImages = [];

    /// <summary>Whether this popup steps back for others.</summary>
    public bool _hideOverlapping = true;

    /// <summary>
    /// Whether the popups that this one overlaps step back for it. A question that may lie over any screen leaves them in
    /// sight behind its dimming instead.
    /// </summary>
    public bool _putsBackPopups = true;

    private readonly List<PopupSetting> _overlapPopups = [];
    private readonly List<MakesWay> _asidePieces = [];
    private Animator? _animator;

    public enum ColorMode { Normal, Hard, Tutorial, Other, Theater, Prev, PrevHard, Next, NextHard, NumMode }

    public static ColorMode _commonColorMode
    {
        get => _sharedMode.Value;
        set => _sharedMode.Value = value;
    }

    public ColorMode _mode { get; set; }

    private SceneObject? pattern => _settingList[(int)_mode]._patternObject;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _animator = Owner.Parent?.Get<Animator>();
        changeColorMode(_setInitMode ? _initMode : _commonColorMode);
        changePattern();
    }

    public void changeColorMode(ColorMode mode)
    {
        _mode = mode;
        foreach (var edge in _edgeImages)
            edge.Color = _settingList[(int)mode]._color;
    }

    public void changePattern() =>
        _settingList.ForEach(setting => setting._patternObject?.Active = setting._patternObject == pattern);

    /// <summary>Takes the mode's edge and pattern at once.</summary>
    public void wear(ColorMode mode)
    {
        changeColorMode(mode);
        changePattern();
    }

    public bool getHideOverlapAnimationState() => _animator?.GetFlag(Motions.HideOverlap) ?? false;

    public void changeHideOverlapAnimation(bool hideOverlap) => _animator?.SetFlag(Motions.HideOverlap, hideOverlap);

    /// <summary>Brings forward what this popup put back, unless another open popup still lies over it.</summary>
    public void endHideOverlapAnimation()
    {
        PopupSetting[] popups = [.. _overlapPopups];
        MakesWay[] pieces = [.. _asidePieces];
        _overlapPopups.Clear();
        _asidePieces.Clear();
        var others = Run.Scenes.FindAll<PopupSetting>();
        foreach (var popup in popups.Where(popup => !others.Any(other => other._overlapPopups.Contains(popup))))
            popup.changeHideOverlapAnimation(false);
        foreach (var piece in pieces.Where(piece => !others.Any(other => other._asidePieces.Contains(piece))))
            piece.stepAside(false);
    }

    /// <summary>Returns how many tweens of the current pattern were started.</summary>
    public int playPatternEasyAnim(string eventName, bool restartAnimList, Action? action)
    {
        var tweens = pattern?.GetAllBelow<Tween>().FindAll(tween => tween.IsShown) ?? [];
        tweens.ForEach(tween => tween.startAnim(eventName, restartAnimList, action));
        return tweens.Count;
    }

    /// <summary>Poses each part of the current pattern by what the functions make of its tweens.</summary>
    public void setPatternTransform(
        Func<EasyAnim?, Vector2>? posFunc, Func<EasyAnimRotation?, float>? rotateFunc, Func<EasyAnimScale?, Vector2>? scaleFunc)
    {
        foreach (var part in pattern?.Subtree().Skip(1) ?? [])
        {
            part.LocalPosition = posFunc?.Invoke(part.Get<EasyAnim>()) ?? part.LocalPosition;
            part.Rotation = rotateFunc?.Invoke(part.Get<EasyAnimRotation>()) ?? part.Rotation;
            part.LocalScale = scaleFunc?.Invoke(part.Get<EasyAnimScale>()) ?? part.LocalScale;
        }
    }

    /// <summary>Plays the old pattern out, then the normal or the hard one in, posed by the functions.</summary>
    public IEnumerator<Wait> changePopupWithAnim(
        bool isHard,
        Func<EasyAnim?, Vector2>? posFunc, Func<EasyAnimRotation?, float>? rotateFunc, Func<EasyAnimScale?, Vector2>? scaleFunc)
    {
        int closed = 0;
        int started = playPatternEasyAnim("close", restartAnimList: false, () => closed++);
        changeColorMode(isHard ? ColorMode.Hard : ColorMode.Normal);
        setPatternTransform(posFunc, rotateFunc, scaleFunc);
        while (closed < started)
            yield return Wait.EndOfFrame;
        changePattern();
        playPatternEasyAnim("open", restartAnimList: false, action: null);
    }

    protected override void OnShow() => stepBackBeneath();

    /// <summary>
    /// Puts back what the popup overlaps and draws in front of; and it steps back itself for an open popup that overlaps
    /// it from in front, as one that the game opens beneath a question of the player's. Showing it does so; a popup that
    /// is shown small and grows into sight later asks again once it has.
    /// </summary>
    public void stepBackBeneath()
    {
        // The quit question of Escape is no member of any screen, so nothing initialises its frame.
        _animator ??= Owner.Parent?.Get<Animator>();
        if (_animator is null || Footprint.of(_animator.Owner) is not { } footprint)
            return;
        // What the screen points at through a hole in its dimming is what the player is meant to look at, and stays.
        var holes = Run.Scenes.FindAll<CutOut>().Select(hole => hole.Rect.OnScreen.Center).ToList();
        foreach (var other in Run.Scenes.FindAll<PopupSetting>())
        {
            if (other == this || other._animator is not { } otherPopup || !meets(otherPopup.Owner))
                continue;
            if (Run.Ui.IsDrawnAfter(_animator.Owner, otherPopup.Owner))
                putBack(this, other, holes);
            else
                putBack(other, this, holes);
        }
        foreach (var piece in Run.Scenes.FindAll<MakesWay>()
            .Where(piece => !_asidePieces.Contains(piece) && meets(piece.Owner) && !pointedAt(piece.Owner, holes)))
        {
            piece.stepAside(true);
            _asidePieces.Add(piece);
        }

        bool meets(SceneObject other) =>
            !other.IsAtOrBelow(_animator.Owner) && !_animator.Owner.IsAtOrBelow(other)
            && Footprint.of(other) is { } box && Footprint.overlap(footprint, box);
    }

    private static bool pointedAt(SceneObject piece, List<Vector2> holes) => Footprint.of(piece) is { } box && holes.Exists(box.Contains);

    private static void putBack(PopupSetting front, PopupSetting behind, List<Vector2> holes)
    {
        if (!front._putsBackPopups || !behind._hideOverlapping || front._overlapPopups.Contains(behind)
            || pointedAt(behind._animator!.Owner, holes))
            return;
        behind.changeHideOverlapAnimation(true);
        front._overlapPopups.Add(behind);
    }

    // A popup may vanish without a closing, and must not leave the one beneath it standing back. Its animator forgets
    // that it stood back itself, so it must step back anew when it is shown again under the same popup.
    protected override void OnHide()
    {
        endHideOverlapAnimation();
        Run.Scenes.FindAll<PopupSetting>().ForEach(other => other._overlapPopups.Remove(this));
    }

    /// <param name="_color">Of the edge.</param>
    /// <param name="_patternObject">The mode's decoration, which several modes may share.</param>
    public sealed record ColorSetting(Color _color, SceneObject? _patternObject);
}
