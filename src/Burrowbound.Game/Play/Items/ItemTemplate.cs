namespace Burrowbound.Game;

/// <summary>A kind of item.</summary>
/// <param name="Id">Its identifier in stage files and asset keys.</param>
/// <param name="Create">Its class.</param>
/// <param name="IsSkeleton">Its picture is a skeleton instead of a sprite.</param>
/// <param name="Offset">From a panel's position to where its picture's origin lies.</param>
public sealed record ItemTemplate(string Id, Func<ItemBehaviour> Create, bool IsSkeleton = false, Vector2 Offset = default)
{
    public const string CarrotId = "0000";

    private const string Gathering = "gather";
    private const float GatheringTime = 0.3f;

    public static IReadOnlyList<ItemTemplate> All { get; } =
    [
        new(CarrotId, () => new Carrot()),
        new("0001", () => new Torch(), IsSkeleton: true),
        new("0002", () => new SwimRing(), Offset: new(0, 0.6f)),
        new("0003", () => new Portion { _finishEffectColor = Color.Hex(0xd9c6f5) }),
    ];

    /// <summary>Only the first four characters of an identifier count.</summary>
    public static ItemTemplate? find(string id) => All.FirstOrDefault(kind => kind.Id == StageDataIO.idOf(id));

    public Node node()
    {
        var node = new Node("it" + Id);
        if (Id == CarrotId)
            node.With<EatSetting>(eating => eating._eatEffectColor = Color.Hex(0xff8a3d));
        return (IsSkeleton ? node.With<SkeletonRenderer>() : node.With<SpriteRenderer>())
            .With<RendererControl>()
            .With<EasyAnim>(bobAndLeap)
            .With<EasyAnimScale>(pop)
            .With(Create)
            .Set<ItemBehaviour>(item => (item._gatherAnimName, item._offset) = (Gathering, Offset));
    }

    // The shadow is part of the picture, so the bob stays small.
    private static void bobAndLeap(EasyAnim tween)
    {
        tween._autoStartAnim = false;
        tween._animList = [new() { _targetVector = new(0, 0.05f), _returnMove = true, _animTime = 1.6f }];
        tween._eventAnimList = [new(Gathering, [new() { _targetVector = new(0, 1), _numAnim = 1, _animTime = GatheringTime }])];
    }

    private static void pop(EasyAnimScale tween) => tween._eventAnimList =
    [
        new(Gathering,
        [
            new() { _targetVector = new(0.2f), _numAnim = 1, _animTime = GatheringTime * 0.6f },
            new() { _targetVector = new(-1.2f), _numAnim = 1, _animTime = GatheringTime * 0.4f },
        ]),
    ];
}
