/*
 * Shows one world, or one run of extra stages, and takes the player there when pressed.
 * WorldSelcetManager calls init once on a fresh copy, then changeMode for the difficulty and
 * changeDisplayCheckCarrot for the kind of number. Both methods redraw through changeNumbers, and
 * getModeInfo picks the data for the current difficulty. While the numbers flip, isChanging stays
 * true, and the screen holds back input until every icon has finished.
 */
namespace Burrowbound.Game;

/// <summary>A world's picture with its number or its carrot count, and a medal once it has no carrot left to find.</summary>
public sealed class WorldIconButton : GameButton
{
    public Image _buttonImage = null!;
    public Image _carrotImage = null!;
    public SpriteNumber _worldSN = null!;
    public SpriteNumber _carrotSN = null!;
    public LocalizeText _nameText = null!;

    /// <summary>Flips both numbers away ("before") and back ("after").</summary>
    public EasyAnimScale _numberAnim = null!;

    public EasyAnimScale _medalAnim = null!;
    public NumberLook _normalLook = null!;
    public NumberLook _hardLook = null!;

    private WorldSelcetManager.IconCreateInfo _info = null!;
    /// <summary>
    /// Despite its place beside the mode flags, this comes from DisplayIconInfo and stays the same
    /// after init.
    /// </summary>
    private bool _displayCantSelect;
    private bool _isHard;
    private bool _displayCarrot;

    public int _worldNo => _info._worldNo;

    /// <summary>The numbers are being flipped.</summary>
    public bool isChanging { get; private set; }

    /// <summary>
    /// Must run before anything else here, since all the rest reads _info. It works on a fresh copy
    /// only: apply multiplies the picture's size, so a second call would scale it again.
    /// </summary>
    public void init(WorldSelcetManager.IconCreateInfo info, WorldSelcetManager.DisplayIconInfo display)
    {
        (_info, _displayCantSelect) = (info, display._displayCantSelect);
        display.apply(_buttonImage);
        _medalAnim.Owner.LocalPosition = display._medalPos ?? _medalAnim.Owner.LocalPosition;
        _worldSN.init(true, info._numberStr);
        _carrotSN.init(true, getCheckCarrotString());
        _nameText.showKey($"WORLD_NAME_{_worldNo}");
    }

    /// <summary>
    /// An extra run has no hard side, so it gives its normal info in both difficulties.
    /// </summary>
    public IconInfo getModeInfo() => (_isHard ? _info._hardInfo : null) ?? _info._normalInfo;

    /// <summary>
    /// Pads the count to the width of the total, so the text does not change length as carrots are
    /// found: 7 of 30 gives " 7/30", and 12 of 30 gives "12/30".
    /// </summary>
    public string getCheckCarrotString()
    {
        string total = $"{getModeInfo()._numAllCarrot}";
        return $"{$"{getModeInfo()._numAcquisitionCarrot}".PadLeft(total.Length)}/{total}";
    }

    public void changeMode(bool isHard, bool playAnim)
    {
        // Set first, because getModeInfo and the redraws below read it.
        _isHard = isHard;
        var mode = getModeInfo();
        _buttonImage.Sprite = mode._sprite;
        // Names are for open main worlds; an extra run has its range of stages instead.
        _nameText.Owner.Active = mode._canSelect && _info._hardInfo is not null;

        // Every icon is set off in the same frame, on motions of the same length, so they all bob in step.
        var animator = Require<Animator>();
        animator.SetFlag("NoFocus", !mode._canSelect);
        // Matters for a world that is open in normal but locked in hard: its icon exists, and this
        // decides whether it still shows after the switch.
        animator.SetFlag("DisplayIcon", _displayCantSelect || mode._canSelect);
        animator.SetFlag("IsSelect", mode._isSelect);
        animator.Play(playAnim ? "ModeChange" : "StartAnimation");

        changeNumbers(playAnim);
        changeMedalActive(playAnim);
    }

    public void changeDisplayCheckCarrot(bool playAnim, bool display)
    {
        _displayCarrot = display;
        changeNumbers(playAnim);
    }

