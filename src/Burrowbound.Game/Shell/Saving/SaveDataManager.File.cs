namespace Burrowbound.Game;

public sealed partial class SaveDataManager
{
    public const string _fileName = "SaveData.json";

    private const string FirstVersionWithVolumes = "1.2.4";

    private readonly RecordFile<SaveData> _file = new(_fileName);

    /// <summary>While false, the record lives in memory only.</summary>
    public bool _canLoadSave { get; private set; } = true;

    // Changes made within one batch, written together at its end.
    private int _batches;
    private bool _batchChanged;

    /// <summary>What became of the latest change; a record that lives in memory by design counts as saved.</summary>
    public SaveState saveState => _file.state;

    public void setCanLoadSave(bool can)
    {
        _canLoadSave = can;
        if (!can)
            _file.forget();
    }

    public void loadFromFile()
    {
        if (!_canLoadSave)
            return;
        if (_file.read() is not { } stored)
        {
            Run.Log.Info($"{_fileName}がありません ({_file.fullPath})");
            createNewSaveData();
            return;
        }

        Run.Log.Info($"{_fileName}を読み込みました ({_file.fullPath})");
        _saveData = stored;
        stored._stagesSaveData.RemoveAll(stage => stage is null);
        List<string>[] lists =
            [stored._alreadyNewSkinData, stored._boughtSkinData, stored._alreadyTutorialData, stored._storyPlayedData];
        foreach (var names in lists)
            names.RemoveAll(name => name is null);

        // A file edited by hand can hold counts that play never gives.
        stored._numCarrot = Math.Max(0, stored._numCarrot);
        stored._numStamina = Math.Clamp(stored._numStamina, 0, MaxStamina);

        if (judgeVersionUp(stored._version, GameLauncher.Version))
            upgrade();
        foreach (string skin in stored._boughtSkinData.Where(skin => !getAlreadyNewSkin(skin)))
            setAlreadyNewSkin(skin);
    }

    public void deleteSaveData()
    {
        createNewSaveData();
        saveToFile();
    }

    /// <summary>
    /// The changes made by the action in one write, at its end: a step that changes several values then never leaves a
    /// file with only some of them, nor backs the file up over itself.
    /// </summary>
    public void inOneSave(Action changes)
    {
        _batches++;
        try
        {
            changes();
        }
        finally
        {
            if (--_batches == 0 && _batchChanged)
            {
                _batchChanged = false;
                saveToFile();
            }
        }
    }

    public bool getDefaultLanguageOnOff() => Run.Platform.SystemLanguage == "ja";

    /// <summary>Whether the first version is the older. Only the parts that both have count, and only as numbers.</summary>
    public static bool judgeVersionUp(string nowVersion, string targetVersion)
    {
        foreach (var (nowPart, targetPart) in nowVersion.Split('.').Zip(targetVersion.Split('.')))
        {
            if (!int.TryParse(nowPart, out int now) || !int.TryParse(targetPart, out int target))
                return false;
            if (now != target)
                return now < target;
        }
        return false;
    }

    private void upgrade()
    {
        if (judgeVersionUp(_saveData._version, FirstVersionWithVolumes))
        {
            _saveData._bgmVolume = _saveData._bgmOnOff ? DefaultVolume : 0;
            _saveData._seVolume = _saveData._seOnOff ? DefaultVolume : 0;
        }
        Run.Log.Info("セーブデータのバージョンを更新しました");
        store(ref _saveData._version, GameLauncher.Version);
    }

    private void createNewSaveData() =>
        _saveData = new() { _version = GameLauncher.Version, _languageOnOff = getDefaultLanguageOnOff() };

    private void saveToFile()
    {
        if (_batches > 0)
            _batchChanged = true;
        else if (_canLoadSave)
            _file.write(_saveData);
    }
}
