namespace Burrowbound.Game;

/// <summary>
/// Reports drags on its object, or on anything in it, as swipes. A button that a swipe starts on is not clicked.
/// </summary>
public sealed class SwipeArea : Control
{
    protected override PointerInterests Interests => PointerInterests.Drag;

    public static Node template(params IEnumerable<Node> children) =>
        Fill(nameof(SwipeArea), Color.Clear).Add(children).With<SwipeArea>().With<TransformGesture>(GameOperation.connectSwipe);

    /// <summary>Lets an element follow sideways swipes, glide on after a flick and come to rest at the given x.</summary>
    public static MoveObject follow(SceneObject element, Func<float> getRestX)
    {
        var mover = element.Add<MoveObject>();
        mover.setMoveMode(GameOperation.OperationType.Swipe, moveWorld: false, opposite: false);
        mover.setLock(false, true);
        mover.setSlideParameter(60, 0.1f, 1, 3);
        mover.setSlerpMoveToTargetPos(() => new(getRestX(), 0), 0.25f);
        return mover;
    }
}
