/*
 * Swaps grounds and routes for copies of other templates and keeps the links between grounds in
 * step with the routes. A swap makes a new object, puts it in the old one's list slot and destroys
 * the old one, so callers must go on with the returned object. changeRoutePanel writes links
 * through setConnectGroundPanel, and autoSetRoutePanel uses both for the painted neighbours of a
 * cell, then reports to the history.
 */
namespace Burrowbound.Game;

public sealed partial class EditorStage
{
    /// <summary>Puts a copy of the template in the cell of the old ground, which keeps its links and what stands on it.</summary>
    public GroundEditObject changeGroundPanel(EditStageObject template, GroundEditObject last)
    {
        int number = last._info._panelNo;
        var ground = createGround(template, number, _stageSize);
        ground.setNextToPanelNo(last.getNextToPanelNo());
        (ground._putAnimal, ground._putItem) = (last._putAnimal, last._putItem);
        ground._info._connectPanelNo = last._info._connectPanelNo;
        // Whatever stands here is given the new ground before the old one is destroyed.
        if (ground._putAnimal)
            searchAnimalObject(number)?.updateGroundScript(ground);
        if (ground._putItem)
            searchItemObject(number)?.updateGroundScript(ground);
        int index = _groundObjectList.IndexOf(last);
        last.Owner.Destroy();
        _groundObjectList[index] = ground;
        return ground;
    }

    /// <summary>Shows a route on or off, and writes or clears the link of its two grounds.</summary>
    public RouteEditObject changeRoutePanel(RouteEditObject last, bool active)
    {
        // The base type survives each switch: type 1 takes template 3 when on and 1 when off, but
        // createRoute is told 1 both times.
        int type = last._spriteNumber;
        var template = _stageObjectCanvas.getRouteObject(active ? type + 2 : type)!;
        var route = createRoute(template, last._panelNo[0], _stageSize, type);
        route.setConnectGroundNo(last._panelNo);
        _routeObjectList[_routeObjectList.IndexOf(last)] = route;
        last.Owner.Destroy();
        setConnectGroundPanel(route._panelNo, active);
        return route;
    }

    /// <summary>A link is only written between two grounds that are not empty; clearing always happens.</summary>
    public void setConnectGroundPanel(int[] pair, bool connect)
    {
        // A pair that is off the board gives null, which fails the pattern, so nothing is written.
        if (getConnectGround(pair) is not [var first, var second])
            return;
        if (connect && (first.isEmpty || second.isEmpty))
            return;
        first.setConnectPanelNo(second._info._panelNo, connect);
        second.setConnectPanelNo(first._info._panelNo, connect);
    }

    /// <summary>After a paint or an erase: the routes to the painted neighbours follow, in the same history action.</summary>
    public void autoSetRoutePanel(int cell, bool active)
    {
        List<RouteEditObject> touching = [];
        List<int> others = [];
        getConnectObject(cell, ref touching, ref others);
        List<RouteEditObject> handled = [];
        List<bool> wasOn = [];
        foreach (int neighbour in _groundObjectList[cell].getNextToPanelNo())
        {
            int at = others.IndexOf(neighbour);
            if (neighbour == -1 || at < 0 || _groundObjectList[neighbour].isEmpty)
                continue;
            // touching and others run in parallel, so the neighbour's index in one finds its route
            // in the other.
            var route = touching[at];
            bool on = !route.isNoneObject();
            if (on != active)
                route = changeRoutePanel(route, active);
            // Matters for a route already in the wanted state, since changeRoutePanel, which also
            // writes the links, was not called for it.
            setConnectGroundPanel(route._panelNo, active);
            handled.Add(route);
            wasOn.Add(on);
        }
        _editorStageHistory.addHistoryAutoRoute(handled, wasOn, active);
    }

    /// <summary>
    /// Appends to both lists in connect order. On a 5 × 5 board, cell 7 gives the others 2, 6, 12
    /// and 8.
    /// </summary>
    public void getConnectObject(int cell, ref List<RouteEditObject> routes, ref List<int> others)
    {
        foreach (var route in _routeObjectList)
        {
            if (route._panelNo[0] == cell || route._panelNo[1] == cell)
            {
                routes.Add(route);
                others.Add(route._panelNo[0] == cell ? route._panelNo[1] : route._panelNo[0]);
            }
        }
    }

    public GroundEditObject[]? getConnectGround(int[] pair)
    {
        if (pair.Length != 2 || pair.Any(number => number < 0 || number >= _groundObjectList.Count))
            return null;
        return [_groundObjectList[pair[0]], _groundObjectList[pair[1]]];
    }

    public RouteEditObject? searchRoutePanelFromConnectNo(int[] pair) =>
        pair.Length != 2 ? null : _routeObjectList.Find(route => equalConnectNo(route._panelNo, pair));

    /// <summary>
    /// The order within a pair does not count: [7, 8] equals [8, 7].
    /// </summary>
    public static bool equalConnectNo(int[] a, int[] b) =>
        a.Length == 2 && b.Length == 2 && ((a[0] == b[0] && a[1] == b[1]) || (a[0] == b[1] && a[1] == b[0]));
}
