namespace Burrowbound.Game;

/// <summary>Casts the cutscene: the player's rabbit in its skin, with what it wears, and the hunter that caught it.</summary>
public sealed class EncountPlayable : Component, ISceneWasLoaded
{
    public const string CutsceneName = "TL_EncAn";
    private const string DefaultRabbit = "an0000_0000", DefaultEnemy = "an0001_0000";

    public SceneObject? _createDataCanvas;
    public EncountData? _encountData;

    /// <summary>Opened on its own, with no hunter handed over, the scene is a developer's look at the cutscene.</summary>
    private bool _isDebug = true;

    private Animal? _catchAnimal;

    public void OnSceneWasLoaded(object? argument)
    {
        _isDebug = false;
        _catchAnimal = argument as Animal;
    }

    public void loadPlayable()
    {
        if (_catchAnimal is null)
            return;
        if (encountSearch(_catchAnimal))
            Run.Log.Info("Encount 読み込み成功");
        else
            Run.Log.Error("Encount 読み込み失敗");
    }

    public bool encountSearch(Animal animal)
    {
        string rabbit = SaveDataManager.getInstance().getSkeletonDataName(), enemy = "an" + animal._assetID + "_0000";
        if (new EncountSetting().loadEncount(rabbit, enemy, isSave: false) is not { } data)
            return false;
        _encountData = data;
        return encountDataSet();
    }

    public bool encountDataSet()
    {
        var data = _encountData!;
        var rabbit = create(data._skeletonGraphicCreateDataRabbit);
        if (rabbit is not null)
            skinItemSet(data.CreateDataItems);
        var enemy = rabbit is null ? null : create(data._skeletonGraphicCreateDataEnemy);
        if (rabbit is null || enemy is null)
        {
            Run.Log.Error("EncountPlayable.cs: スケルトンデータが作られませんでした");
            return false;
        }

        // The timeline moves them by these names, whichever rabbit and hunter they are.
        (data._playable.Bindings["Rabbit"], data._playable.Bindings["Enemy"]) = (rabbit, enemy);
        SoundManager.getInstance().getSEPlayer().play("mistake");
        data._playable.Play();
        return true;
    }

    public SceneObject? create(EncountData.CreateData record)
    {
        var made = new SceneObject(nameof(SkeletonImage) + record._objId, Owner);
        made.Add<UiRect>();
        var view = made.Add(new SkeletonImage { RaycastTarget = false });
        if (LoadAssetManager.getLoadAssetObject<SkeletonData>(record._objId) is not { } figure)
            return null;
        view.Skeleton.Data = figure;
        view.Skeleton.SetSkin(record._skinName);
        view.Skeleton.ScaleX = record._skinName.Contains("_R", StringComparison.Ordinal) ? -1 : 1;
        if (_createDataCanvas is null)
            return made;

        made.SetParent(_createDataCanvas);
        (made.LocalPosition, made.LocalScale) = (record._pos.AsVector2(), record._scale.AsVector2());
        view.Skeleton.Play(record._animation, loop: true);
        made.Add<Canvas>().SortingOrder = record._orderinLayer;
        return made;
    }

    /// <summary>The rabbit's record changes as it goes, so that a front item lies over the rabbit and a back item under it.</summary>
    public void skinItemSet(IEnumerable<EncountData.CreateDataItem> items)
    {
        var rabbit = _encountData!._skeletonGraphicCreateDataRabbit;
        foreach (var item in items.Where(item => item._objId == rabbit._objId).ToArray())
        {
            if (item._frontItem is { } front)
            {
                rabbit._orderinLayer++;
                rabbit._objId = front;
                create(rabbit);
            }
            if (item._breakItem is { } back)
            {
                rabbit._orderinLayer--;
                rabbit._objId = back;
                // Drawn before the rabbit, which shares its order.
                create(rabbit)?.SiblingIndex = 0;
            }
        }
    }

    public void debugEncount(EncountData data)
    {
        if (!_isDebug)
            return;
        data._playable.Stop();
        if (data._skeletonGraphicCreateDataRabbit._objId == "default")
            data._skeletonGraphicCreateDataRabbit._objId = DefaultRabbit;
        if (data._skeletonGraphicCreateDataEnemy._objId == "default")
            data._skeletonGraphicCreateDataEnemy._objId = DefaultEnemy;
        _encountData = data;
        StartRoutine(loadAsset());
    }

    public IEnumerator<Wait> loadAsset()
    {
        // On a new data folder the question about adverts comes first, and would hide the whole cutscene.
        yield return Wait.Until(() => !GeneralDataProtectionRegulation.isAsking);
        var data = _encountData!;
        bool loaded = false;
        LoadRequestManager.getInstance().requestLoad(
            [data._skeletonGraphicCreateDataRabbit._objId, data._skeletonGraphicCreateDataEnemy._objId, "balloon_f", "balloon_b"],
            Owner, () => loaded = true);
        yield return Wait.Until(() => loaded);
        if (!encountDataSet())
            Run.Log.Error("遭遇演出失敗");
    }
}
