namespace Burrowbound.Game;

/// <summary>The three carrots of a stage, one on each child.</summary>
public sealed class ResultGatherCarrot : GameUI
{
    private const float GatheredScale = 1.25f;

    public Sprite? _onCarrotSprite;
    public Sprite? _offCarrotSprite;

    private (Image Image, Vector2 DefaultSize)[] _slots = [];

    /// <summary>Three carrots of that size, that far apart.</summary>
    public static Node template(float size, float pitch) =>
        Box("ResultGatherCarrot",
            Enumerable.Range(0, 3).Select(slot => Picture("", size).Named($"Carrot{slot}").At(pitch * (slot - 1), 0)))
            .With<ResultGatherCarrot>(carrots =>
                (carrots._onCarrotSprite, carrots._offCarrotSprite) =
                    (Theme.sprite("icon_carrot"), Theme.sprite("icon_carrot_empty")));

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _slots = [.. Owner.Children.Select(child => (child.Require<Image>(), child.Rect!.Size))];
    }

    /// <param name="acqisitionCarrot">For each slot, 0 when its carrot has not been gathered.</param>
    /// <param name="changeScaleGatherCarrot">Shows the gathered ones larger.</param>
    public void changeSprite(int[] acqisitionCarrot, bool changeScaleGatherCarrot)
    {
        foreach (var ((image, size), state) in _slots.Zip(acqisitionCarrot))
        {
            image.Sprite = state != 0 ? _onCarrotSprite : _offCarrotSprite;
            image.Rect.Size = state != 0 && changeScaleGatherCarrot ? size * GatheredScale : size;
        }
    }
}