    /// <summary>
    /// A locked icon explains what opens it, and the icon of the stage already on the board ignores
    /// the press. Any other reloads the stage select at the icon's first stage.
    /// </summary>
    public override void onButton()
    {
        if (!getModeInfo()._canSelect)
        {
            playPushSE(false);
            var page = Run.Scenes.Find<WorldSelcetManager>()?._popupSetting._mode;
            Run.Scenes.Find<StageSelectManager>()?.showMessage(lockedTextKey(), page);
            return;
        }
        if (getModeInfo()._isSelect)
            return;
        playPushSE(true);
        StageSelectManager.reloadAt(_worldNo, getModeInfo()._firstStageNo);
    }

    /// <summary>What opens the locked icon: the world before, the world's normal stages, or the extra stage before.</summary>
    private string lockedTextKey()
    {
        var strings = CommonData.getInstance();
        if (_info._hardInfo is null)
        {
            // The run starting at stage 11 is opened by stage 10. The first run is never locked,
            // so the number does not fall to 0.
            strings.setData("LOCKED_STAGE", StageName.shown(_worldNo, _info._normalInfo._firstStageNo - 1));
            return "WORLD_LOCKED_ICON_EXTRA";
        }
        // The hard side waits for the same world's normal stages, the normal side for the world
        // before. World 1 is open from the start, so world 0 is never named.
        strings.setData("LOCKED_WORLD_NO", $"{(_isHard ? _worldNo : _worldNo - 1)}");
        return _isHard ? "WORLD_LOCKED_ICON_HARD" : "WORLD_LOCKED_ICON";
    }

    private void changeNumbers(bool playAnim)
    {
        // A locked icon shows no number, so it has nothing to flip and must not keep the screen
        // waiting.
        isChanging = playAnim && getModeInfo()._canSelect;
        if (!isChanging)
        {
            _numberAnim.Owner.LocalScale = Vector2.One;
            drawNumbers();
            return;
        }
        // The digits are swapped while the numbers are squashed flat, which hides the change. Only
        // the end of "after" clears isChanging; without it, the screen would not take input again.
        _numberAnim.startAnim("before", false, () =>
        {
            drawNumbers();
            _numberAnim.startAnim("after", false, () => isChanging = false);
        });
    }

    private void drawNumbers()
    {
        // Extra runs wear the gold look in both difficulties.
        var look = _isHard || _info._hardInfo is null ? _hardLook : _normalLook;
        // Exactly one of the two numbers shows on an open icon, and neither on a locked one.
        _worldSN.Owner.Active = getModeInfo()._canSelect && !_displayCarrot;
        _carrotSN.Owner.Active = getModeInfo()._canSelect && _displayCarrot;
        _worldSN.setNumberSprite(_info._numberStr, look._digits);
        _carrotSN.setNumberSprite(getCheckCarrotString(), look._digits);
        _carrotImage.Sprite = look._carrot;
        // Runs after the digits are set, because it measures the first one. The carrot goes half
        // of both widths to its left, so that they touch: a digit 40 wide and a carrot 68 wide are
        // 54 apart.
        if (_carrotSN.getLocalPosition(0, out var digit) && _carrotSN.getNumberSize(0, out var size))
            _carrotImage.Owner.LocalPosition = digit - new Vector2((size.X + _carrotImage.Rect.Size.X) / 2, 0);
    }

    private void changeMedalActive(bool playAnim)
    {
        bool complete = getModeInfo().completeCarrot();
        // An animation adds to the scale, so it is started only when the medal is not yet at its
        // target; "enable" on a full medal would grow it to 2. The callback then sets the exact
        // value.
        var target = new Vector2(complete ? 1 : 0);
        if (playAnim && _medalAnim.Owner.LocalScale != target)
            _medalAnim.startAnim(complete ? "enable" : "disable", false, () => _medalAnim.Owner.LocalScale = target);
        else
            _medalAnim.Owner.LocalScale = target;
    }

    /// <summary>One difficulty of an icon. It is selected when it holds the stage that the board was built around.</summary>
    public sealed record IconInfo(
        Sprite? _sprite, bool _canSelect, bool _isSelect, int _firstStageNo, int _numAcquisitionCarrot, int _numAllCarrot)
    {
        /// <summary>
        /// A set of stages without carrots counts as complete, as 0 equals 0.
        /// </summary>
        public bool completeCarrot() => _numAcquisitionCarrot == _numAllCarrot;
    }

    public sealed record NumberLook(Sprite?[] _digits, Sprite? _carrot);
}
