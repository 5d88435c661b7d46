namespace Burrowbound.Game;

/// <summary>Makes characters from a template and skeleton data, and gives the balloon skin its balloons.</summary>
public static class InstanceAnimal
{
    private const string BalloonSkin = "0910";
    private const string FrontBalloon = "balloon_f";
    private const string BackBalloon = "balloon_b";

    public static SceneObject InstanceSkeletonAnimation(Node template, SkeletonData? data, string skinName, SceneObject? parent, Vector2 position)
    {
        if (data is null)
            Run.Log.Error("スケルトンデータがありません");
        return instance<SkeletonRenderer>(template, data, skinName, parent, position);
    }

    public static SceneObject InstanceSkeletonGraphic(Node template, SkeletonData? data, string skinName, SceneObject? parent, Vector2 position) =>
        instance<SkeletonImage>(template, data, skinName, parent, position);

    /// <param name="rabbit">The skeleton that holds the balloons.</param>
    /// <param name="skinNo">Any text that contains the skin's number.</param>
    /// <param name="noLoad">The balloons are loaded already, and are made within this call.</param>
    /// <param name="createdAct">Takes the front and the back balloon. Not called for other skins.</param>
    public static void InstanceBalloon(SkeletonRenderer? rabbit, string skinNo, bool noLoad, Action<SceneObject?[]>? createdAct = null)
    {
        if (rabbit is null)
            return;
        initSetting(rabbit.Owner, skinNo, noLoad, createdAct, (data, front) =>
        {
            var balloon = makeBalloon(rabbit, rabbit.Owner, new SkeletonRenderer(), data, front);
            balloon.SortingOrder = rabbit.SortingOrder + (front ? 1 : -1);
            rabbit.Get<CharacterSpriteManager>()?.registerLinkSpineObject(balloon);
            return balloon.Owner;
        });
    }

    /// <inheritdoc cref="InstanceBalloon(SkeletonRenderer?, string, bool, Action{SceneObject?[]}?)"/>
    public static void InstanceBalloon(SkeletonImage? rabbit, string skinNo, bool noLoad, Action<SceneObject?[]>? createdAct = null)
    {
        if (rabbit is null)
            return;
        initSetting(rabbit.Owner, skinNo, noLoad, createdAct, (data, front) =>
        {
            var balloon = makeBalloon(rabbit, rabbit.Owner.Parent, new SkeletonImage { RaycastTarget = false }, data, front).Owner;
            balloon.SiblingIndex = rabbit.Owner.SiblingIndex + (front ? 1 : 0);
            (balloon.LocalPosition, balloon.LocalScale) = (rabbit.Owner.LocalPosition, rabbit.Owner.LocalScale);
            return balloon;
        });
    }

    public static void loadBalloonAsset(string skinNo, SceneObject requestObj, Action? loadedAct)
    {
        if (!hasBalloons(skinNo))
            loadedAct?.Invoke();
        else if (loadedAct is not null)
            LoadRequestManager.getInstance().requestFirstLoad([FrontBalloon, BackBalloon], requestObj, loadedAct);
    }

    /// <summary>The skeletons of the player's rabbit in its skin, and of the balloons that the skin may hold.</summary>
    public static string[] playerRabbitAssets()
    {
        var save = SaveDataManager.getInstance();
        return hasBalloons(save.getSkinName()) ? [save.getSkeletonDataName(), FrontBalloon, BackBalloon] : [save.getSkeletonDataName()];
    }

    private static bool hasBalloons(string skinNo) => skinNo.Contains(BalloonSkin, StringComparison.Ordinal);

    private static SceneObject instance<T>(Node template, SkeletonData? data, string skinName, SceneObject? parent, Vector2 position)
        where T : class, ISkeletonView => template.Instantiate(parent, character =>
        {
            character.Position = position;
            if (character.GetBelow<T>()?.Skeleton is not { } skeleton)
            {
                Run.Log.Error($"{template.Name}に{typeof(T).Name}がありません");
                return;
            }
            skeleton.Data = data ?? skeleton.Data;
            skeleton.SetSkin(skinName);
            if (skinName.Contains("_R", StringComparison.Ordinal))
                skeleton.ScaleX = -1;
        });

    private static void initSetting(
        SceneObject rabbit, string skinNo, bool noLoad, Action<SceneObject?[]>? createdAct, Func<SkeletonData, bool, SceneObject> maker)
    {
        if (!hasBalloons(skinNo))
            return;
        if (noLoad)
            build();
        else
            loadBalloonAsset(skinNo, rabbit, build);

        void build()
        {
            SceneObject?[] balloons = [make(FrontBalloon), make(BackBalloon)];
            createdAct?.Invoke(balloons);
        }

        SceneObject? make(string key) =>
            LoadAssetManager.getLoadAssetObject<SkeletonData>(key) is { } data ? maker(data, key == FrontBalloon) : null;
    }

    private static T makeBalloon<T>(T rabbit, SceneObject? parent, T view, SkeletonData data, bool front) where T : Component, ISkeletonView
    {
        // Balloons that arrive late join in with whatever the rabbit is doing.
        var (leader, skeleton) = (rabbit.Skeleton, view.Skeleton);
        (skeleton.Data, skeleton.ScaleX, skeleton.Color, skeleton.UsesUnscaledTime) = (data, leader.ScaleX, leader.Color, leader.UsesUnscaledTime);
        skeleton.SetSkin(leader.Skin);
        if (leader.Animation is { } playing)
            skeleton.Play(playing, leader.Loops);

        var balloon = new SceneObject(front ? "Balloon_F" : "Balloon_B", parent);
        var setting = balloon.Add<SpineObjectSetting>();
        setting.init(balloon.Add(view));
        rabbit.Get<SpineObjectSetting>()?.registerLinkSpineObject(setting);
        return view;
    }
}
