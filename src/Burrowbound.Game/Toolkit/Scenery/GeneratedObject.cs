namespace Burrowbound.Game;

/// <summary>A decoration that drifts until it has left the screen on the side that it moves towards.</summary>
public sealed class GeneratedObject : Component
{
    private Vector2 _moveHalfRange;

    public Vector2 _moveVec { get; private set; }

    public void init(Vector2 startPos, Vector2 uiRange, Vector2 objScale, float speed, Vector2 vec) =>
        (Rect.AnchoredPosition, _moveVec, _moveHalfRange) = (startPos, vec * speed, (uiRange + objScale) / 2);

    protected override void OnUpdate()
    {
        var position = Rect.AnchoredPosition;
        if (Math.Sign(_moveVec.X) * position.X > _moveHalfRange.X || Math.Sign(_moveVec.Y) * position.Y > _moveHalfRange.Y)
            Owner.Destroy();
        else
            Rect.AnchoredPosition = position + _moveVec * Run.Clock.Delta;
    }
}
