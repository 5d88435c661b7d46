using static Burrowbound.Game.StagePanel;

namespace Burrowbound.Game;

/// <summary>Builds the zig-zag of panels for one world and difficulty, and knows how far along it the rabbit may walk.</summary>
public class StagePanelManager : Component
{
    public enum PosType { Down = -1, Middle, Up }

    public sealed record StagePanelLayout(
        PosType _firstStagePos = PosType.Up, PosType _nextStagePos = PosType.Up, int _numNullPanelBetween = 0)
    {
        /// <summary>The height of the panel that many places after the first stage.</summary>
        public PosType getPosType(int place)
        {
            int step = (_firstStagePos, _nextStagePos) is (PosType.Middle, PosType.Down) ? -1 : 1;
            return (PosType)Math.Round(Math.Sin(((int)_firstStagePos + step * place) * Math.PI / 2));
        }
    }

    // The islands lie further apart than on a play board, so it takes two planks to bridge them.
    private static readonly float[] RoutePiecePlaces = [0.4f, 0.61f];

    public Node _unclearStagePanelPrefab = null!;
    public Node _clearStagePanelPrefab = null!;
    public Node _routePanelPrefab = null!;
    public Node _flagPrefab = null!;

    /// <summary>The signs on the panels that lead to the previous and to the next world.</summary>
    public Sprite?[] _normalFlags = new Sprite?[2], _hardFlags = new Sprite?[2];

    /// <summary>How far towards its end of the board a sign stands on its panel, which leaves the middle to the rabbit.</summary>
    public float _flagDistance;

    public float _middlePanelPosY = 1;
    public Vector2 _groundDistance;
    public StagePanelLayout _normalLayout = new(), _hardLayout = new();

    private readonly List<StagePanel> _panels = [];

    public IReadOnlyList<StagePanel> stagePanels => _panels;

    /// <summary>The panel of the first stage that is not cleared, or else the last panel.</summary>
    public int _canMoveStageIndex { get; private set; }

    public void createPanels(int worldNo, bool existNextWorld, IReadOnlyList<StageInfo> stages, StageSelectDataNames dataNames)
    {
        createStagePanels(worldNo, existNextWorld, stages, dataNames);
        int firstUncleared = _panels.FindIndex(panel => panel is { _panelType: PanelType.Stage, _clear: false });
        _canMoveStageIndex = firstUncleared >= 0 ? firstUncleared : _panels.Count - 1;
        createRoutePanels(dataNames._routePanelID);
    }

    /// <summary>The panel at a board index, if there is one.</summary>
    public StagePanel? getStagePanel(int index) => index >= 0 && index < _panels.Count ? _panels[index] : null;

    /// <summary>-1 when the stage is not on this board.</summary>
    public int getStagePanelIndex(int stageNumber) =>
        _panels.FindIndex(panel => panel._panelType == PanelType.Stage && panel._stageNumber == stageNumber);

    public int getStagePanelIndex(StagePanel panel) => _panels.IndexOf(panel);

    /// <summary>The stage beside the panel that leads to the previous or the next world, if the board has that panel.</summary>
    public StagePanel? getNextToMoveStagePanel(PanelType type) => type switch
    {
        PanelType.Prev when _panels[0]._panelType == type => _panels[1],
        PanelType.Next when _panels[^1]._panelType == type => _panels[^2],
        _ => null,
    };

    /// <summary>A world without its own picture of a panel takes that of the first world.</summary>
    private static Sprite? getPanelSprite(string key, string suffix = "") =>
        LoadAssetManager.getLoadAssetObject<Sprite>(key + suffix)
            ?? LoadAssetManager.getLoadAssetObject<Sprite>($"{key[..6]}_0000{suffix}");

    private void createStagePanels(int worldNo, bool existNextWorld, IReadOnlyList<StageInfo> stages, StageSelectDataNames names)
    {
        var save = SaveDataManager.getInstance();
        var (layout, flags) = stages[0]._isHard ? (_hardLayout, _hardFlags) : (_normalLayout, _normalFlags);
        int firstStageIndex = worldNo > 1 ? 1 : 0;
        bool reachable = true;

        if (worldNo > 1)
            addMoveWorldPanel(PanelType.Prev, names._prevPanelID, flags[0]);
        foreach (var stage in stages)
        {
            for (int i = 0; stage != stages[0] && i < layout._numNullPanelBetween; i++)
                addPanel(PanelType.Null, reachable ? names._clearPanelID : null);
            bool clear = save.getClearStageNumber(worldNo, stage._no);
            addPanel(PanelType.Stage, reachable ? names._clearPanelID : null)
                .setStage(stage._no, clear, save.getCarrotData(worldNo, stage._no));
            reachable &= clear;
        }
        if (existNextWorld)
            addMoveWorldPanel(PanelType.Next, names._nextPanelID, flags[1]);

        // Without a sprite of the world, the panel is a locked one.
        StagePanel addPanel(PanelType type, string? spriteKey)
        {
            var panel = (spriteKey is null ? _unclearStagePanelPrefab : _clearStagePanelPrefab).Instantiate<StagePanel>(Owner);
            if (spriteKey is not null)
                panel._ground.Sprite = getPanelSprite(spriteKey) ?? panel._ground.Sprite;
            var posType = layout.getPosType(_panels.Count - firstStageIndex);
            panel.Owner.Position = _groundDistance * new Vector2(_panels.Count, (int)posType) + new Vector2(0, _middlePanelPosY);
            panel.init(type, _groundDistance.X / 2, posType);
            _panels.Add(panel);
            return panel;
        }

        void addMoveWorldPanel(PanelType type, string spriteKey, Sprite? flag)
        {
            var sign = _flagPrefab.Instantiate<SpriteRenderer>(addPanel(type, spriteKey).Owner);
            (sign.Sprite, sign.Owner.LocalPosition) = (flag, new(type == PanelType.Prev ? -_flagDistance : _flagDistance, 0));
        }
    }

    private void createRoutePanels(string routeID)
    {
        for (int i = 0; i < _canMoveStageIndex; i++)
        {
            bool descends = _panels[i]._posType > _panels[i + 1]._posType;
            var (upper, lower) = descends ? (_panels[i], _panels[i + 1]) : (_panels[i + 1], _panels[i]);
            foreach (float share in RoutePiecePlaces)
            {
                var route = _routePanelPrefab.Instantiate<SpriteRenderer>(Owner);
                route.Sprite = getPanelSprite(routeID, descends ? "_r" : "_l");
                route.Owner.Position = Vector2.Lerp(upper.Owner.Position, lower.Owner.Position, share);
            }
        }
    }
}
