namespace Burrowbound.Game;

/// <summary>
/// Dots along the row and the column of the panel that a carried gimmick would land on. Only the cells the board has
/// get one, so that no dot hangs in the air beside the board or over a gap in it.
/// </summary>
public sealed class CrossLineMark : Component
{
    public Sprite? _markTexture;

    /// <summary>How many dots run on beyond the board at each end of a line.</summary>
    public int _numMarkStageOutSide;

    private GroundPanelSpowner _groundPanelSpowner = null!;
    private SpriteRenderer[] _marks = [];
    private HashSet<int> _cells = [];
    private bool[] _onCell = [];
    private bool _enabled;

    public void init(GroundPanelSpowner groundPanelSpowner)
    {
        _groundPanelSpowner = groundPanelSpowner;
        _numMarkStageOutSide = Math.Max(_numMarkStageOutSide, 0);
        _marks = [.. Enumerable.Range(0, 4 * _numMarkStageOutSide + 2 * groundPanelSpowner._stageSize).Select(createMark)];
        _onCell = new bool[_marks.Length];
        _cells = [.. groundPanelSpowner.getSpawnPanelData().Select(record => record._panelNo)];
    }

    public void setMarkPosition(int panelID)
    {
        int size = _groundPanelSpowner._stageSize;
        var (row, column) = Math.DivRem(panelID, size);
        var alongRow = _groundPanelSpowner._distance;
        var alongColumn = alongRow with { X = -alongRow.X };
        int half = _marks.Length / 2;
        for (int i = 0; i < half; i++)
        {
            int steps = i - _numMarkStageOutSide;
            _marks[i].Owner.Position = _groundPanelSpowner.getPosFromNo(row * size) + alongRow * steps;
            _marks[half + i].Owner.Position = _groundPanelSpowner.getPosFromNo(column) + alongColumn * steps;
            bool inside = steps >= 0 && steps < size;
            _onCell[i] = inside && _cells.Contains(row * size + steps);
            _onCell[half + i] = inside && _cells.Contains(steps * size + column);
        }
        setEnable(_enabled);
    }

    public void setEnable(bool enabled)
    {
        _enabled = enabled;
        for (int i = 0; i < _marks.Length; i++)
            _marks[i].Enabled = enabled && _onCell[i];
    }

    private SpriteRenderer createMark(int index) =>
        new SceneObject($"Mark{index}", Owner) { LocalScale = new(0.5f) }
            .Add(new SpriteRenderer { Sprite = _markTexture, Enabled = false });
}
