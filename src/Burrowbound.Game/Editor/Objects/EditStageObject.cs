namespace Burrowbound.Game;

/// <summary>Anything on the editor's board: a ground, a route, an animal or an item, copied from a palette template.</summary>
public abstract class EditStageObject : Component
{
    private const float AppealSeconds = 0.5f;
    private const int AppealCount = 10;
    private static readonly Color Appeal = new(1, 0.5f, 0.5f, 1);
    private static readonly string[] StillPoses = ["0000", "00"];

    /// <summary>Its first four characters are the object identifier; "9999" is the empty ground.</summary>
    public string _constID = "";

    /// <summary>The declaration that this template's copies are made from.</summary>
    public Node _template = null!;

    /// <summary>What a palette button calls it.</summary>
    public string _objectName = "";

    public EditorStage.StageObjectType _objectType { get; private set; } = EditorStage.StageObjectType.None;

    protected StageObjectCanvas _stageObjectCanvas = null!;
    protected SpineObjectSetting? _spineSetting;
    private SpriteRenderer? _spriteRenderer;
    private SkeletonRenderer? _skeletonAnimation;

    /// <summary>Draws at that order, with the parts keeping their layering around it, and stills a skeleton.</summary>
    public void init(int order, StageObjectCanvas canvas, EditorStage.StageObjectType type)
    {
        (_spriteRenderer, _skeletonAnimation) = (Get<SpriteRenderer>(), Get<SkeletonRenderer>());
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.SortingOrder = order;
        }
        else if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.SortingOrder = order;
            _spineSetting = Get<SpineObjectSetting>() ?? Owner.Add<SpineObjectSetting>();
            _spineSetting.init(_skeletonAnimation);
            standStill(_skeletonAnimation.Skeleton);
        }
        foreach (var part in Owner.Subtree(includeHidden: true).Skip(1).SelectMany(child => child.Components.OfType<Renderer>()))
            part.SortingOrder += order;
        (_stageObjectCanvas, _objectType) = (canvas, type);
    }

    /// <summary>The first pose of "0000" or "00", frozen.</summary>
    public static void standStill(Skeleton skeleton)
    {
        if (StillPoses.FirstOrDefault(name => skeleton.Data?.Animations.ContainsKey(name) == true) is { } still)
        {
            skeleton.Play(still, loop: true);
            skeleton.TimeScale = 0;
        }
    }

    /// <summary>Blinks pink for ten seconds, to point the developer at a broken rule. Skeletons do not blink.</summary>
    public IEnumerator<Wait> startAppeal()
    {
        if (_spriteRenderer is null)
            yield break;
        for (int i = 0; i < AppealCount; i++)
        {
            _spriteRenderer.Color = Appeal;
            yield return Wait.Seconds(AppealSeconds);
            _spriteRenderer.Color = Color.White;
            yield return Wait.Seconds(AppealSeconds);
        }
    }

    public Sprite? getSprite() => (_spriteRenderer ??= Get<SpriteRenderer>())?.Sprite;

    public int getOrder() => Get<SpriteRenderer>()?.SortingOrder ?? Get<SkeletonRenderer>()?.SortingOrder ?? 100;

    /// <summary>An empty cell, an off route or an eraser of the palette.</summary>
    public bool isNoneObject() => Get<SpriteRenderer>() is not null && StageObjectCanvas.judgeNoneObject(getSprite());


    public string getConstID() => _constID;
}
