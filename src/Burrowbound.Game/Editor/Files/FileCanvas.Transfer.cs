namespace Burrowbound.Game;

public sealed partial class FileCanvas
{
    public void saveStageData()
    {
        if (!(_trialPlayCanvas._clear && _trialPlayCanvas._gimmickIcon))
        {
            _infoCanvas.setMessageText("このステージはクリアしてないので\nセーブできません", false);
            return;
        }
        if (!_trialPlayCanvas._allGather)
        {
            _infoCanvas.setMessageText("このステージはにんじんを全て取得(3つ)\nしていないのでセーブできません", false);
            return;
        }
        if (takeFileName() is not { } name)
            return;
        if (convertStageData(true) is not { } data)
            return;
        string json = Records.Write(data, _infoCanvas.getPrettyPrint());
        if (json == "")
        {
            _infoCanvas.setMessageText("\nステージセーブ失敗", true);
            return;
        }
        if (getStageDataFilePath(name, writeFile: true, out string fault) is not { } path)
        {
            _infoCanvas.setMessageText("\nステージセーブ失敗：" + fault, true);
            return;
        }
        try
        {
            Run.Files.WriteText(path, json);
            _infoCanvas.setMessageText($"\n書き出し終了　{name}.json", true);
        }
        catch (Exception failure) when (FileStorage.IsFailure(failure))
        {
            // The file is replaced in one step, so a failed write leaves the old one whole.
            _infoCanvas.setMessageText($"\nステージセーブ失敗：{failure.Message}", true);
        }
    }

    /// <summary>Checks the whole file first: a file that cannot be taken leaves the editor as it was.</summary>
    public void loadStageData()
    {
        if (takeFileName() is not { } name)
            return;
        if (getStageDataFilePath(name, writeFile: false, out string fault) is not { } path)
        {
            _infoCanvas.setMessageText(fault, false);
            return;
        }
        if (!Run.Files.Exists(path))
        {
            _infoCanvas.setMessageText("指定したファイルがありません", false);
            return;
        }
        if (readStage(path) is not { } data)
            return;

        // Routes not given for all four sides, and an icon that repeats an earlier one, are left out as the game does.
        var ground = data._groundPanelData._list;
        var halfRouted = ground.Where(record => record._connectPanelNo.Length != Dirs.Count).ToList();
        halfRouted.ForEach(record => record._connectPanelNo = [-1, -1, -1, -1]);
        var icons = data._setPanelData._list.Where(icon => icon._num > 0).ToList();
        var firstIcons = icons.DistinctBy(icon => StageDataIO.idOf(icon._panelID)).ToList();

        _editorStage.allClearStage();
        _gimmickIconCanvas.resetGimmickIcon();
        _infoCanvas.setWorldNo(data._presetName);
        _infoCanvas.setStageSize(data._stageSize);
        _editorStage.setGroundPanelsFromData(ground);

        // A cell of the editor holds one animal and one item; the game would take more.
        data._animalData._list.DistinctBy(animal => animal._panelNo).ToList().ForEach(_editorStage.createAnimalPrepare);
        data._itemData._list.DistinctBy(item => item._panelNo).ToList().ForEach(_editorStage.createItemPrepare);
        int droppedIcons = _gimmickIconCanvas.setEditGimmickIconList(firstIcons) + icons.Count - firstIcons.Count;
        _infoCanvas.setCameraData(data._cameraData);
        _infoCanvas.setLockAutoUpdate(true);
        _infoCanvas.setHintData(data._hintData._list);
        _trialPlayCanvas.resetTrialClearInfo();
        _infoCanvas.setMessageText($"読み込み成功　{name}.json" + droppedReport(data, droppedIcons, halfRouted.Count), false);
    }

    /// <summary>The file passes the game's own check of every record, and the editor's smaller board.</summary>
    private StageData? readStage(string path)
    {
        string fault;
        try
        {
            string text = Run.Files.ReadText(path);
            if (StageValidator.tryRead(text, out _, out fault, stage => InfoCanvas.isStageSize(stage._stageSize)
                    ? StageValidator.findFault(stage)
                    : $"盤の大きさ{stage._stageSize}は{InfoCanvas.MinStageSize}～{InfoCanvas.MaxStageSize}の範囲外です"))
            {
                return Records.Read<StageData>(text);
            }
        }
        catch (Exception failure) when (FileStorage.IsFailure(failure))
        {
            fault = failure.Message;
        }
        _infoCanvas.setMessageText("読み込めないファイルです（エディタはそのままです）\n" + fault, false);
        return null;
    }

    /// <summary>Whatever the board could not take is counted, so that a partial import is not passed off as whole.</summary>
    private string droppedReport(StageData data, int droppedIcons, int droppedRoutes)
    {
        int grounds = data._groundPanelData._list.Count - _editorStage.getGroundEditObjectList().Count(ground => !ground.isEmpty);
        int animals = data._animalData._list.Count - _editorStage.getAnimalEditObjectList().Count;
        int items = data._itemData._list.Count - _editorStage.getItemEditObjectList().Count;
        string[] lost =
        [
            .. new[] { ("パネル", grounds), ("道", droppedRoutes), ("動物", animals), ("アイテム", items), ("アイコン", droppedIcons) }
                .Where(kind => kind.Item2 > 0).Select(kind => $"{kind.Item1}{kind.Item2}件"),
        ];
        return lost.Length == 0 ? "" : "\n読み込めなかったもの：" + string.Join("、", lost);
    }
}
