/*
 * Puts a looping skeleton figure on the result screen, using one key from the save data for both
 * the skeleton and its balloon so that the two belong together.
 */
namespace Burrowbound.Game;

/// <summary>The player's rabbit in its own outfit, jumping for joy.</summary>
public sealed class ResultRabbit : GameUI
{
    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        string key = SaveDataManager.getInstance().getSkeletonDataName();
        var data = LoadAssetManager.getLoadAssetObject<SkeletonData>(key);
        var figure = new Node("Figure").With<SkeletonImage>();
        var rabbit = InstanceAnimal.InstanceSkeletonGraphic(figure, data, "front_R", Owner, Owner.Position)
            .Require<SkeletonImage>();
        rabbit.Skeleton.Play("joy", loop: true);
        InstanceAnimal.InstanceBalloon(rabbit, key, noLoad: true);
    }
}
