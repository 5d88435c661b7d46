namespace Burrowbound.Game;

/// <summary>Makes and swaps the panels. Cell 0 is the front corner; numbers run up to the right, row by row.</summary>
public sealed class GroundPanelSpowner : Component
{
    public SceneObject _groundPanelParentObject = null!;
    public IReadOnlyList<PanelTemplate> _groundPanelPrefabs = [];
    public Node _panelMarkPrefab = null!;

    /// <summary>From a cell to the next one in its row.</summary>
    public Vector2 _distance;

    private StageDataIO.GroundPanelSpawnData _spawnData = new();
    private List<PresetInfo.SkinPreset> _presetSkinList = [];

    public int _stageSize { get; private set; }

    /// <summary>Everything that a stage file lays out is fixed, except the free ground.</summary>
    public static void enablePresetFlg(string id, PanelBehaviour panel)
    {
        if (StageDataIO.idOf(id) != PanelTemplates.FreeGround)
            panel.enablePresetFlg();
    }

    public void setSpawnData(StageDataIO.GroundPanelSpawnData data, int numEdge, List<PresetInfo.SkinPreset> presetList) =>
        (_spawnData, _stageSize, _presetSkinList) = (data, numEdge, presetList);

    public List<FileInfo> getSpawnPanelData() => _spawnData._list;

    public Vector2 getPosFromNo(int panelNo)
    {
        var (row, column) = Math.DivRem(panelNo, _stageSize);
        return _distance * new Vector2(column - row, column + row);
    }

    /// <summary>The number of the neighbouring cell, or -1 beyond the board's edge.</summary>
    public int getPanelNo(int no, Dir dir) => neighbourOf(no, dir, _stageSize);

    /// <summary>The number of the neighbouring cell on a board of that size, or -1 beyond its edge.</summary>
    public static int neighbourOf(int no, Dir dir, int stageSize)
    {
        int column = no % stageSize;
        int next = dir switch
        {
            Dir.Right => no - stageSize,
            Dir.BackLeft => no + stageSize,
            Dir.Left => column > 0 ? no - 1 : -1,
            _ => column < stageSize - 1 ? no + 1 : -1,
        };
        return next >= 0 && next < stageSize * stageSize ? next : -1;
    }

    /// <summary>The cells with the least x and y (left, front), then those with the greatest (right, back).</summary>
    public (int X, int Y)[] getCornerPanelNo() =>
        [(_stageSize * (_stageSize - 1), 0), (_stageSize - 1, _stageSize * _stageSize - 1)];

    public void spown(PanelManager panelManager, List<PanelBehaviour?> groundList)
    {
        RenderOrderManager.getInstance().setBaseOrder(_stageSize);
        groundList.Clear();
        groundList.AddRange(new PanelBehaviour?[_stageSize * _stageSize]);
        foreach (var record in _spawnData.inOrder(_stageSize))
        {
            int no = record._panelNo;
            string id = StageDataIO.idOf(record._panelID);
            if (createPanel(id, no, getPosFromNo(no), panelManager, record._connectPanelNo, orderOf(no)) is not { } panel)
                return;
            enablePresetFlg(panel._assetID, panel);
            groundList[no] = panel;
        }
        loadLandingSE(groundList);
    }

    public PanelBehaviour? createPanel(string id, int no, Vector2 pos, PanelManager panelManager, int[] connectNo, int order)
    {
        if (_groundPanelPrefabs.FirstOrDefault(template => template._id == id) is not { } found)
        {
            Run.Log.Error($"パネルID：{id}のプレハブが見つかりませんでした。");
            return null;
        }

        var panel = found.declare().Instantiate<PanelBehaviour>(_groundPanelParentObject);
        panel.Owner.Position = pos;
        panel.setTexture(_presetSkinList, _groundPanelPrefabs);
        panel.setPanelManager(panelManager);
        panel.setNo(no);
        panel.setConnectPanelNo(connectNo);

        var renderer = panel.GetRendererControl();
        renderer.setOrderInLayer(order);
        renderer.setPlayEndEvent();
        renderer.playAnimation(nameof(PanelBehaviour), "normal", true, 0);
        return panel;
    }

    /// <summary>Puts another kind of panel, never a fixed one, in a panel's place, with its connections and mark.</summary>
    public bool changeSpown(PanelManager panelManager, PanelBehaviour lastGround, string changeID)
    {
        int no = lastGround._no;
        string id = StageDataIO.idOf(changeID);
        if (createPanel(id, no, getPosFromNo(no), panelManager, lastGround._connectPanelNo, orderOf(no)) is not { } panel)
            return false;

        lastGround.Owner.GetBelow<PanelMark>()?.Owner.SetParent(panel.Owner);
        panelManager._groundPanels[no] = panel;
        lastGround.Owner.Destroy();
        loadLandingSE([panel]);
        return true;
    }

    /// <summary>Marks the free ground on which nothing starts.</summary>
    public void addPanelMark(List<PanelBehaviour?> groundList, List<PanelMark> markList)
    {
        foreach (var panel in groundList)
        {
            if (panel is not { _assetID: PanelTemplates.FreeGround, _putAnimal: false, _putItem: false })
                continue;
            var mark = _panelMarkPrefab.Instantiate<PanelMark>(panel.Owner);
            mark.setOrderInLayer(RenderOrderManager.getInstance().getFrontAnimalOrder(nameof(PanelMark), panel._no));
            mark.init();
            markList.Add(mark);
        }
    }

    private static int orderOf(int no) => RenderOrderManager.getInstance().getBasePanelOrder(nameof(PanelBehaviour), no);

    private void loadLandingSE(IEnumerable<PanelBehaviour?> panels)
    {
        string[] keys = [.. panels.SelectMany(panel => panel?.getLandingSE() ?? []).Distinct()];
        if (keys.Length == 0)
            return;
        LoadRequestManager.getInstance().requestLoad(keys, Owner, () =>
        {
            foreach (string key in keys)
            {
                if (LoadAssetManager.getLoadAssetObject<AudioClip>(key) is { } clip)
                    SoundManager.getInstance().getSEPlayer().addSound(key, clip);
            }
        });
    }

    /// <summary>One panel of a stage file.</summary>
    public sealed class FileInfo
    {
        public int _panelNo;
        public string _panelID = "";

        /// <summary>By <see cref="Dir"/>: the neighbour that a route leads to, or -1.</summary>
        public int[] _connectPanelNo = [-1, -1, -1, -1];
    }
}
