/*
 * Shows one of two spine figures, a mirrored silhouette or the dressed rabbit, and swaps them when
 * the skin's skeleton arrives. load clears the previous skin, starts the silhouette and requests
 * the skeleton through SkinDatas; the callback dresses the rabbit and then tells the caller.
 * _skinNo and the active state of _dressed together decide whether a late callback still counts.
 */
namespace Burrowbound.Game;

/// <summary>The rabbit on a screen, in a skin that is loaded on demand. Until it arrives, a silhouette stands in.</summary>
public sealed class SkinFigure : Component
{
    public const string Silhouette = "skin_silhouette";

    private const string Idle = "0000";

    private readonly List<SceneObject?> _balloonObjs = [];
    private SceneObject _dressed = null!;
    private SpineObjectSetting _loadingSpine = null!;
    private LoadRequestManager.LoadRequestInfo? _loadInfo;
    private string? _skinNo;

    public SpineObjectSetting _rabbitSpine { get; private set; } = null!;
    public bool isLoaded => _dressed.Active;

    public static Node template(float scale) =>
        Box(nameof(SkinFigure), wrapped("Loading").Scale(-1, 1).Hidden(), Box("Dressed", wrapped("Rabbit")).Hidden())
            .Scale(scale)
            .With<SkinFigure>(figure =>
            {
                figure._dressed = figure.Owner.Child("Dressed");
                figure._loadingSpine = figure.Require<SpineObjectSetting>("Loading");
                figure._rabbitSpine = figure.Require<SpineObjectSetting>("Rabbit");
            });

    /// <summary>The action runs when the rabbit stands there, still and facing right; never if its skin is missing.</summary>
    public void load(string skinNo, Action loadedAct)
    {
        // This also hides the dressed rabbit; while isLoaded stayed true, the callback below would
        // drop the new skin.
        clear();
        _skinNo = skinNo;

        // All silhouettes breathe together.
        _loadingSpine.Owner.Active = true;
        float breath = _loadingSpine._skeleton.Data!.Animations[Idle].Duration;
        // Entering at clock time modulo the length keeps the phase common: with a breath of 2
        // seconds, a start at 7.5 enters at 1.5. The looping run is queued behind this partial
        // one.
        _loadingSpine.playAnimation(Idle, false, (float)(Run.Clock.Time % breath));
        _loadingSpine.reservePlayAnimation(Idle, true);

        _loadInfo = SkinDatas.requestSkeleton(skinNo, Owner, data =>
        {
            // A request that was already being served cannot be withdrawn.
            if (_skinNo != skinNo || isLoaded)
                return;
            dress(skinNo, data);
            loadedAct();
        });
    }

    public void clear()
    {
        LoadRequestManager.getInstance().clearRequestList(_loadInfo);
        _balloonObjs.ForEach(balloon => balloon?.Destroy());
        _balloonObjs.Clear();
        (_skinNo, _dressed.Active, _loadingSpine.Owner.Active) = (null, false, false);
    }

    public void playWait() => _rabbitSpine.playAnimation(nameof(SkinRabbit), "wait", true);

    private static Node wrapped(string name) => Figure(Silhouette, animation: null).Named(name).With<SpineObjectSetting>(spine =>
    {
        spine.init(spine.Require<SkeletonImage>());
        spine.setEndEvent();
    });

    private void dress(string skinNo, SkeletonData data)
    {
        _rabbitSpine.stopAnimation();
        _rabbitSpine.setSkeletonData(data);
        // The balloon assets are already there, since requestSkeleton loads them before it calls
        // back. The created balloons are kept so that clear can destroy them.
        InstanceAnimal.InstanceBalloon(_rabbitSpine.Require<SkeletonImage>(), skinNo, noLoad: true, _balloonObjs.AddRange);
        _rabbitSpine.setEndEvent();
        _rabbitSpine.setDirSkin(nameof(Dir.Right));
        (_dressed.Active, _loadingSpine.Owner.Active) = (true, false);
    }
}
