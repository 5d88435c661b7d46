/*
 * Chooses what a mark displays from three things: whether it blinks, whether hints are on, and
 * whether it has an icon. The setters for blinking and hints change that state and call refresh,
 * which picks one look and applies it through show. While the mark blinks, each update moves the
 * time on and refreshes again. Call init first, since refresh needs the icon renderer that it
 * fetches.
 */
namespace Burrowbound.Game;

/// <summary>Shows that a gimmick may be dropped on its panel, and which one belongs there once the hint is opened.</summary>
public sealed class PanelMark : RendererControl
{
    /// <summary>The looks that a blink steps through. The first is the look at rest.</summary>
    public ChangeInfo[] _changeInfo = [new()];

    public ChangeInfo _hintInfo = new();
    public Vector2 _iconScale;
    public Sprite? _editableMark;
    public Sprite? _hintMark;
    public Vector2 _offset;
    public float _blinkingTime = 2;
    public float _blinkingInterval = 2;
    public int _numBlinkRepeat = 2;

    private SpriteRenderer _iconSpriteRenderer = null!;
    private float _time;

    /// <summary>The mark is blinking.</summary>
    public bool _isUpdate { get; private set; }

    public bool _isDisplayHint { get; private set; }

    /// <summary>
    /// Both are needed: hints may be switched on for marks whose icon has not been opened yet.
    /// </summary>
    private bool showsHint => _isDisplayHint && _iconSpriteRenderer.Sprite is not null;

    public void init()
    {
        Owner.LocalPosition = _offset;
        _iconSpriteRenderer = Owner.Children[0].Require<SpriteRenderer>();
        refresh();
    }

    public void setHintIconSprite(Sprite sprite)
    {
        // One above the mark's own order, so that the icon is drawn over it. The icon appears with
        // the next refresh.
        _iconSpriteRenderer.SortingOrder = Require<SpriteRenderer>().SortingOrder + 1;
        _iconSpriteRenderer.Sprite = sprite;
        _iconSpriteRenderer.Owner.LocalScale = _iconScale;
    }

    public void setBlinking(bool blinking)
    {
        // Repeating the current value must not restart a running blink; a real change starts again
        // from the first look.
        if (blinking == _isUpdate)
            return;
        (_isUpdate, _time) = (blinking, 0);
        refresh();
    }

    public void setUseHint(bool use)
    {
        _isDisplayHint = use;
        refresh();
    }

    protected override void OnUpdate()
    {
        if (_isUpdate)
            updateBlinking();
    }

    private void updateBlinking()
    {
        // Wraps after the blink and its rest, 4 seconds by default.
        _time = (_time + Run.Clock.Delta) % (_blinkingTime + _blinkingInterval);
        refresh();
    }

    private void refresh()
    {
        // Shares the blinking time among all looks of all repeats. For 2 seconds, 2 repeats and 4
        // looks, each lasts 0.25; at 1.3 seconds the count is 5, which wraps to look 1. At least
        // one look is required, or the remainder divides by zero.
        float lookTime = _blinkingTime / _numBlinkRepeat / _changeInfo.Length;
        int number = (int)(_time / lookTime) % _changeInfo.Length;
        if (_isUpdate && showsHint)
            hintBlink(_time < _blinkingTime, number);
        else if (_isUpdate)
            editableBlink(_time < _blinkingTime, number);
        else if (showsHint)
            show(_hintInfo, hint: true);
        else
            hide();
    }

    private void editableBlink(bool isBlinking, int number) => show(_changeInfo[isBlinking ? number : 0], hint: false);

    private void hintBlink(bool isBlinking, int number)
    {
        // Look 0 and the rest keep the editable mark, so a hinted panel still shows that it can be
        // used. With a single look the hint would not appear while blinking.
        bool hint = isBlinking && number != 0;
        show(hint ? _hintInfo : _changeInfo[0], hint);
    }

    private void hide()
    {
        // Comes before the fade, because applying a look sets the colour and would make the mark
        // visible again.
        show(_changeInfo[0], hint: false);
        changeColor(0f);
    }

    private void show(ChangeInfo look, bool hint)
    {
        setSprite(hint ? _hintMark : _editableMark);
        _iconSpriteRenderer.Enabled = hint;
        look.settingMyInfo(this);
    }

    /// <summary>One look of a mark.</summary>
    public sealed class ChangeInfo
    {
        public Color _color = Color.White;
        public Vector2 _scale = Vector2.One;

        public void settingMyInfo(PanelMark mark)
        {
            mark.changeColor(_color);
            mark.Owner.LocalScale = _scale;
        }
    }
}
