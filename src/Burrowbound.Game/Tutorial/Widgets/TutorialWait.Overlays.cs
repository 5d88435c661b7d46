namespace Burrowbound.Game;

public sealed partial class TutorialWait
{
    /// <summary>A sprite that slides along keyframes: [2] its name, [3] loop, [4] return, [5] position, [6] turn, [7] scale.</summary>
    private void showHand(List<EasyAnim.EasyAnimInfo> keys, object?[] parameter)
    {
        string name = setParameter(parameter, 2, "");
        if (_easyAnimSprite.Find(sprite => sprite.Name.Contains(name, StringComparison.Ordinal)) is not { } sprite || name == "")
            return;
        var hand = new SceneObject("EasyAnimObject", Owner);
        var image = hand.Add(new Image { Sprite = sprite, RaycastTarget = false, Mode = ImageMode.Fitted });
        image.FitToSprite(takePivot: true);
        hand.Position = setParameter(parameter, 5, Vector2.Zero);
        turn(hand, setParameter(parameter, 6, Vector3.Zero), setParameter(parameter, 7, 1f));
        var tween = hand.Add(new EasyAnim());
        tween.setAnimList(setParameter(parameter, 3, false), setParameter(parameter, 4, false), keys);
        _animObject = hand;
    }

    /// <summary>A skeleton played on unscaled time: [2] its animation, [3] loops, [4] position, [5] turn, [6] scale.</summary>
    private void showSkeleton(string skeletonName, object?[] parameter)
    {
        if (!_animUIList.Contains(skeletonName) || Run.Assets.Get<SkeletonData>(skeletonName) is not { } data)
            return;
        string animation = setParameter(parameter, 2, "");
        int loops = setParameter(parameter, 3, 1);
        var figure = new SceneObject("animObject", Owner);
        var view = figure.Add(new SkeletonImage { RaycastTarget = false });
        figure.Position = setParameter(parameter, 4, Vector2.Zero);
        turn(figure, setParameter(parameter, 5, Vector3.Zero), setParameter(parameter, 6, 1f));
        view.Skeleton.Data = data;
        view.Skeleton.UsesUnscaledTime = true;
        if (view.Skeleton.Play(animation, loop: loops > 1))
            _waitTime = view.Skeleton.Duration * loops;
        _animObject = figure;
    }

    /// <summary>While the step lets touches through, only pausing, the speed and the named buttons answer them.</summary>
    private IEnumerator<Wait> limitButtons()
    {
        if (_blocking || _sceneManager is null)
            yield break;
        string remembered = "init";
        while (true)
        {
            string now = _sceneManager.getNowState()?.GetType().Name ?? "";
            if (now != remembered)
            {
                bool fromPlay = remembered is "init" or nameof(SetPanel) or nameof(Play) or nameof(GameOver);
                remembered = now;
                if (fromPlay && _switches.FirstOrDefault(held => held.Key._stateName == now) is (var screen, { } buttons))
                {
                    yield return Wait.Until(() => buttons.Owner.IsShown && buttons._nowCanPush);
                    buttons.switchButtonRaycast(false, false);
                    buttons.switchSomeButtonRaycast(true, [.. screen._alwaysPushable.Select(type => type.Name), .. _canPushButtonNames]);
                }
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>A turn about x or y tips the flat picture away from the viewer, which foreshortens it.</summary>
    private static void turn(SceneObject shown, Vector3 degrees, float scale)
    {
        var radians = degrees * MathF.PI / 180;
        shown.LocalScale = new Vector2(MathF.Cos(radians.Y), MathF.Cos(radians.X)) * scale;
        shown.LocalRotation = degrees.Z;
    }

    /// <summary>A parameter of that type, or a function that gives one now; else the default.</summary>
    private static T setParameter<T>(object?[] parameter, int index, T fallback)
    {
        object? value = index < parameter.Length ? parameter[index] : null;
        if (value is Func<T> getter)
            value = getter();
        return value is T given ? given : fallback;
    }
}
