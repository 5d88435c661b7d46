/*
 * Handles one gimmick's icon, from press to return. A press registers the icon with the pointer
 * and takes one from the stock at once, before the gimmick is placed. The pointer calls increment
 * if the drop fails, or when a placed gimmick of this kind is displaced.
 */
namespace Burrowbound.Game;

/// <summary>One icon of the bar. Pressing it takes a gimmick from its stock and hands it to the pointer.</summary>
public sealed class GimmickIconButton : Component
{
    private const float SpentAlpha = 0.5f;

    public Image _image = null!;

    /// <summary>Shown while the icon's gimmick is carried.</summary>
    public SceneObject _highlight = null!;

    private GimmickIconPointer _iconPointer = null!;
    /// <summary>
    /// Set to false by the pointer when play is interrupted during a carry.
    /// </summary>
    private bool _canPush = true;

    /// <summary>The identifier as the stage file writes it.</summary>
    public string _iconID { get; private set; } = "";

    public GimmickIconStock _stock { get; private set; } = null!;

    /// <summary>
    /// Must follow OnCreate, which fetches the stock component.
    /// </summary>
    public void initialize(GimmickIconPointer iconPointer, string id, int stock)
    {
        (_iconPointer, _iconID) = (iconPointer, id);
        _stock.initialize(stock);
    }

    public bool isEnableIcon() => _iconID != "";

    public Sprite? getSprite() => _image.Sprite;

    public void setCanPush(bool can) => _canPush = can;

    public void OnPointerDown()
    {
        var operation = GameOperation.getInstance();
        bool swallowed = !_canPush && operation._invalidState;
        // Reset on every press, even a refused one, so a block swallows one press at most.
        _canPush = true;
        if (swallowed || _iconPointer._relationIconButton is not null || !isEnableIcon() || !_stock.isExistStock()
            || operation._operation != GameOperation.OperationType.None)
        {
            return;
        }
        _iconPointer.setRelationIconButton(this);
        _iconPointer.setTrigger("triggerClickButton");
        decrement();
    }

    public void increment()
    {
        _stock.increment();
        showStock();
    }

    public void decrement()
    {
        _stock.decrement();
        showStock();
    }

    public void playAnimation(bool play)
    {
        _highlight.Active = play;
        Require<Animator>().Play(play ? "GimicIcon" : "Normal");
    }

    protected override void OnCreate()
    {
        _stock = Require<GimmickIconStock>();
        Require<PointerEvents>().Down += OnPointerDown;
        GameOperation.connectSwipe(Require<TransformGesture>());
    }

    /// <summary>
    /// Taking the last one (1 to 0) dims the picture to half alpha, and giving it back restores it.
    /// </summary>
    private void showStock() => _image.Color = Color.White.WithAlpha(_stock.isExistStock() ? 1 : SpentAlpha);
}
