/*
 * Scatters a first batch of decorations when the component starts, then runs an endless routine
 * that adds one at random intervals while the owner has fewer children than the cap. Each new
 * decoration gets a random look, scale, speed and tween, and is then moved away from the most
 * recent ones by checkOverlap. GeneratedObject moves it and destroys it past the far side, which
 * frees a place under the cap. The public fields must be set before the start.
 */
namespace Burrowbound.Game;

/// <summary>Keeps a few random decorations drifting across the screen.</summary>
public sealed class RandomGenerateObject : Component
{
    private const int SpacingPasses = 10;

    /// <summary>Sprites and templates.</summary>
    public object?[] _randomObjects = [];

    public int _numGenerate;
    /// <summary>
    /// Caps only what the routine adds; the first batch is made in full whatever this says.
    /// </summary>
    public int _numMaxGenerate = 5;
    public int _numOverlapCheck = 5;

    /// <summary>The gap kept between decorations; a negative component switches spacing off on that axis.</summary>
    public Vector2 _generateDistance;

    public Color _generateColor = Color.White;
    public Vector2 _moveVec;
    public float _startGenerateTime;
    public Range _initGeneratePosX = new(0, 1);
    public Range _initGeneratePosY = new(0, 1);
    public Range _rangePosX = new(0, 1);
    public Range _rangePosY = new(0, 1);
    public Range _rangeScale = new(0, 1);
    public Range _rangeSpeed = new(0, 1);
    public Range _rangeAlpha = new(0, 1);
    public Range _rangeInterval = new(0, 1);
    public EasyAnim.EasyAnimInfo[] _randomEasyAnim = [];
    public EasyAnimRotation.EasyAnimInfo[] _randomEasyAnimRotation = [];
    public EasyAnimScale.EasyAnimInfo[] _randomEasyAnimScale = [];

    /// <summary>
    /// Oldest first, and cut to the newest _numOverlapCheck, so a newcomer is not compared with
    /// earlier ones.
    /// </summary>
    private readonly List<UiRect> _overlapCheckList = [];

    protected override void OnStart() => initialize();

    /// <summary>
    /// Fails on an empty array, so initialize and addTween check the length first.
    /// </summary>
    private static T pick<T>(T[] choices) => choices[Run.Random.Next(choices.Length)];

    private static Vector2 sizeOf(UiRect rect) => rect.Size * rect.Owner.LocalScale;

    private static void addTween<TTween, TKey>(SceneObject target, TKey[] keys) where TTween : Tween<TKey>, new() where TKey : TweenKey
    {
        if (keys.Length > 0)
            target.Add<TTween>().setAnimList(listLoop: true, finishReturn: false, [pick(keys)]);
    }

    // Later decorations queue up behind the one they meet; those of the first batch step to either side.
    private static float getOverlapAdjustmentPos(bool setRandom, float moveVec, float basePos, float distance) =>
        basePos + distance * (setRandom || moveVec == 0 ? Run.Random.Next(2) * 2 - 1 : -Math.Sign(moveVec));

    private void initialize()
    {
        // Unit length leaves the pace to the speed alone. A vector near zero becomes zero, since
        // normalizing it would give no usable direction; its decorations then stay where they are.
        _moveVec = _moveVec.Length() > 0.00001f ? Vector2.Normalize(_moveVec) : Vector2.Zero;
        _randomObjects = [.. _randomObjects.Where(entry => entry is Sprite or Node)];
        if (_randomObjects.Length == 0)
            return;
        for (int i = 0; i < _numGenerate; i++)
            checkOverlap(createObject(_initGeneratePosX, _initGeneratePosY), setPosRandom: true);
        StartRoutine(generate());
    }

    private IEnumerator<Wait> generate()
    {
        yield return Wait.Seconds(_startGenerateTime);
        while (true)
        {
            // Counts all children of the owner, not just generated ones. When full, it simply
            // tries again after the next interval.
            if (Owner.Children.Count < _numMaxGenerate)
                checkOverlap(createObject(_rangePosX, _rangePosY), setPosRandom: false);
            yield return Wait.Seconds(_rangeInterval.randomNum());
        }
    }

    private GeneratedObject createObject(Range x, Range y)
    {
        object? entry = pick(_randomObjects);
        var template = entry as Node ?? new Node("generateObject").With<Image>(image =>
        {
            (image.Sprite, image.Mode, image.RaycastTarget) = (entry as Sprite, ImageMode.Fitted, false);
            image.FitToSprite();
        });

        var created = template.Instantiate(Owner);
        // The scale has to be set before init below, because sizeOf multiplies by it to find how
        // far out the decoration must drift before it is destroyed.
        created.LocalScale = new(_rangeScale.randomNum());
        created.GetAllBelow<Image>().ForEach(image => image.Color = _generateColor.WithAlpha(_rangeAlpha.randomNum()));
        addTween<EasyAnim, EasyAnim.EasyAnimInfo>(created, _randomEasyAnim);
        addTween<EasyAnimRotation, EasyAnimRotation.EasyAnimInfo>(created, _randomEasyAnimRotation);
        addTween<EasyAnimScale, EasyAnimScale.EasyAnimInfo>(created, _randomEasyAnimScale);

        var generated = created.Add<GeneratedObject>();
        generated.init(new(x.randomNum(), y.randomNum()), Screen.Layout.Size, sizeOf(generated.Rect), _rangeSpeed.randomNum(), _moveVec);
        return generated;
    }

    private void checkOverlap(GeneratedObject generated, bool setPosRandom)
    {
        var rect = generated.Rect;
        _overlapCheckList.RemoveAll(other => other.IsDestroyed);
        for (int pass = 0; pass < SpacingPasses; pass++)
        {
            // Exists stops at the first neighbour that moved the newcomer, and the next pass
            // checks them all again, as the move may have brought it against another. The pass
            // limit ends this when two neighbours keep sending it back and forth, and it then
            // stays where it is.
            if (!_overlapCheckList.Exists(other => stepAside(rect, other, setPosRandom)))
                break;
        }
        _overlapCheckList.Add(rect);
        _overlapCheckList.RemoveRange(0, Math.Max(0, _overlapCheckList.Count - _numOverlapCheck));
    }

    private bool stepAside(UiRect rect, UiRect other, bool setPosRandom)
    {
        var (before, position) = (rect.AnchoredPosition, rect.AnchoredPosition);
        // Half of both sizes plus the gap: widths of 100 and 60 with a gap of 0 need 80 between
        // centres.
        var distance = (sizeOf(rect) + sizeOf(other)) / 2 + _generateDistance;
        for (int axis = 0; axis < 2; axis++)
        {
            // Each axis is judged alone, so with Y off, two decorations far apart in height are
            // still spaced along X. With a distance of 80, a neighbour at 200 and drift towards
            // +X, a later decoration lands at 120. The small tolerance keeps rounding from moving
            // one that already stands at the right distance.
            if (_generateDistance[axis] >= 0 && Math.Abs(before[axis] - other.AnchoredPosition[axis]) < distance[axis] - 0.01f)
                position[axis] = getOverlapAdjustmentPos(setPosRandom, _moveVec[axis], other.AnchoredPosition[axis], distance[axis]);
        }
        rect.AnchoredPosition = position;
        return position != before;
    }

    public readonly record struct Range(float _min, float _max)
    {
        /// <summary>
        /// Equal bounds pin the value, which is how Backdrop fixes the entry edge.
        /// </summary>
        public float randomNum() => float.Lerp(_min, _max, Run.Random.NextSingle());
    }
}
