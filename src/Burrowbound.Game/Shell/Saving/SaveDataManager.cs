namespace Burrowbound.Game;

/// <summary>
/// The player's progress and settings. Every change goes to the save file at once, and reaches the disk in the background
/// (see <see cref="RecordFile{T}"/>).
/// </summary>
public sealed partial class SaveDataManager
{
    public const string DefaultSkin = "0000";
    public const string FirstStage = "1-1";

    /// <summary>Far above what play reaches, and as much as the counter's surplus has room for.</summary>
    public const int MaxStamina = 999;

    private const int DefaultVolume = 5;

    private static readonly PerRun<SaveDataManager> Instance = new(() => new());

    private SaveData _saveData = new();

    public static SaveDataManager getInstance() => Instance.Value;

    public string getSkinName() => _saveData._skinName;
    public void setSkinName(string skinName) => store(ref _saveData._skinName, skinName);
    public string getSkeletonDataName() => "an0000_" + _saveData._skinName;

    public bool getAlreadyNewSkin(string skinName) => _saveData._alreadyNewSkinData.Contains(skinName);
    public void setAlreadyNewSkin(string skinName) => append(_saveData._alreadyNewSkinData, skinName);

    public bool getBoughtSkin(string skinName) => _saveData._boughtSkinData.Contains(skinName);
    public void setBoughtSkin(string skinName) => append(_saveData._boughtSkinData, skinName);

    public int getNumCarrot() => _saveData._numCarrot;
    public void setNumCarrot(int difference) =>
        store(ref _saveData._numCarrot, (int)Math.Clamp((long)getNumCarrot() + difference, int.MinValue, int.MaxValue));

    public int getNumStamina() => _saveData._numStamina;
    public void setNumStamina(int difference) => setChangeStamina((int)Math.Clamp((long)getNumStamina() + difference, 0, MaxStamina));
    public void setChangeStamina(int numStamina) => store(ref _saveData._numStamina, Math.Clamp(numStamina, 0, MaxStamina));

    /// <summary>In universal time, so that stamina counts real minutes across every change of the clocks.</summary>
    public DateTime getRecaveryStartTime() => stampedTime(ref _saveData._recoveryStartTime);
    public void setRecaveryStartTime(DateTime dateTime) => store(ref _saveData._recoveryStartTime, packed(dateTime));

    /// <summary>The rewarded adverts left today for a watch class; -1 for an unknown class.</summary>
    public int getNumCanPlayAD(string className)
    {
        int unknown = -1;
        return watchCount(className, ref unknown);
    }

    public void setNumCanPlayAD(string className, int difference)
    {
        int unknown = 0;
        watchCount(className, ref unknown) += difference;
        saveToFile();
    }

    /// <summary>As the wall clock showed it, for the check of a new day.</summary>
    public DateTime getFinishWatchADTime() => localOf(stampedTime(ref _saveData._finishWatchADTime));
    public void setFinishWatchADTime(DateTime dateTime) => store(ref _saveData._finishWatchADTime, packed(dateTime));

    public int getBGMVolume() => _saveData._bgmVolume;
    public void setBGMVolume(int volume) => store(ref _saveData._bgmVolume, volume);

    public int getSEVolume() => _saveData._seVolume;
    public void setSEVolume(int volume) => store(ref _saveData._seVolume, volume);

    /// <summary>True is Japanese.</summary>
    public bool getLanguageOnOf() => _saveData._languageOnOff;
    public void setLanguageOnOff(bool languageFlg) => store(ref _saveData._languageOnOff, languageFlg);

    /// <summary>
    /// Today, until one is entered. It is read as it was entered, even when it lies ahead: it is no stamp of the clock, and a
    /// clock that falls back, such as to a flat battery's first day, must not cost the player the date once it is put right.
    /// </summary>
    public DateTime getDateOfBirth() => (timeIn(_saveData._dateOfBirth) ?? Run.Platform.Now).Date;
    public void setDateOfBirth(DateTime date) => store(ref _saveData._dateOfBirth, date.Date.ToBinary());

    public DateTime getSaveAgeTime() => localOf(stampedTime(ref _saveData._saveAgeTime)).Date;
    public void setSaveAgeTime(DateTime dateTime) => store(ref _saveData._saveAgeTime, dateTime.Date.ToBinary());
    /// <summary>A number that is no date counts as nothing entered, so that the title asks again.</summary>
    public bool getSavedAge() => timeIn(_saveData._dateOfBirth) is not null && timeIn(_saveData._saveAgeTime) is not null;

    public bool getLiberationExStage() => _saveData._liberationExStage;
    public void setLiberationExStage(bool liberation) => store(ref _saveData._liberationExStage, liberation);

    public bool getAlreadyTutorialData(string tutorialName) => _saveData._alreadyTutorialData.Contains(tutorialName);
    public IReadOnlyList<string> getAlreadyTutorialDataList() => _saveData._alreadyTutorialData;
    public void setAlreadyTutorialData(string tutorialName) => append(_saveData._alreadyTutorialData, tutorialName);
    public void clearAlreadyTutorialDataList() => clear(_saveData._alreadyTutorialData);

    public bool isStoryPlayedData(string storyName) => _saveData._storyPlayedData.Contains(storyName);
    public IReadOnlyList<string> getStoryPlayedData() => _saveData._storyPlayedData;
    public void setStoryPlayedData(string storyName) => append(_saveData._storyPlayedData, storyName);
    public void clearStoryPlayedDataList() => clear(_saveData._storyPlayedData);

    private ref int watchCount(string className, ref int unknown)
    {
        switch (className)
        {
            case "StaminaUI": return ref _saveData._numPlayStaminaAD;
            case "RetryButton": return ref _saveData._numPlayKeepRetryAD;
            case "HintButton": return ref _saveData._numPlayHintAD;
            default: return ref unknown;
        }
    }

    private void store<T>(ref T field, T value)
    {
        field = value;
        saveToFile();
    }

    private void append(List<string> list, string name)
    {
        list.Add(name);
        saveToFile();
    }

    private void clear(List<string> list)
    {
        list.Clear();
        saveToFile();
    }
}
