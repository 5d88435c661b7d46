namespace Burrowbound.Game;

/// <summary>
/// The debug menu's save-data page. Every edit goes through the save file's own accessors, and is written in one save:
/// one press never backs the file up over itself. The menu asks before each edit of the progress (see <see cref="ask"/>).
/// </summary>
public sealed partial class DebugDataEdit : Component
{
    public Label? _carrotNumText;
    public Label _stageClearText = null!;
    public Dropdown _worldDropdown = null!;
    public Dropdown _stageDropdown = null!;

    private readonly SaveDataManager _saveDataManager = SaveDataManager.getInstance();
    private readonly List<int> _numStageList = [];
    private readonly int[] _selectNo = [0, 0];
    private int _getNumCarrot = 1;
    private int _shownCarrots = int.MinValue;
    private SceneObject? _question;

    public IReadOnlyList<int> _stageCounts => _numStageList;

    public void CarrotPlus(int n) => _saveDataManager.setNumCarrot(n);

    /// <summary>Only a negative total is brought back to nothing.</summary>
    public void CarrotReset() => _saveDataManager.setNumCarrot(Math.Max(-_saveDataManager.getNumCarrot(), 0));

    /// <summary>What a stage clear would leave, for the question before it.</summary>
    public string stageClearQuestion()
    {
        int world = _selectNo[0] + 1, stage = _selectNo[1];
        string kept = (world, stage) switch
        {
            (1, 0) => "クリア記録をすべて消して",
            (_, 0) => $"1-1からワールド{world - 1}の最後までだけをクリア済みにして",
            _ => $"1-1から{world}-{stage}までだけをクリア済みにして",
        };
        return kept + "、\nタイトルに戻りますか？";
    }

    public void WorldClearNoChange(int index)
    {
        _selectNo[0] = index;
        UpdateStageNoDropdown(_stageDropdown);
    }

    public void UpdateStageNoDropdown(Dropdown dropdown)
    {
        int count = _numStageList.ElementAtOrDefault(_selectNo[0]);
        dropdown.SetOptions(Enumerable.Range(0, count + 1).Select(n => "ステージ" + n));
        dropdown.Value = 0;
        _selectNo[1] = 0;
    }

    public void StageClearNoChange(int index) => _selectNo[1] = index;

    public void GetNumCarrotChange(int index) => _getNumCarrot = index + 1;

    /// <summary>Leaves exactly the stages up to the chosen one cleared, and starts again from the title.</summary>
    public void StageClearChangeSave()
    {
        if (_numStageList.Count == 0)
            return;
        bool[] carrots = [.. Enumerable.Range(0, 3).Select(i => i < Math.Min(_getNumCarrot, 3))];
        int world = _selectNo[0] + 1;
        _saveDataManager.inOneSave(() =>
        {
            _saveDataManager.changeStageClearData(_numStageList, world, _selectNo[1], carrots);
            _saveDataManager.setLiberationExStage(world > 8);
            _saveDataManager.setSelectStageName("1-1");
        });
        _stageClearText.Text = $"ステージクリア状況:　{world}-{_selectNo[1]}　(反映後タイトルに戻します)";
        toScene("Title");
    }

    /// <summary>An edit of the progress cannot be undone, so it is asked first; yes makes it, in one save.</summary>
    public void ask(string question, Action<DebugDataEdit> edit)
    {
        _question ??= yesNoQuestion();
        var dialog = _question.GetBelow<ConfirmationUI>()!;
        dialog.setText(question, true);
        dialog.addAction(true, () =>
        {
            closeQuestion();
            _saveDataManager.inOneSave(() => edit(this));
        }, true);
        dialog.addAction(false, closeQuestion, true);
        _question.Active = true;
    }

    public void deleteSaveData()
    {
        bool language = _saveDataManager.getLanguageOnOf();
        _saveDataManager.deleteSaveData();
        AchievementDataManager.getInstance().deleteAchievementData();
        if (language != _saveDataManager.getDefaultLanguageOnOff())
            Run.Scenes.Find<LocalizeManager>(includeHidden: true)?.changeLanguage();
        Run.Log.Info("セーブデータを削除しました");
        toScene("Title");
    }

    public void ToTitle() => toScene("Title");

    /// <summary>
    /// Straight to the stage select, without the loading scene; but what the loading scene would have asked for is asked
    /// for first, since a jump from the title would otherwise find the skin names and the board's pictures missing.
    /// </summary>
    public void ToStageSelect()
    {
        var queue = LoadRequestManager.getInstance();
        queue.requestLoad([WorldList.AssetKey], queue.Owner,
            () => queue.requestLoad(LoadStageSelect.assetsFor(WorldList.read()), queue.Owner, () => toScene("StageSelect")));
    }

    public void StaminaRecavery() => changeStamina(fill: true);

    public void StaminaErase() => changeStamina(fill: false);

    public void clearStoryPlayCache() => _saveDataManager.clearStoryPlayedDataList();

    public void helpStatusDisplay() => _saveDataManager.clearAlreadyTutorialDataList();

    /// <summary>Every manual page that any stage names, in catalogue order; repeats are written again.</summary>
    public void openHelpDisplay()
    {
        foreach (string id in WorldList.read()._list.SelectMany(world => world._stageDatas).SelectMany(stage => stage._gimmickManualID))
            _saveDataManager.setAlreadyTutorialData(id);
    }

    public static void changeHintADSkip(bool skip) => HintButton._skipAD = skip;

    public static void changeIgnoreSetAge(bool ignore) => AgeSettingButton._setCheck = !ignore;

    public static void resetNumPlayAD()
    {
        foreach (string watchClass in new[] { "StaminaUI", "RetryButton", "HintButton" })
            RewardAD.getInstance().resetNumPlayAD(watchClass);
    }

    public static void resetGDPR() => GeneralDataProtectionRegulation.resetGDPR();
}
