namespace Burrowbound.Game;

/// <summary>Moves its object: by its anchored position on a screen, else in the world.</summary>
public sealed class EasyAnim : Tween<EasyAnim.EasyAnimInfo>
{
    /// <summary>The position when the component was created.</summary>
    public Vector2 _startPosition { get; private set; }

    protected override Vector2 value
    {
        get => Owner.Rect?.AnchoredPosition ?? Owner.Position;
        set
        {
            if (Owner.Rect is { } rect)
                rect.AnchoredPosition = value;
            else
                Owner.Position = value;
        }
    }

    protected override void OnCreate() => _startPosition = value;

    public sealed class EasyAnimInfo : TweenKey
    {
        public Vector2 _targetVector;

        public EasyAnimInfo() { }

        public EasyAnimInfo(bool lerpAnim, Vector2 targetVector, bool returnMove, bool finishReturn, int numAnim, float animTime)
            : base(lerpAnim, returnMove, finishReturn, numAnim, animTime) => _targetVector = targetVector;

        internal override Vector2 change => _targetVector;
    }
}
