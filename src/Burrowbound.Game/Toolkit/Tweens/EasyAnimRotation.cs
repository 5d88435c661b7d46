namespace Burrowbound.Game;

public sealed class EasyAnimRotation : Tween<EasyAnimRotation.EasyAnimInfo>
{
    /// <summary>The angle when the component was created.</summary>
    public float _startRotation { get; private set; }

    protected override Vector2 value
    {
        get => new(Owner.Rotation, 0);
        set => Owner.Rotation = value.X;
    }

    // A key that snaps back leaves its object upright, at whatever angle it began.
    protected override Vector2 keyReturnValue(Vector2 keyStart) => Vector2.Zero;

    protected override void OnCreate() => _startRotation = Owner.Rotation;

    public sealed class EasyAnimInfo : TweenKey
    {
        /// <summary>Degrees, anticlockwise.</summary>
        public float _target;

        public EasyAnimInfo() { }

        public EasyAnimInfo(bool lerpAnim, float target, bool returnMove, bool finishReturn, int numAnim, float animTime)
            : base(lerpAnim, returnMove, finishReturn, numAnim, animTime) => _target = target;

        internal override Vector2 change => new(_target, 0);
    }
}
