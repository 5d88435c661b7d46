namespace Burrowbound.Game;

/// <summary>Slides an object or changes its size, evenly. A time of 0 or less jumps to the end.</summary>
public sealed class MoveAction : Actions.Action
{
    private readonly float _moveTime;
    private readonly Func<Action<float>> _begin;
    private Action<float> _show = null!;
    private float _time;

    private MoveAction(float moveTime, Func<Action<float>> begin) => (_moveTime, _begin) = (moveTime, begin);

    /// <summary>A slide between two local positions.</summary>
    public static MoveAction setMove(SceneObject target, float moveTime, Vector2 startPosition, Vector2 endPosition) =>
        new(moveTime, () => step => target.LocalPosition = Vector2.Lerp(startPosition, endPosition, step));

    /// <summary>A change of size, counted from the size that the object has when its turn comes.</summary>
    public static MoveAction setMoveFrom(SceneObject target, float moveTime, float addScale) => new(moveTime, () =>
    {
        var startScale = target.LocalScale;
        return step => target.LocalScale = startScale + new Vector2(addScale * step);
    });

    public override void start() => _show = _begin();

    public override bool update()
    {
        _time += Run.Clock.Delta;
        bool finished = _moveTime <= 0 || _time > _moveTime;
        _show(finished ? 1 : _time / _moveTime);
        return finished;
    }
}
