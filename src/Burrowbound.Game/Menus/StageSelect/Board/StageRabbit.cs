/*
 * Walks the rabbit across the board one hop at a time. Each frame OnUpdate brings the queue of
 * panel indices into line with the controller's _rabbitMoveIndex and starts the hop routine if
 * none is running. The routine moves the rabbit and only after landing advances _passStageIndex
 * and takes the head off the queue, so during a hop the first entry is the panel being hopped to.
 * init has to run before the first update, since it supplies the controller, the panels and the
 * skeleton that everything else reads.
 */
namespace Burrowbound.Game;

/// <summary>The player's rabbit on the stage board. It hops from panel to panel after the controller's selection.</summary>
public class StageRabbit : Component
{
    private const string AnimationClass = nameof(StageRabbit);

    public Vector2 _offsetGround;
    public float _moveTime = 0.25f;

    /// <summary>How much quicker the hops get with the length of the walk.</summary>
    public float _multiplyRate = 1.2f;

    public float _minMoveTime = 0.1f;

    /// <summary>The shares of a hop spent on the ground, before and after the leap.</summary>
    public (float Before, float After) _notMoveAnimTime = (0.4f, 0.2f);

    /// <summary>
    /// Neighbouring board indices in walking order. Entry 0 stays until its hop has landed.
    /// </summary>
    private readonly List<int> _passIndexList = [];
    private SceneObject?[] _balloonObjs = [];
    private StageSelectManager _selectManager = null!;
    private IReadOnlyList<StagePanel> _panels = [];
    private SkeletonRenderer _skeletonAnimation = null!;
    private SpineObjectSetting _spineSetting = null!;
    private int _passStageIndex;
    private int _maxMoveNumPanel;
    private bool _hopping;

    /// <summary>
    /// One queued panel takes the full _moveTime, and n panels divide it by _multiplyRate * (n -
    /// 1), down to _minMoveTime. With the defaults, 2 panels give about 0.21 s a hop, 3 about 0.10
    /// s, and 4 would give 0.07 s but are held at 0.1 s.
    /// </summary>
    private float hopTime =>
        Math.Max(_moveTime / (_maxMoveNumPanel == 1 ? 1 : _multiplyRate * (_maxMoveNumPanel - 1)), _minMoveTime);

    public void init(StageSelectManager manager, StagePanelManager stagePanelManager)
    {
        (_selectManager, _panels) = (manager, stagePanelManager.stagePanels);
        _skeletonAnimation = Require<SkeletonRenderer>();
        _spineSetting = Owner.Add<SpineObjectSetting>();
        _spineSetting.init(_skeletonAnimation);
        dress();

        _passStageIndex = manager._rabbitMoveIndex;
        // With the same panel at both ends the rabbit simply stands there, and the panel's carrots
        // are scaled for it.
        place(_panels[_passStageIndex], _panels[_passStageIndex], 1);
    }

    public void setSkeletonData(SkeletonData skeletonData)
    {
        // The balloons belong to the old skeleton and go before dress makes new ones and replaces
        // the array.
        Array.ForEach(_balloonObjs, balloon => balloon?.Destroy());
        _spineSetting.setSkeletonData(skeletonData);
        dress();
    }

    protected override void OnUpdate()
    {
        updateQueue(_selectManager._rabbitMoveIndex);
        if (_passIndexList.Count > 0 && !_hopping)
            StartRoutine(hop(_passIndexList[0]));
    }

    private void dress()
    {
        string skin = _skeletonAnimation.Skeleton.Data!.Name;
        InstanceAnimal.InstanceBalloon(_skeletonAnimation, skin, noLoad: true, made => _balloonObjs = made);
        _spineSetting.setEndEvent();
        setFrontSprite();
        // A hop under way has already reserved "wait" to follow its leap.
        if (!_hopping)
            _spineSetting.playAnimation(AnimationClass, "wait", roop: true);
    }

    private void updateQueue(int target)
    {
        if (target == _passStageIndex)
            return;
        if (_passIndexList.IndexOf(target) is >= 0 and int queued)
        {
            // A target already on the way cuts the walk short behind it. The head survives, so a
            // running hop keeps its entry: [3, 4, 5] with target 3 becomes [3].
            _passIndexList.RemoveRange(queued + 1, _passIndexList.Count - queued - 1);
            return;
        }
        // The walk is extended from its last queued panel, not from where the rabbit stands: at 2
        // with [3, 4] queued, target 6 appends 5 and 6.
        for (int index = _passIndexList.Count > 0 ? _passIndexList[^1] : _passStageIndex; index != target;)
            _passIndexList.Add(index += Math.Sign(target - index));
        _maxMoveNumPanel = _passIndexList.Count;
    }

    private IEnumerator<Wait> hop(int nextIndex)
    {
        var (from, to) = (_panels[_passStageIndex], _panels[nextIndex]);
        _hopping = true;
        setSprite(from, to);
        _spineSetting.playAnimation(AnimationClass, "move", roop: false);
        _spineSetting.reservePlayAnimation(AnimationClass, "wait", roop: true);

        // Until it takes off, the hop still quickens when the walk grows longer.
        float time = float.MaxValue, elapsed = 0;
        // At 0.25 s a hop, the default shares give 0.1 s on the ground, 0.1 s in the air and 0.05
        // s after landing. The minimum lets the time shrink here but not grow.
        do
        {
            time = Math.Min(time, hopTime);
            _spineSetting.setAnimationTimeScale(1 / time);
            yield return Wait.Frame;
        }
        while ((elapsed += Run.Clock.Delta) < _notMoveAnimTime.Before * time);

        float leapTime = (1 - _notMoveAnimTime.Before - _notMoveAnimTime.After) * time;
        for (elapsed = Run.Clock.Delta; elapsed < leapTime; elapsed += Run.Clock.Delta)
        {
            place(from, to, elapsed / leapTime);
            yield return Wait.Frame;
        }
        // The loop ends before the share reaches 1, so the exact landing place is set here.
        place(from, to, 1);
        SoundManager.getInstance()._sePlayer.play("rabbit_move");
        yield return Wait.Seconds(_notMoveAnimTime.After * time);

        // Position and queue change together without a yield between them, so updateQueue does not
        // see one without the other.
        _passStageIndex = nextIndex;
        _passIndexList.RemoveAt(0);
        if (_passIndexList.Count == 0)
            setFrontSprite();
        _spineSetting.setAnimationTimeScale(1);
        _hopping = false;
    }

    private void place(StagePanel from, StagePanel to, float progress)
    {
        var ground = Vector2.Lerp(from.Owner.Position, to.Owner.Position, progress);
        Owner.Position = ground + _offsetGround;
        from.changeScaleAcqisitionCarrot(ground.X);
        to.changeScaleAcqisitionCarrot(ground.X);
    }

    /// <summary>
    /// Only a climb shows the back: up to the right gives "BackRight", level or down to the right
    /// gives "Right".
    /// </summary>
    private void setSprite(StagePanel from, StagePanel to) =>
        _spineSetting.setDirSkin((to._posType > from._posType ? "Back" : "") + (to.x > from.x ? "Right" : "Left"));

    /// <summary>
    /// Keeps the side the rabbit already faces. A skin name not ending in 'L', or no skin, counts
    /// as right.
    /// </summary>
    private void setFrontSprite() => _spineSetting.setDirSkin(_skeletonAnimation.Skeleton.Skin is [.., 'L'] ? "Left" : "Right");
}
