namespace Burrowbound.Game;

/// <summary>The records of a stage file.</summary>
public static class StageDataIO
{
    private const int IdLength = 4;

    /// <summary>The part of an identifier that names a template: "0002" of "0002_0000".</summary>
    public static string idOf(string identifier) => identifier.Length > IdLength ? identifier[..IdLength] : identifier;

    public static StageDataBuffer loadstageData(string filepath) => Records.Read<StageDataBuffer>(Run.Files.ReadText(filepath));

    /// <summary>Writes the ground and the animals of the stage on show, and nothing else of it.</summary>
    public static bool save(string filepath)
    {
        var buffer = new StageDataBuffer();
        buffer._groundPanelData._list = [.. Run.Scenes.Find<GroundPanelSpowner>()?.getSpawnPanelData() ?? []];
        buffer._animalData._list = [.. Run.Scenes.Find<AnimalsManager>()?.getSpawnData() ?? []];
        Run.Files.WriteText(filepath, Records.Write(buffer));
        return true;
    }

    /// <summary>Clears the board for the stage in that file, which must be readable.</summary>
    public static bool load(string filepath)
    {
        loadstageData(filepath);
        Run.Scenes.Find<PanelManager>()?.destroyGroundPanelsInEditMode();
        Run.Scenes.Find<StageDataLoader>()?._filename = Path.GetFileNameWithoutExtension(filepath);
        return true;
    }

    public sealed class StageDataBuffer
    {
        /// <summary>Empty for the preset of the stage's world.</summary>
        public string _presetName = "";

        public int _stageSize;
        public GroundPanelSpawnData _groundPanelData = new();
        public AnimalSpawnData _animalData = new();
        public ItemSpawnData _itemData = new();
        public SetPanelData _setPanelData = new();
        public CameraData _cameraData = new();
        public HintData _hintData = new();
    }

    public sealed class GroundPanelSpawnData
    {
        public List<GroundPanelSpowner.FileInfo> _list = [];

        /// <summary>The records that become panels: those before the first that is out of order.</summary>
        public IEnumerable<GroundPanelSpowner.FileInfo> inOrder(int stageSize) => _list.TakeWhile((record, index) =>
            record._panelNo > (index == 0 ? -1 : _list[index - 1]._panelNo) && record._panelNo < stageSize * stageSize);
    }

    public sealed class AnimalSpawnData
    {
        public List<AnimalsManager.FileInfo> _list = [];
    }

    public sealed class ItemSpawnData
    {
        public List<ItemSpawner.FileInfo> _list = [];
    }

    public sealed class SetPanelData
    {
        public List<GimmickIconSpawner.FileInfo> _list = [];

        /// <summary>The four-digit identifiers of the gimmicks that have some stock.</summary>
        public IEnumerable<string> offeredIds() => _list.Where(icon => icon._num > 0).Select(icon => idOf(icon._panelID));
    }

    public sealed class CameraData
    {
        public int _panelNo;

        /// <summary>The camera's orthographic size, in tenths.</summary>
        public int _zoom;
    }

    public sealed class HintData
    {
        public List<HintPanelManager.HintPanelInfo> _list = [];
    }
}
