namespace Burrowbound.Game;

/// <summary>The animals' and the items' objects in the play scene. The managers must be declared after the board.</summary>
public static class AnimalNodes
{
    /// <summary>Panel positions serve as the animals' local positions, so this stays at the origin.</summary>
    public static Node stageObject() => new("StageObject", new Node("Animals"), new Node("Items"));

    public static Node animalsManager() => new Node("Manager").With<AnimalsManager>(animals =>
    {
        animals._panelManager = animals.Owner.Scene.Require<PanelManager>();
        animals._animalParentObject = animals.Owner.Scene.Child("StageObject").Child("Animals");
        animals._animalsMoveSpeed = 0.7f;
        animals._normalAnimalHeight = 0.35f;
        animals._bigAnimalHeight = 0.45f;
    });

    public static Node itemManager() => new Node("ItemManager", new Node("ItemSpawner").With<ItemSpawner>())
        .With<ItemManager>(items =>
        {
            items._panelManager = items.Owner.Scene.Require<PanelManager>();
            items._itemParentObject = items.Owner.Scene.Child("StageObject").Child("Items");
        });
}
