namespace Burrowbound.Game;

/// <summary>
/// The game's way to a skeleton: animations by class and short name, skins by direction, a queue of animations, and
/// linked skeletons (such as balloons) that repeat every call.
/// </summary>
public sealed class SpineObjectSetting : Component
{
    private static readonly string[] _animalAnimationNames = ["wait", "move", "encount", "start"];
    private static readonly string[] _panelAnimationNames = ["normal", "pass"];

    private static readonly Dictionary<string, string[]> _animationList = new()
    {
        ["SkinRabbit"] = _animalAnimationNames,
        ["StageRabbit"] = _animalAnimationNames,
        ["Animal"] = _animalAnimationNames,
        ["PanelBehaviour"] = _panelAnimationNames,
        ["PartsBehaviour"] = _panelAnimationNames,
    };

    private static readonly Dictionary<string, string> _animalSkinList = new()
    {
        ["Right"] = "front_R",
        ["Left"] = "front_L",
        ["BackLeft"] = "back_L",
        ["BackRight"] = "back_R",
    };

    private readonly List<SpineObjectSetting> _linkSpineObjects = [];
    private readonly Queue<PlayAnimationInfo> _nextAnimList = [];

    /// <summary>The skeleton that <see cref="init"/> bound.</summary>
    public Skeleton _skeleton { get; private set; } = null!;

    public static string getAnimationName(string className, string animation) =>
        _animationList.TryGetValue(className, out string[]? names) ? $"{Array.IndexOf(names, animation):0000}" : "";

    /// <summary>Binds to a world or UI skeleton. Given anything else, the wrapper removes itself.</summary>
    public bool init(object? baseComponent)
    {
        if (baseComponent is not ISkeletonView view)
        {
            Remove();
            return false;
        }
        _skeleton = view.Skeleton;
        return true;
    }

    public void registerLinkSpineObject(params SpineObjectSetting[] links) => _linkSpineObjects.AddRange(links);

    public void adjustmentLinkSpineObject() => _linkSpineObjects.RemoveAll(link => link.IsDestroyed);

    /// <summary>From now on, reserved animations start when the current one ends.</summary>
    public void setEndEvent()
    {
        _skeleton.Completed -= playReserved;
        _skeleton.Completed += playReserved;
        forward(link => link.setEndEvent());
    }

    public bool playAnimation(string className, string animation, bool roop, float startTime = 0, float timeScale = 1) =>
        playAnimation(getAnimationName(className, animation), roop, startTime, timeScale);

    public bool playAnimation(string animationName, bool roop, float startTime = 0, float timeScale = 1)
    {
        _nextAnimList.Clear();
        if (!_skeleton.Play(animationName, roop, startTime))
            return false;
        _skeleton.TimeScale = timeScale;
        return forward(link => link.playAnimation(animationName, roop, startTime, timeScale));
    }

    public bool stopAnimation()
    {
        _skeleton.Stop();
        return forward(link => link.stopAnimation());
    }

    public bool reservePlayAnimation(string className, string animation, bool roop, float startTime = 0) =>
        reservePlayAnimation(getAnimationName(className, animation), roop, startTime);

    public bool reservePlayAnimation(string animationName, bool roop, float startTime = 0)
    {
        if (!_skeleton.HasPlayed)
            return true;
        if (_skeleton.Data?.Animations.ContainsKey(animationName) != true)
            return false;
        _nextAnimList.Enqueue(new(animationName, roop, startTime));
        return forward(link => link.reservePlayAnimation(animationName, roop, startTime));
    }

    public bool playingAnimation(string className, string animation) => _skeleton.Animation == getAnimationName(className, animation);

    public void setAnimationTimeScale(float timeScale)
    {
        _skeleton.TimeScale = timeScale;
        forward(link => link.setAnimationTimeScale(timeScale));
    }

    public bool setSkeletonData(SkeletonData? data)
    {
        _skeleton.Data = data ?? _skeleton.Data;
        return true;
    }

    /// <summary>Faces the direction of that name. Everything is drawn facing left, so the right-hand views are mirrored.</summary>
    public bool setDirSkin(string dir)
    {
        if (!_animalSkinList.TryGetValue(dir, out string? skin) || !_skeleton.SetSkin(skin))
            return false;
        _skeleton.ScaleX = skin.Contains("_L", StringComparison.Ordinal) ? 1 : -1;
        return forward(link => link.setDirSkin(dir));
    }

    public bool setSkin(string name) => _skeleton.SetSkin(name) && forward(link => link.setSkin(name));

    private bool forward(Action<SpineObjectSetting> call)
    {
        adjustmentLinkSpineObject();
        _linkSpineObjects.ForEach(call);
        return true;
    }

    private void playReserved(Skeleton skeleton)
    {
        if (skeleton.Loops || !_nextAnimList.TryDequeue(out var next))
            return;
        skeleton.Play(next._anim, next._roop, next._startTime);
        skeleton.TimeScale = 1;
    }

    private readonly record struct PlayAnimationInfo(string _anim, bool _roop, float _startTime);
}
