namespace Burrowbound.Game;

/// <summary>The world catalogue.</summary>
public sealed class WorldList
{
    public const string AssetKey = "World";

    /// <summary>Worlds 1 to this have normal and hard stages; the one after them is the extra world.</summary>
    public const int MainWorlds = 8;

    public List<WorldInfo> _list = [];

    /// <summary>Reads the loaded catalogue anew. One that is not loaded, or is malformed, holds no world.</summary>
    public static WorldList read() => LoadAssetManager.getLoadRecord<WorldList>(AssetKey) ?? new();

    public WorldInfo? getWorldInfo(int worldNo) => _list.Find(world => world._no == worldNo);

    public StageInfo? getStageInfo(int worldNo, int stageNo) =>
        getWorldInfo(worldNo)?._stageDatas.Find(stage => stage._no == stageNo);

    public List<StageInfo> getStageInfos(int worldNo, bool hardStage) =>
        getWorldInfo(worldNo)?._stageDatas.FindAll(stage => stage._isHard == hardStage) ?? [];

    /// <summary>The frame of the pages of a world in a difficulty: the hard one at dusk, as the extra world always is.</summary>
    public PopupSetting.ColorMode frameOf(int worldNo, bool hard) =>
        hard || getStageInfos(worldNo, !hard).Count == 0 ? PopupSetting.ColorMode.Hard : PopupSetting.ColorMode.Normal;

    /// <summary>Whether the stage is the last of its own difficulty.</summary>
    public bool isFinalStageInWorld(int worldNo, int stageNo) =>
        getStageInfo(worldNo, stageNo) is { } stage && getStageInfos(worldNo, stage._isHard)[^1] == stage;

    /// <summary>Whether the player has cleared every stage of that world and difficulty.</summary>
    public bool isCleared(int worldNo, bool hard) =>
        getStageInfos(worldNo, hard).TrueForAll(stage => SaveDataManager.getInstance().getClearStageNumber(worldNo, stage._no));

    /// <summary>The world's keys for the difficulty of that stage.</summary>
    public StageSelectDataNames getLoadDataNames(int worldNo, int stageNo)
    {
        var world = getWorldInfo(worldNo) ?? throw new ArgumentOutOfRangeException(nameof(worldNo), worldNo, "No such world.");
        return getStageInfo(worldNo, stageNo) is { _isHard: true }
            ? new(world._iconHardID, world._backgroundHardID, world._clearPanelHardID, world._prevPanelHardID,
                world._nextPanelHardID, world._routePanelHardID, world._bgmHardName, world._playBGMHardName)
            : new(world._iconID, world._backgroundID, world._clearPanelID, world._prevPanelID,
                world._nextPanelID, world._routePanelID, world._bgmName, world._playBGMName);
    }

    /// <summary>The saved selection. One that names no stage of the catalogue is first put back to the first stage.</summary>
    public (int world, int stage) getSelectedStage()
    {
        var save = SaveDataManager.getInstance();
        if (StageName.parse(save.getSelectStageName()) is not var (world, stage) || getStageInfo(world, stage) is null)
            save.setSelectStageName(SaveDataManager.FirstStage);
        return save.getSelectStageNum();
    }
}
