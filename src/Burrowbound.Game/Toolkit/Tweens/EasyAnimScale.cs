/*
 * Hands the object's local scale to the base tween, which adds each key's change to it: from scale
 * 1, one finished cycle towards 0.5 without return ends at 1.5.
 */
namespace Burrowbound.Game;

public sealed class EasyAnimScale : Tween<EasyAnimScale.EasyAnimInfo>
{
    /// <summary>The scale when the component was created.</summary>
    public Vector2 _startScale { get; private set; }

    protected override Vector2 value
    {
        get => Owner.LocalScale;
        set => Owner.LocalScale = value;
    }

    protected override void OnCreate() => _startScale = value;

    public sealed class EasyAnimInfo : TweenKey
    {
        public Vector2 _targetVector;

        /// <summary>
        /// Keeps the base default of -1 cycles, so the key repeats until stopped.
        /// </summary>
        public EasyAnimInfo() { }

        public EasyAnimInfo(bool lerpAnim, Vector2 targetVector, bool returnMove, bool finishReturn, int numAnim, float animTime)
            : base(lerpAnim, returnMove, finishReturn, numAnim, animTime) => _targetVector = targetVector;

        internal override Vector2 change => _targetVector;
    }
}
