using System.Text.Json.Serialization;

namespace Burrowbound.Game;

/// <summary>One key of a tween: a change that is added to the object's value over a number of cycles.</summary>
public abstract class TweenKey
{
    /// <summary>An even rate instead of an ease.</summary>
    [JsonPropertyOrder(-1)]
    public bool _lerpAnim;

    /// <summary>Each cycle goes to the target and comes back.</summary>
    public bool _returnMove;

    /// <summary>The value snaps back to where the key began when it ends.</summary>
    public bool _finishReturn;

    /// <summary>Cycles; -1 is endless.</summary>
    public int _numAnim = -1;

    /// <summary>Seconds a cycle.</summary>
    public float _animTime;

    protected TweenKey() { }

    protected TweenKey(bool lerpAnim, bool returnMove, bool finishReturn, int numAnim, float animTime) =>
        (_lerpAnim, _returnMove, _finishReturn, _numAnim, _animTime) = (lerpAnim, returnMove, finishReturn, numAnim, animTime);

    internal abstract Vector2 change { get; }

    /// <summary>How much of the change has been made after that many seconds, in hundredths.</summary>
    internal float getRate(float elapsed)
    {
        float t = elapsed % _animTime / _animTime;
        return MathF.Round((_lerpAnim ? getLerpRate(t) : getSlerpRate(t)) * 100) / 100;
    }

    private float getLerpRate(float t) => _returnMove ? 1 - Math.Abs(2 * t - 1) : t;

    private float getSlerpRate(float t) => (1 - MathF.Cos(MathF.PI * (_returnMove ? 2 * t : t))) / 2;
}
