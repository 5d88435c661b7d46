namespace Burrowbound.Game;

/// <summary>The board: its panels by number, the planks between them and their marks.</summary>
public sealed partial class PanelManager : Component
{
    public const string defaultLandingSEKey = "rabbit_move";
    public const string defaultID = PanelTemplates.FreeGround + "_0000";

    private readonly List<RoutePanel> _routePanels = [];
    private GroundPanelSpowner? _groundPanelSpowner;
    private RoutePanelSpowner? _routePanelSpowner;
    private TestGameManager? _controller;

    /// <summary>One entry for each cell; none where the cell is empty.</summary>
    public List<PanelBehaviour?> _groundPanels { get; } = [];

    /// <summary>The controller of the scene that the board is played in.</summary>
    public TestGameManager _gameManager => _controller ??= Owner.Scene.Require<TestGameManager>();

    /// <summary>Outside the walk an animal that turns up on a panel was put there, and must not be carried off.</summary>
    public bool isWalking => _gameManager.getNowState() is Play;

    private IEnumerable<PanelBehaviour> panels => _groundPanels.OfType<PanelBehaviour>();

    public static Dir getRefrectDir(int dirNumber) => ((Dir)dirNumber).opposite();

    public GroundPanelSpowner getGroundPanelSpawner() => _groundPanelSpowner ??= Require<GroundPanelSpowner>();

    public RoutePanelSpowner getRoutePanelSpawner() => _routePanelSpowner ??= Require<RoutePanelSpowner>();

    public PanelBehaviour? getPanel(int index) => index >= 0 && index < _groundPanels.Count ? _groundPanels[index] : null;

    public List<PanelBehaviour?> getGroundPanels() => _groundPanels;

    public List<RoutePanel> getRoute(int groundNo) => _routePanels.FindAll(route => route._connectNo.Contains(groundNo));

    public void loadStageData(int numEdge, StageDataIO.GroundPanelSpawnData groundData, List<PresetInfo.SkinPreset> presetList)
    {
        getGroundPanelSpawner().setSpawnData(groundData, numEdge, presetList);
        getRoutePanelSpawner().setPresetSkin(PresetInfo.getName(PanelTemplates.Route, presetList));
    }

    public void spawn()
    {
        destroyGroundPanelsInEditMode();
        getGroundPanelSpawner().spown(this, _groundPanels);
        destroyRoutePanelsInEditMode();
        getRoutePanelSpawner().spown(this, _routePanels, _groundPanels);
    }

    public void destroyGroundPanelsInEditMode()
    {
        PanelBehaviour[] doomed = [.. panels];
        _groundPanels.Clear();
        foreach (var panel in doomed)
            panel.Owner.Destroy();
    }

    public void destroyRoutePanelsInEditMode()
    {
        _routePanels.ForEach(route => route._renderer.Owner.Destroy());
        _routePanels.Clear();
    }

    public void allAction(StepTiming timing)
    {
        foreach (var panel in _groundPanels)
            panel?.turnEvent(timing);
    }

    public void resetStateAllPanels() => _groundPanels.ForEach(panel => panel?.resetStatus());

    /// <summary>Resets every panel and gives the player back the ones they placed.</summary>
    /// <summary>Whether the player has put a gimmick on the board that a reset would take back.</summary>
    public bool hasPlacedGimmicks()
    {
        // Asked every frame by the Reset button while the player places: a plain walk over the board, with nothing made.
        foreach (var panel in _groundPanels)
        {
            if (panel is not null && panel.isCanSelect())
                return true;
        }
        return false;
    }

    public void resetAllPanels()
    {
        foreach (var panel in panels.ToArray())
        {
            panel.resetStatus();
            if (!panel.isCanSelect())
                continue;
            Owner.Scene.Require<GimmickIconManager>().getGimmcikIconButton(panel._assetID).increment();
            getGroundPanelSpawner().changeSpown(this, panel, defaultID);
        }
    }

    protected override void OnStart()
    {
        if (_groundPanels.Count > 0 || _routePanels.Count > 0)
            Run.Log.Info("既にパネルが生成されているため、生成処理をスキップします。");
        else
            spawn();
    }
}
