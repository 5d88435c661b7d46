namespace Burrowbound.Game;

public sealed class LoadStageSelect : LoadNeedAsset
{
    protected override void requestAssets(NextSceneData data) => request([WorldList.AssetKey], requestBoard);

    /// <summary>After the first clear of 1-3 the skins are pointed out. Its texts are asked for before the board's assets.</summary>
    private static bool queueSkinTutorial()
    {
        if (SaveDataManager.getInstance().getSelectStageName() != "1-3" || !CommonData.getInstance().isTrue("FirstClear"))
            return false;
        TutorialFlagManager.getInstance().setTutorial(true, "Skin");
        return true;
    }

    private static void startSkinTutorial()
    {
        if (Run.Scenes.Find<StageSelectManager>(includeHidden: true) is { } manager)
            TutorialFlagManager.getInstance().createPrefab(manager.Owner);
    }

    private void requestBoard()
    {
        var catalogue = WorldList.read();
        if (catalogue.getStageInfo(1, 1) is null)
        {
            giveUp();
            return;
        }

        bool skinTutorial = queueSkinTutorial();
        request(assetsFor(catalogue), () => finishLoad(skinTutorial ? startSkinTutorial : null));
    }

    /// <summary>Everything the stage select shows of the saved selection's world, and of the other worlds' icons.</summary>
    public static IEnumerable<string> assetsFor(WorldList catalogue)
    {
        var (world, stage) = catalogue.getSelectedStage();
        var names = catalogue.getLoadDataNames(world, stage);
        return
        [
            // The title loads the player's rabbit on the way here, but a developer's scene comes by other ways.
            .. InstanceAnimal.playerRabbitAssets(),
            names._backgroundID, names._clearPanelID, names._prevPanelID, names._nextPanelID,
            names._routePanelID + "_r", names._routePanelID + "_l",
            .. catalogue._list.Select(info => info._iconID),
            .. catalogue._list.Select(info => info._iconHardID),
            StageName.groupOf(world),
            "skin_list",
            "skin_name_list_" + LocalizeManager.language,
            "encount",
            "story_localize_list_" + LocalizeManager.language,
        ];
    }
}
