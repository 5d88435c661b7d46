namespace Burrowbound.Game;

/// <summary>Dots along the row and the column of the panel that a carried gimmick would land on.</summary>
public sealed class CrossLineMark : Component
{
    public Sprite? _markTexture;

    /// <summary>How many dots run on beyond the board at each end of a line.</summary>
    public int _numMarkStageOutSide;

    private GroundPanelSpowner _groundPanelSpowner = null!;
    private SpriteRenderer[] _marks = [];

    public void init(GroundPanelSpowner groundPanelSpowner)
    {
        _groundPanelSpowner = groundPanelSpowner;
        _numMarkStageOutSide = Math.Max(_numMarkStageOutSide, 0);
        _marks = [.. Enumerable.Range(0, 4 * _numMarkStageOutSide + 2 * groundPanelSpowner._stageSize).Select(createMark)];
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
        }
    }

    public void setEnable(bool enabled)
    {
        foreach (var mark in _marks)
            mark.Enabled = enabled;
    }

    private SpriteRenderer createMark(int index) =>
        new SceneObject($"Mark{index}", Owner) { LocalScale = new(0.5f) }
            .Add(new SpriteRenderer { Sprite = _markTexture, Enabled = false });
}
