namespace Burrowbound.Game;

/// <summary>
/// Gives everything on the board its sorting order. There are three layers (tiles, what stands on them, marks), and in each
/// a diagonal nearer the viewer covers those behind it. Every list of kinds runs from front to back.
/// </summary>
public sealed class RenderOrderManager : Component
{
    private const string AnimalSlot = nameof(Animal);

    private static readonly PerRun<RenderOrderManager?> _instance = new();

    public string[] _frontAnimalList = [];

    /// <summary>"Animal" stands for every animal with what it carries. A kind's second entry is its back part.</summary>
    public string[] _onPanelList = [];

    public string[] _basePanelList = [];
    public string[] _animalList = [];

    /// <summary>"Animal" stands for the carrier. A kind's second entry is its back part.</summary>
    public string[] _equipList = [];

    private string[] _onPanelAllList = [];
    private int _stageSize;

    /// <summary>The highest and the lowest order of the marks.</summary>
    public int[] _frontAnimalClampOrder { get; private set; } = new int[2];

    /// <summary>The highest order of the tiles, and one below their lowest.</summary>
    public int[] _basePanelClampOrder { get; private set; } = new int[2];

    // A band holds the whole list: were it any narrower, a tree would be drawn behind the animal that stands behind it.
    private int bandWidth => _onPanelAllList.Length;

    public static RenderOrderManager getInstance() =>
        _instance.Value ?? throw new InvalidOperationException("The scene has no RenderOrderManager.");

    public void setBaseOrder(int size)
    {
        _stageSize = size;
        int diagonals = 2 * size - 1;
        _frontAnimalClampOrder = [_frontAnimalList.Length * diagonals, 1];
        _basePanelClampOrder = [-diagonals * bandWidth, -diagonals * (bandWidth + _basePanelList.Length)];
    }

    public int getFrontAnimalOrder(string className, int panelNo) =>
        orderIn(_frontAnimalList, _frontAnimalClampOrder[0], className, panelNo);

    public int getOnPanelOrder(string className, int panelNo, bool front) =>
        _onPanelList.Contains(className) || _animalList.Contains(className)
            ? orderIn(_onPanelAllList, 0, className, panelNo, front)
            : 0;

    public int getBasePanelOrder(string className, int panelNo) =>
        orderIn(_basePanelList, _basePanelClampOrder[0], className, panelNo);

    /// <summary>How far in front of its carrier (behind it, if negative) a part of a carried item lies.</summary>
    public int getEquipDifferenceOrder(string className, bool front) =>
        placeIn(_equipList, className, front) is >= 0 and var place ? Array.IndexOf(_equipList, AnimalSlot) - place : 0;

    protected override void OnCreate()
    {
        _instance.Value = this;
        var animals = _animalList.SelectMany(animal => _equipList.Select(kind => kind == AnimalSlot ? animal : kind));
        _onPanelAllList = [.. _onPanelList.SelectMany(kind => kind == AnimalSlot ? animals : [kind])];
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this)
            _instance.Value = null;
    }

    private static int placeIn(string[] kinds, string className, bool front)
    {
        int first = Array.IndexOf(kinds, className);
        return front || first < 0 ? first : Array.IndexOf(kinds, className, first + 1);
    }

    private int orderIn(string[] kinds, int highest, string className, int panelNo, bool front = true)
    {
        int place = placeIn(kinds, className, front);
        int diagonal = panelNo / _stageSize + panelNo % _stageSize;
        return place < 0 ? 0 : highest - place - kinds.Length * diagonal;
    }
}
