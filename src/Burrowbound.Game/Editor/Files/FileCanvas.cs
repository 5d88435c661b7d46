namespace Burrowbound.Game;

/// <summary>
/// The editor's file panel: turns the board into the stage file that the game reads, and back. An export needs a trial
/// clear with the present board and icons and all three carrots, which are then written in the order they were taken.
/// </summary>
public sealed partial class FileCanvas : Component
{
    /// <summary>The export folder.</summary>
    public string _saveFileName = "";

    public GimmickIconCanvas _gimmickIconCanvas = null!;
    public InfoCanvas _infoCanvas = null!;
    public EditorStage _editorStage = null!;
    public TrialPlayCanvas _trialPlayCanvas = null!;

    /// <summary>The stage file as the editor writes it; its keys are those of the game's stage record.</summary>
    public sealed class StageData
    {
        public string _presetName = "";
        public int _stageSize;
        public GroundPanelData _groundPanelData = new();
        public AnimalData _animalData = new();
        public ItemData _itemData = new();
        public SetPanelData _setPanelData = new();
        public InfoCanvas.CameraData _cameraData = new();
        public HintData _hintData = new();
    }

    public sealed class GroundPanelData { public List<GroundEditObject.Info> _list = []; }

    public sealed class AnimalData { public List<AnimalEditObject.Info> _list = []; }

    public sealed class ItemData { public List<ItemEditObject.Info> _list = []; }

    public sealed class SetPanelData { public List<EditGimmickIcon.Info> _list = []; }

    public sealed class HintData { public List<InfoCanvas.HintPanelInfo> _list = []; }

    /// <summary>The game's record of the same stage: the keys are the same, so every value passes unchanged.</summary>
    public static StageDataIO.StageDataBuffer toStageFile(StageData data) => Records.Read<StageDataIO.StageDataBuffer>(Records.Write(data));

    public void init(GimmickIconCanvas icons, InfoCanvas info, EditorStage stage) => (_gimmickIconCanvas, _infoCanvas, _editorStage) = (icons, info, stage);

    /// <summary>
    /// A stage name W-S goes to the folder that the game reads its world's stages from, as in st0003 for world 3; any
    /// other name straight into the export folder, which is made even for a read. None, with the reason, for a name that
    /// <see cref="ExportName"/> refuses, and for a folder that cannot be made: the export folder may name a file, or lie
    /// under one.
    /// </summary>
    public string? getStageDataFilePath(string fileName, bool writeFile, out string fault)
    {
        if (ExportName.take(fileName, out fault) is not { } name)
            return null;
        string? folder = stageWorld(name) is { } world ? StageName.groupOf(world) : null;
        string directory = folder is null ? _saveFileName : Path.Combine(_saveFileName, folder);
        fault = folder is null || writeFile ? makeFolder(directory) : "";
        return fault == "" ? Path.Combine(directory, name + ExportName.Extension) : null;
    }

    /// <summary>
    /// The name in the file-name box as the editor takes it, put back in the box so that what is written is what is
    /// shown; none, with the reason in the message field, and the box as it was typed.
    /// </summary>
    private string? takeFileName()
    {
        if (ExportName.take(_infoCanvas.getFileName(), out string fault) is not { } name)
        {
            _infoCanvas.setMessageText(fault, false);
            return null;
        }
        _infoCanvas._fileNameTextBox.Text = name;
        return name;
    }

    private static string makeFolder(string directory)
    {
        try
        {
            Run.Files.CreateFolder(directory);
            return "";
        }
        catch (Exception failure) when (FileStorage.IsFailure(failure))
        {
            return $"フォルダを作れません：{failure.Message}";
        }
    }

    private static int? stageWorld(string fileName)
    {
        int dash = fileName.IndexOf('-', StringComparison.Ordinal);
        bool whole(string part) => part.Length > 0 && part.All(char.IsAsciiDigit);
        return dash > 0 && whole(fileName[..dash]) && whole(fileName[(dash + 1)..]) && int.TryParse(fileName[..dash], out int world)
            ? world
            : null;
    }

    /// <summary>The record of the board as it stands, or none with the reason in the message field.</summary>
    public StageData? convertStageData(bool dataSave)
    {
        string report = _editorStage.judgeCanWriteStageData(dataSave);
        bool passed = report.Contains(EditorStage.AllComplete, StringComparison.Ordinal);
        if (passed && !_infoCanvas.judgeCenterPanelNoInStage(-100))
            (report, passed) = ("中心のパネルIDが存在しません", false);
        if (passed && _infoCanvas.getWorldNo() <= 0)
            (report, passed) = ("設定しているワールドを0以上にしてください", false);
        _infoCanvas.setMessageText(report, false);
        if (!passed)
            return null;

        _editorStage.connectPanel(_infoCanvas.getStageSize());
        var data = new StageData
        {
            _presetName = PresetInfo.keyOfWorld(_infoCanvas.getWorldNo()),
            _stageSize = _infoCanvas.getStageSize(),
            _cameraData = _infoCanvas.getCameraData(),
        };
        data._groundPanelData._list = [.. _editorStage.getGroundEditObjectList().Where(ground => !ground.isEmpty).Select(ground => ground._info)];
        data._animalData._list = [.. _editorStage.getAnimalEditObjectList().Select(animal => animal._info)];
        data._itemData._list = itemDataToJson(_editorStage.getItemEditObjectList(), dataSave);
        data._setPanelData._list = [.. _gimmickIconCanvas.getEditGimmickIconList().Select(slot => slot._info)];
        data._hintData._list = _infoCanvas.getHintData();
        return data;
    }

    /// <summary>For an export after a full trial, the carrots lead in the order that the trial's rabbit took them.</summary>
    public static List<ItemEditObject.Info> itemDataToJson(List<ItemEditObject> items, bool dataSave)
    {
        var order = dataSave ? Run.Scenes.Find<ItemManager>(includeHidden: true)?._gatherOrderList : null;
        if (order is not { Count: 3 })
            return [.. items.Select(item => item._info)];
        var leading = new ItemEditObject.Info?[3];
        List<ItemEditObject.Info> others = [];
        foreach (var info in items.Select(item => item._info))
        {
            int place = info._itemID.Contains(ItemTemplate.CarrotId, StringComparison.Ordinal) ? order.IndexOf(info._panelNo) : -1;
            if (place >= 0 && leading[place] is null)
                leading[place] = info;
            else
                others.Add(info);
        }
        return [.. leading.OfType<ItemEditObject.Info>(), .. others];
    }
}
