namespace Burrowbound.Game;

/// <summary>The rabbit that hops across the loading screen, in the player's skin once that has been loaded.</summary>
public sealed class LoadRabbit : Component
{
    public SpineObjectSetting? _spineSetting;

    protected override void OnCreate()
    {
        var (view, save) = (Require<SkeletonImage>(), SaveDataManager.getInstance());
        if (_spineSetting?.init(view) != true)
            return;
        if (LoadAssetManager.getLoadAssetObject<SkeletonData>(save.getSkeletonDataName()) is not { } skin)
            return;
        _spineSetting.setSkeletonData(skin);
        InstanceAnimal.InstanceBalloon(view, save.getSkinName(), noLoad: true);
    }

    protected override void OnShow()
    {
        _spineSetting?.setDirSkin("Left");
        _spineSetting?.playAnimation("Animal", "move", true);
    }
}
