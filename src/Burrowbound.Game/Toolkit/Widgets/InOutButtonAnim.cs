namespace Burrowbound.Game;

/// <summary>Tells a button's animator whether to play its entrance and its exit.</summary>
public sealed class InOutButtonAnim : Component
{
    public bool _inAnimation;
    public bool _outAnimation;

    /// <summary>No entrance at the first showing, and one at every later showing.</summary>
    public bool _firstTimeNoInAnim;

    public bool _keepAnimationState;

    private Animator _animator = null!;

    protected override void OnCreate()
    {
        _animator = Require<Animator>();
        _animator.KeepsStateWhileHidden = _keepAnimationState;
        _inAnimation &= !_firstTimeNoInAnim;
    }

    protected override void OnShow()
    {
        _animator.SetFlag(Motions.InAnim, _inAnimation);
        _animator.SetFlag(Motions.OutAnim, _outAnimation);
    }

    protected override void OnStart() => _inAnimation |= _firstTimeNoInAnim;
}
