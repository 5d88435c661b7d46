using static Burrowbound.Game.AnimalAttribute;

namespace Burrowbound.Game;

/// <summary>A species. The campaign is solved against these values: changing one changes puzzles.</summary>
public sealed record AnimalTemplate(string Id, Func<Animal> Create, AnimalAttribute Attribute)
{
    public const string RabbitId = "0000";

    public static IReadOnlyList<AnimalTemplate> All { get; } =
    [
        new(RabbitId, () => new Rabbit(), Normal),
        new("0001", () => new Fox(), Normal),
        new("0002", () => new Wolf(), Normal),
        new("0003", () => new Bear(), Big),
        new("0004", () => new Squirrel(), Normal),
        new("0005", () => new Shark(), Big),
        new("0006", () => new Bat(), Fly),
        new("0007", () => new WildBoar(), Big),
        new("0008", () => new Alien(), Normal),
    ];

    /// <summary>Only the first four characters of an identifier count.</summary>
    public static AnimalTemplate? find(string id) => All.FirstOrDefault(kind => kind.Id == StageDataIO.idOf(id));

    /// <summary>The animal without a skeleton, which is given to each copy.</summary>
    public Node node() => new Node("an" + Id,
            // The skeletons come at board size already, while what an animal carries is drawn for its unscaled space.
            new Node("Skeleton").Scale(1 / Animal.BoardScale).With<SkeletonRenderer>().With<CharacterSpriteManager>())
        .Scale(Animal.BoardScale)
        .With(Create)
        .Set<Animal>(animal =>
        {
            animal._attribute = [Attribute];
            animal._beforeMoveAnimationTime = 0.2f;
            animal._afterMoveAnimationTime = 0.1f;
        });
}
