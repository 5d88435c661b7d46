namespace Burrowbound.Game;

/// <summary>An animal's figure: the way it faces, what it plays, and its place in the drawing order.</summary>
public sealed class CharacterSpriteManager : Component
{
    private const string AnimationClass = "Animal";

    private readonly List<Renderer> _linkMeshRenderers = [];
    private SkeletonRenderer _skeletonAnimation = null!;

    public SpineObjectSetting _spineSetting { get; private set; } = null!;

    /// <summary>The direction whose skin it wears; none until one has been set.</summary>
    public Dir? _nowDir { get; private set; }

    /// <summary>False, changing nothing, when the skeleton has no skin for that direction.</summary>
    public bool changeSprite(Dir dir)
    {
        if (dir != _nowDir && !_spineSetting.setDirSkin(dir.ToString()))
            return false;
        _nowDir = dir;
        return true;
    }

    public bool changePlayAnimation(string animation, bool roop, float startTime = 0) =>
        _spineSetting.playAnimation(AnimationClass, animation, roop, startTime, 1);

    public bool addPlayAnimation(string animation, bool roop, float startTime = 0) =>
        _spineSetting.reservePlayAnimation(AnimationClass, animation, roop, startTime);

    public bool playingAnimation(string animation) => _spineSetting.playingAnimation(AnimationClass, animation);

    /// <summary>Goes back to waiting afterwards.</summary>
    public void playOnce(string animation, float startTime = 0)
    {
        changePlayAnimation(animation, roop: false, startTime);
        addPlayAnimation("wait", roop: true);
    }

    /// <summary>Jumps for joy, towards the player.</summary>
    public void cheer()
    {
        changeSprite(_nowDir is Dir.Left or Dir.BackLeft ? Dir.Left : Dir.Right);
        _spineSetting.playAnimation("joy", true, 0, 1);
    }

    /// <summary>In the space of the animal's object.</summary>
    public Vector2 getBonePosition(string bone) => (_skeletonAnimation.Skeleton.BonePosition(bone) ?? default) * Owner.LocalScale;

    /// <summary>These keep their distance from the animal in the drawing order.</summary>
    public void registerLinkSpineObject(params IEnumerable<Renderer> renderers) => _linkMeshRenderers.AddRange(renderers);

    public void setOrder(int order)
    {
        _linkMeshRenderers.RemoveAll(static link => !link.Exists());
        foreach (var link in _linkMeshRenderers)
            link.SortingOrder += order - _skeletonAnimation.SortingOrder;
        _skeletonAnimation.SortingOrder = order;
    }

    public void setPlayEndEvent() => _spineSetting.setEndEvent();

    protected override void OnCreate()
    {
        _skeletonAnimation = Require<SkeletonRenderer>();
        _spineSetting = Get<SpineObjectSetting>() ?? Owner.Add<SpineObjectSetting>();
        _spineSetting.init(_skeletonAnimation);
    }
}
