namespace Burrowbound.Game;

/// <summary>The skin list, in the carousel's own order.</summary>
public sealed class SkinDatas
{
    public const string AssetKey = "skin_list";

    public List<SkinData> _list = [];

    /// <summary>Reads the loaded list anew. One that is not loaded holds no skin.</summary>
    public static SkinDatas read() => LoadAssetManager.getLoadRecord<SkinDatas>(AssetKey) ?? new();

    /// <summary>
    /// Loads a skin, and its balloons if it has any, ahead of other requests. For a missing one nothing is called.
    /// </summary>
    public static LoadRequestManager.LoadRequestInfo requestSkeleton(
        string skinNo, SceneObject requester, Action<SkeletonData> loadedAct)
    {
        string key = "an0000_" + skinNo;
        return LoadRequestManager.getInstance().requestFirstLoad(key, requester, () =>
        {
            if (LoadAssetManager.getLoadAssetObject<SkeletonData>(key) is { } data)
                InstanceAnimal.loadBalloonAsset(skinNo, requester, () => loadedAct(data));
        });
    }

    /// <summary>Each world's skins in the order in which they unlock, world by world.</summary>
    public IEnumerable<IGrouping<int, SkinData>> byWorld() => _list.OrderBy(skin => skin.stage).GroupBy(skin => skin.stage.world);

    /// <summary>The skins on offer: a world's appear when the last skin of each world before it is unlocked.</summary>
    public List<SkinData> getListed()
    {
        int displayWorld = 1 + byWorld().TakeWhile(world => world.Last().isStageCleared).Count();
        return _list.FindAll(skin => skin.stage.world <= displayWorld);
    }

    public sealed class SkinData
    {
        public string _skinNo = "";

        /// <summary>In carrots; -1 is owned from the start.</summary>
        public int _skinPrice = 1;

        /// <summary>In the list of skin names.</summary>
        public string _localizeKey = "";

        /// <summary>The stage whose clear unlocks the skin.</summary>
        public string _stageNo = "";

        public (int world, int stage) stage => StageName.parse(_stageNo) ?? default;
        public bool isStageCleared => save.getClearStageNumber(stage.world, stage.stage);
        public bool isUnlocked => _skinNo == SaveDataManager.DefaultSkin || isStageCleared;
        public bool isBought => save.getBoughtSkin(_skinNo);
        public bool isOwned => _skinPrice == -1 || isBought;
        /// <summary>Unlocked and not yet seen; a skin the player owns is never new.</summary>
        public bool isNew => !isOwned && !save.getAlreadyNewSkin(_skinNo);
        public bool canBuy => isUnlocked && !isOwned && save.getNumCarrot() >= _skinPrice;

        private static SaveDataManager save => SaveDataManager.getInstance();
    }
}
