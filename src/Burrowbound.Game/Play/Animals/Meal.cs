/*
 * Squashes an animal's scale bite by bite, then gives it back its size and its waiting animation.
 * The way in is begin, which attaches the meal and its scale animation to the animal and sets a
 * timer that calls end.
 */
namespace Burrowbound.Game;

/// <summary>On an animal for as long as it munches, and in charge of its size until then.</summary>
public sealed class Meal : Component
{
    private readonly Animal _eater;
    private readonly Vector2 _startScale;
    private readonly EasyAnimScale _bites = new() { _autoStartAnim = false };

    private Meal(Animal eater) => (_eater, _startScale) = (eater, eater.Owner.LocalScale);

    /// <summary>
    /// Three bites of 0.2 seconds last 0.6; an empty list lasts 0.
    /// </summary>
    public static float lengthOf(IEnumerable<EasyAnimScale.EasyAnimInfo> bites) =>
        bites.Sum(bite => bite._animTime * bite._numAnim);

    public static void begin(Animal eater, EasyAnimScale.EasyAnimInfo[] bites)
    {
        // Ends a running meal before the new one records the scale, or a half-squashed size would
        // be kept as the start.
        eater.Get<Meal>()?.end();
        eater._sprManager._spineSetting.stopAnimation();
        var meal = eater.Owner.Add(new Meal(eater));
        eater.Owner.Add(meal._bites);
        meal._bites.setAnimList(false, false, bites);
        meal._bites.startAnim();
        meal.After(Wait.Seconds(lengthOf(bites)), meal.end);
    }

    public void end()
    {
        _bites.Remove();
        Remove();
        Owner.LocalScale = _startScale;
        // A scuffle that has begun meanwhile keeps its animation.
        if (!_eater._sprManager.playingAnimation("encount"))
            _eater._sprManager.changePlayAnimation("wait", roop: true);
    }
}
