using SaveData = Burrowbound.Game.SaveDataManager.SaveData;

namespace Burrowbound.Tools;

/// <summary>Save files to start a driven game from.</summary>
public static class Saves
{
    public static WorldList Catalogue { get; } =
        Records.Read<WorldList>(((TextAsset)Repository.Content.Locate(WorldList.AssetKey)[0].Read()).Text);

    /// <summary>
    /// The machine of a player whom nothing interrupts: the birth date is entered, and every story, tutorial and manual page
    /// has been seen, so no scripted tutorial plays. No stage is cleared.
    /// </summary>
    public static GameSetup WithSave(this GameSetup setup, Action<SaveData>? edit = null) => setup.Then(game =>
    {
        var stages = Catalogue._list.SelectMany(world => world._stageDatas).ToList();
        var save = new SaveData
        {
            _version = GameLauncher.Version,
            _languageOnOff = setup.Language == "jp",
            _dateOfBirth = new DateTime(2000, 1, 1).ToBinary(),
            _saveAgeTime = game.Platform.Now.Date.ToBinary(),
            _storyPlayedData = ["ct0000", .. stages.Select(stage => stage._storyID).Where(story => story != ""), "ct0702"],
            _alreadyTutorialData = ["1-1", "1-2", "1-3", "Skin", "THEATER", .. stages.SelectMany(stage => stage._gimmickManualID)],
        };
        edit?.Invoke(save);
        game.Runtime.MakeCurrent();
        TutorialFlagManager.getInstance()._playScriptedFlows = false;
        game.Runtime.Files.WriteText(SaveDataManager._fileName, Records.Write(save, pretty: true));
    });

    /// <summary>Clears every stage of the catalogue that the condition picks, by world number and entry.</summary>
    public static void Clear(this SaveData save, Func<int, StageInfo, bool> picked, int carrots = 0b111) =>
        save._stagesSaveData.AddRange(
            from world in Catalogue._list
            from stage in world._stageDatas
            where picked(world._no, stage)
            select new SaveDataManager.StageSaveData { _stageName = StageName.of(world._no, stage._no), _carrot = carrots });

    /// <summary>The save as the next start would read it.</summary>
    public static SaveData SavedFile(this GameDriver game)
    {
        game.FinishWrites();
        return Records.Read<SaveData>(File.ReadAllText(Path.Combine(game.DataFolder, SaveDataManager._fileName)));
    }
}
