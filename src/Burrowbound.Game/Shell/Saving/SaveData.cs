namespace Burrowbound.Game;

public sealed partial class SaveDataManager
{
    /// <summary>The save file's keys, in its order. Times are packed as by <see cref="DateTime.ToBinary"/>.</summary>
    public sealed class SaveData
    {
        public string _version = "";
        public string _skinName = DefaultSkin;
        public string _selectStageName = FirstStage;
        public int _numCarrot;
        public int _numStamina = 5;
        public long _recoveryStartTime;
        public int _numPlayStaminaAD = 3;
        public int _numPlayKeepRetryAD = 3;
        public int _numPlayHintAD = 3;
        public long _finishWatchADTime;

        // The switches of versions before 1.2.4, which only the upgrade reads.
        public bool _bgmOnOff = true;
        public bool _seOnOff = true;

        public int _bgmVolume = DefaultVolume;
        public int _seVolume = DefaultVolume;

        /// <summary>True is Japanese.</summary>
        public bool _languageOnOff = true;

        public long _dateOfBirth;
        public long _saveAgeTime;
        public bool _liberationExStage;
        public List<StageSaveData> _stagesSaveData = [];
        public List<string> _alreadyNewSkinData = [DefaultSkin];
        public List<string> _boughtSkinData = [DefaultSkin];
        public List<string> _alreadyTutorialData = [];
        public List<string> _storyPlayedData = [];
    }

    /// <summary>A stage is cleared exactly when it has such a record.</summary>
    public sealed class StageSaveData
    {
        /// <summary>Bit i is set when carrot i was collected.</summary>
        public int _carrot;

        public string _stageName = "";
    }
}
