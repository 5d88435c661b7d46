/*
 * Holds the stage editor's board, builds it and works out which cells and routes belong together.
 * init must come first, since it brings the palette that supplies the templates; createStage then
 * makes the grounds, the routes and, through connectPanel, their pairs. The four object lists are
 * the shared state, which the class's other methods read, replace and trim. connectPanel,
 * neighboursOf and routeTypesAt must agree on the order of the routes.
 */
namespace Burrowbound.Game;

/// <summary>
/// The board that the stage editor edits: N × N cells numbered row × N + column, a route between every two neighbours
/// behind each other, and the animals and items on the cells. The grounds' list index is always their number, and the
/// routes run in connect order: for each cell, its Left route and then its Right route.
/// </summary>
public sealed partial class EditorStage : Component
{
    public SceneObject _groudParentObject = null!;
    public SceneObject _routeParentObject = null!;
    public SceneObject _animalParentObject = null!;
    public SceneObject _itemParentObject = null!;
    public Vector2 _groundDistance = BoardNodes.Spacing;
    /// <summary>
    /// Half the ground spacing, which puts a route midway between its two cells; change both
    /// together.
    /// </summary>
    public Vector2 _routeDistance = BoardNodes.Spacing / 2;
    public Vector2 _animalOffset;
    public Vector2 _itemOffset;
    public List<StageRule> _stageRules = [];
    public List<PutObjectRule> _putObjectRules = [];
    public EditorStageHistory _editorStageHistory = null!;

    public StageObjectCanvas _stageObjectCanvas { get; private set; } = null!;
    public GimmickIconCanvas _gimmickIconCanvas { get; private set; } = null!;

    private readonly List<GroundEditObject> _groundObjectList = [];
    private readonly List<RouteEditObject> _routeObjectList = [];
    private readonly List<AnimalEditObject> _animalObjectList = [];
    private readonly List<ItemEditObject> _itemObjectList = [];

    public int _stageSize { get; set; } = 5;

    public enum StageObjectType { Ground, Route, Animal, Item, None }

    public void init(StageObjectCanvas palette, GimmickIconCanvas icons, InfoCanvas info)
    {
        (_stageObjectCanvas, _gimmickIconCanvas) = (palette, icons);
        _editorStageHistory.init(palette, info, this);
        // createStage appends, so a leftover entry would shift the indexes away from the cell
        // numbers.
        _groundObjectList.Clear();
        _routeObjectList.Clear();
        _animalObjectList.Clear();
        _itemObjectList.Clear();
    }

    public void createStage()
    {
        // All grounds come first, because createRoute reads the position of its first ground from
        // the list.
        int size = _stageSize;
        for (int cell = 0; cell < size * size; cell++)
            _groundObjectList.Add(createGround(emptyTemplate, cell, size));
        for (int cell = 0; cell < size * size; cell++)
        {
            foreach (int type in routeTypesAt(cell, size))
                _routeObjectList.Add(createRoute(_stageObjectCanvas.getRouteObject(type)!, cell, size, type));
        }
        connectPanel(size);
    }

    /// <summary>
    /// Hands out the live list, so what a caller changes in it changes the board.
    /// </summary>
    public List<GroundEditObject> getGroundEditObjectList() => _groundObjectList;

    public List<RouteEditObject> getRouteEditObjectList() => _routeObjectList;

    public List<AnimalEditObject> getAnimalEditObjectList() => _animalObjectList;

    public List<ItemEditObject> getItemEditObjectList() => _itemObjectList;

    public void deleteHistory() => _editorStageHistory.deleteHistory();

    /// <summary>Gives every ground its neighbours and every route its pair, for a board of that size.</summary>
    public void connectPanel(int size)
    {
        // Advances through the route list in step with the cells. BackLeft must come before
        // BackRight, as routeTypesAt yields Left before Right; otherwise routes would get each
        // other's pairs.
        int route = 0;
        for (int i = 0; i < size * size && i < _groundObjectList.Count; i++)
        {
            int[] next = neighboursOf(i, size);
            var ground = _groundObjectList[i];
            ground.setNextToPanelNo(next);
            foreach (var side in new[] { Dir.BackLeft, Dir.BackRight })
            {
                if (next[(int)side] != -1 && route < _routeObjectList.Count)
                    _routeObjectList[route++].setConnectGroundNo([ground._info._panelNo, next[(int)side]]);
            }
        }
    }

    /// <summary>
    /// Indexed by Dir, with -1 past an edge. On a 5 × 5 board, cell 7 has Right 2, Left 6, BackLeft
    /// 12 and BackRight 8, while cell 0 has only BackLeft 5 and BackRight 1.
    /// </summary>
    public static int[] neighboursOf(int cell, int size)
    {
        int[] next = [-1, -1, -1, -1];
        if (cell / size != 0)
            next[(int)Dir.Right] = cell - size;
        if (cell % size != 0)
            next[(int)Dir.Left] = cell - 1;
        if (cell + size < size * size)
            next[(int)Dir.BackLeft] = cell + size;
        if (cell % size < size - 1)
            next[(int)Dir.BackRight] = cell + 1;
        return next;
    }

    /// <summary>Left joins a cell to the one a row behind, Right to the next in its row; neither leaves the board.</summary>
    public static IEnumerable<int> routeTypesAt(int cell, int size)
    {
        // On a 5 × 5 board, cell 4 yields only Left, cell 20 only Right and cell 24 nothing.
        if (cell / size + 1 != size)
            yield return (int)RouteEditObject.RoutePanelType.Left;
        if (cell % size + 1 != size)
            yield return (int)RouteEditObject.RoutePanelType.Right;
    }

    private GroundEditObject emptyTemplate =>
        (GroundEditObject)_stageObjectCanvas.getEditStageObject(StageObjectType.Ground, GroundEditObject.EmptyID)!;

    private GroundEditObject createGround(EditStageObject template, int cell, int size)
    {
        var (row, column) = Math.DivRem(cell, size);
        // Counts the steps towards the back, and the order falls by 3 with each. In row 1, column
        // 2, s is 3: the ground gets -14, its routes -16 and a ground one step behind -17.
        int s = row + column;
        var ground = template._template.Instantiate<GroundEditObject>(_groudParentObject);
        ground.Owner.Position = _groundDistance * new Vector2(column - row, s);
        ground.init(-3 * s - 5, _stageObjectCanvas, cell);
        return ground;
    }

    private RouteEditObject createRoute(EditStageObject template, int cell, int size, int type)
    {
        var (row, column) = Math.DivRem(cell, size);
        var route = template._template.Instantiate<RouteEditObject>(_routeParentObject);
        var first = _groundObjectList[cell].Owner.Position;
        // 2 * type - 1 is -1 for type 0 and 1 for type 1, so the two routes of a cell go to
        // opposite sides, equally far back.
        route.Owner.Position = first + new Vector2(_routeDistance.X * (2 * type - 1), _routeDistance.Y);
        route.init(-3 * (row + column) - 7, _stageObjectCanvas, type);
        return route;
    }
}
