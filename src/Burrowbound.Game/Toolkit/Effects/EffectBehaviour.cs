namespace Burrowbound.Game;

/// <summary>One playing effect. It removes itself at its end, unless it has a callback: then its caller does.</summary>
public sealed class EffectBehaviour : Component
{
    private List<Animator> _animators = [];
    private List<ISkeletonView> _skeletonAnimations = [];
    private float _animationTime;
    private float _playingTime;

    public void init() => (_animators, _skeletonAnimations) = (Owner.GetAllBelow<Animator>(), Owner.GetAllBelow<ISkeletonView>());

    public void changeColor(Color color) => Owner.GetAllBelow<ITinted>().ForEach(graphic => graphic.Color = color);

    public void changeOrder(int order) => Owner.GetAllBelow<Renderer>().ForEach(renderer => renderer.SortingOrder = order);

    public void startEffectAnim(float actionStartTime, Action<EffectBehaviour>? action)
    {
        _animators.ForEach(animator => animator.Enabled = true);
        _skeletonAnimations.ForEach(view => view.Skeleton.Play("0000", loop: false));
        _animationTime = _animators.Select(animator => animator.State.Length)
            .Concat(_skeletonAnimations.Select(view => view.Skeleton.Duration))
            .DefaultIfEmpty().Max();
        StartRoutine(play(actionStartTime, action));
    }

    public float getPlayingTimeRate() => _animationTime == 0 ? 0 : _playingTime / _animationTime;

    private IEnumerator<Wait> play(float actionStartTime, Action<EffectBehaviour>? action)
    {
        for (_playingTime = 0; _playingTime < _animationTime;)
        {
            float next = _playingTime + Run.Clock.Delta;
            if (_playingTime < actionStartTime && actionStartTime <= next)
                action?.Invoke(this);
            _playingTime = next;
            yield return Wait.ScaledFrame;
        }
        if (action is null)
            Owner.Destroy();
    }
}
