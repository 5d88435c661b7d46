/*
 * Creates one icon per carrot of the stage in setInit and ties it by index to the item manager's
 * array of gather states. Resetting or showing the screen repaints the icons from that array,
 * lighting only carrots taken before. During Play and Hide, each update compares array and icons,
 * then lights and animates those newly taken. The lit sprite itself records that an icon has been
 * dealt with.
 */
namespace Burrowbound.Game;

/// <summary>The stage's carrots, lit when they were saved earlier or are gathered on this walk.</summary>
public sealed class GatherCarrotUI : GameUI
{
    public static readonly AnimatorController Gathered = new(
    [
        new("Normal"),
        new("Gathered", 0.45f, new()
        {
            Scale = [(0, 0.6f, Ease.Out), (0.16f, 1.7f), (0.45f, 1)],
            Rotate = [(0, 0), (0.14f, 18), (0.3f, -8), (0.45f, 0)],
        }),
    ]);

    public Node _gatherCarrotPrefab = null!;
    public Sprite? _onCarrotSprite;
    public Sprite? _offCarrotSprite;

    /// <summary>From the middle of one carrot to the next.</summary>
    public float _pitch;

    private readonly List<Image> _gatherCarrotImage = [];
    private ItemManager? _itemManager;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _itemManager = ((TestGameManager)gameManager)._itemManager;
        for (int i = 0; i < _itemManager.getItems().OfType<Carrot>().Count(); i++)
        {
            _gatherCarrotImage.Add(_gatherCarrotPrefab.Instantiate<Image>(Owner));
            // The second carrot sits on the anchor: indices 0, 1 and 2 give -_pitch, 0 and
            // +_pitch.
            _gatherCarrotImage[i].Rect.AnchoredPosition = new(_pitch * (i - 1), 0);
        }
        reset();
    }

    public override void reset()
    {
        // Without an item manager, before setInit, the empty array makes Zip visit no icon.
        int[] gathered = _itemManager?.getDataGatherItem() ?? [];
        foreach (var (image, state) in _gatherCarrotImage.Zip(gathered))
            image.Sprite = state == ItemManager.TakenBefore ? _onCarrotSprite : _offCarrotSprite;
    }

    protected override void OnShow() => reset();

    protected override void OnUpdate()
    {
        if (_gameManager?.getNowState() is Play or Hide)
            changeImageColor();
    }

    private void changeImageColor()
    {
        int[] gathered = _itemManager!.getDataGatherItem();
        for (int i = 0; i < _gatherCarrotImage.Count; i++)
        {
            // Skipping icons that are already lit starts the animation once per carrot instead of
            // on every update.
            if (gathered[i] == ItemManager.NotTaken || _gatherCarrotImage[i].Sprite == _onCarrotSprite)
                continue;
            _gatherCarrotImage[i].Sprite = _onCarrotSprite;
            _gatherCarrotImage[i].Require<Animator>().Play("Gathered");
        }
    }
}
