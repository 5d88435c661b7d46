namespace Burrowbound.Game;

public sealed partial class DebugDataEdit
{
    protected override void OnShow()
    {
        if (_numStageList.Count > 0)
            return;
        if (WorldList.read()._list.Count > 0)
            setNumStageList();
        else
            LoadRequestManager.getInstance().requestLoad([WorldList.AssetKey], Owner, setNumStageList);
    }

    // Else the question would be there again when the menu is next opened.
    protected override void OnHide() => closeQuestion();

    protected override void OnUpdate()
    {
        int carrots = _saveDataManager.getNumCarrot();
        if (_carrotNumText is null || carrots == _shownCarrots)
            return;
        _shownCarrots = carrots;
        _carrotNumText.Text = "取得にんじん数：" + carrots;
    }

    private void setNumStageList()
    {
        var catalogue = WorldList.read();
        for (int world = 1; catalogue.getWorldInfo(world) is { } info; world++)
            _numStageList.Add(info._stageDatas.Count);
        _numStageList.RemoveAll(count => count == 0);
        if (_numStageList.Count == 0)
            return;
        _worldDropdown.SetOptions(Enumerable.Range(1, _numStageList.Count).Select(n => "ワールド" + n));
        _worldDropdown.Value = 0;
        _selectNo[0] = 0;
        UpdateStageNoDropdown(_stageDropdown);
        _stageClearText.Text = "ステージクリア状況:　???　(反映後タイトルに戻します)";
    }

    // Straight to the scene, past the loading scene, as a developer wants it. What the loading scene would have put
    // away goes too: the shared windows, such as an open theater, and what the road between scenes held, a story due or
    // being watched again and the theater that would open after it.
    private static void toScene(string scene)
    {
        Run.Clock.Scale = 1;
        GameManager.setStaticUIActive(false);
        LoadSceneManager.forgetStory();
        CommonData.getInstance().setData(StoryTheaterSelect.OpenKey, "");
        Run.Scenes.Load(scene, LoadMode.Replace);
    }

    /// <summary>
    /// The shared yes/no dialog, in a copy of the menu's own over it: the scene's copy belongs to its states, and may be
    /// asking something of its own under the menu. It is made when first wanted, after the boot has taken its copy.
    /// </summary>
    private SceneObject yesNoQuestion()
    {
        var group = SharedDialogs.confirmation().Instantiate(Owner);
        group.Require<Canvas>().SortingOrder = DebugMenu.Order + 1;
        var dialog = group.GetBelow<ConfirmationUI>()!;
        dialog.init();
        dialog.displayRetrySetting(false);
        dialog.setTitleText(false, "");
        group.Active = false;
        return group;
    }

    private void closeQuestion() => _question?.Active = false;

    private void changeStamina(bool fill)
    {
        if (Run.Scenes.Find<StaminaUI>(includeHidden: true) is { } counter)
        {
            if (fill)
                counter.allRecaveryStamina();
            else
                counter.allEraseStamina();
            return;
        }
        _saveDataManager.setRecaveryStartTime(Run.Platform.UtcNow);
        if (fill)
            _saveDataManager.setNumStamina(5);
        else
            _saveDataManager.setChangeStamina(0);
    }
}
