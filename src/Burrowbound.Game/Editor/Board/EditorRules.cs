namespace Burrowbound.Game;

using Type = EditorStage.StageObjectType;

/// <summary>What every stage of the game needs, and where each animal may stand: the editor holds stages to these.</summary>
public static class EditorRules
{
    public static List<EditorStage.StageRule> counts() =>
    [
        new(Type.Ground, "0003", 1, 1),
        new(Type.Ground, "0001", 1, 1),
        new(Type.Animal, AnimalTemplate.RabbitId, 1, 1),
        new(Type.Item, ItemTemplate.CarrotId, 3, 3),

        // A warp needs its partner, and a third of a colour would leave the game guessing.
        new(Type.Ground, "0011", 0, 2),
        new(Type.Ground, "0012", 0, 2),
    ];

    /// <summary>An animal may not stand where the game would never let it walk.</summary>
    public static List<EditorStage.PutObjectRule> placements() =>
    [
        .. AnimalTemplate.All.Select(animal => new EditorStage.PutObjectRule(Type.Animal, animal.Id,
            [.. PanelTemplates.All.Where(panel => !admits(panel._passInfo, animal)).Select(panel => panel._id)])),
    ];

    private static bool admits(PanelBehaviour.PassInfo rules, AnimalTemplate animal) =>
        rules._canAttr.Contains(animal.Attribute) && !rules._notCanAnimalName.Contains(animal.Create().GetType().Name);
}
