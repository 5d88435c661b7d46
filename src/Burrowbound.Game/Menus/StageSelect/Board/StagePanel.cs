namespace Burrowbound.Game;

/// <summary>One island of the stage board.</summary>
public class StagePanel : Component
{
    public enum PanelType { Stage, Prev, Next, Null }

    public SpriteRenderer _ground = null!;

    /// <summary>What only a stage shows, and what shrinks away under the rabbit.</summary>
    public SceneObject[] _labels = [];

    public PanelType _panelType { get; private set; }

    /// <summary>-1 unless the panel is a stage.</summary>
    public int _stageNumber { get; private set; } = -1;

    public bool _clear { get; private set; }
    public bool[] _acqisitionCarrot { get; private set; } = new bool[3];
    public float _halfSelectRange { get; private set; }
    public StagePanelManager.PosType _posType { get; private set; }
    public float x => Owner.Position.X;

    public void init(PanelType type, float halfSelectRange, StagePanelManager.PosType posType)
    {
        (_panelType, _halfSelectRange, _posType) = (type, halfSelectRange, posType);
        _ground.SortingOrder = -2 * (int)posType - 2;
        if (type == PanelType.Stage)
            return;
        Array.ForEach(_labels, label => label.Destroy());
        _labels = [];
    }

    public void setStage(int stageNumber, bool clear, bool[] carrots)
    {
        (_stageNumber, _clear, _acqisitionCarrot) = (stageNumber, clear, carrots);
        Require<SpriteNumber>().init(false, $"{stageNumber}");
        Require<CarrotAcquisition>().SetCarrotAcquisition(carrots, clear);
    }

    /// <summary>The labels grow back as the rabbit goes from a quarter to half of the way to the next panel.</summary>
    public void changeScaleAcqisitionCarrot(float rabbitX)
    {
        float scale = Math.Clamp(Math.Abs(x - rabbitX) / (_halfSelectRange * 0.5f) - 1, 0, 1);
        foreach (var label in _labels)
            label.LocalScale = new(scale);
    }
}
