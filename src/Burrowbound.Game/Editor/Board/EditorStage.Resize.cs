/*
 * Empties, resizes and refills the board. recreateStage renumbers or removes grounds, routes and
 * links through grow or shrink, then drops the animals and items that do not stay, and stores the
 * new size last. Both ways must leave the grounds in number order and the routes in connect order,
 * because connectPanel pairs them by position. setGroundPanelsFromData leaves cells without a
 * record as they are, so it relies on a cleared board.
 */
namespace Burrowbound.Game;

public sealed partial class EditorStage
{
    /// <summary>Empties every cell and route and forgets the history, as before an import.</summary>
    public void allClearStage()
    {
        for (int i = 0; i < _groundObjectList.Count; i++)
            changeGroundPanel(emptyTemplate, _groundObjectList[i]).resetConnectPanelNo();
        // changeRoutePanel replaces an entry of this very list, so the loop walks a copy;
        // enumerating the list itself would throw.
        foreach (var route in _routeObjectList.ToList())
            changeRoutePanel(route, false);
        _animalObjectList.ForEach(animal => animal.delete());
        _animalObjectList.Clear();
        _itemObjectList.ForEach(item => item.delete());
        _itemObjectList.Clear();
        connectPanel(_stageSize);
        deleteHistory();
    }

    /// <summary>Grows or shrinks the board from its far edges. Whatever stays keeps its object, its place and its links.</summary>
    public void recreateStage(int lastSize, int newSize)
    {
        if (lastSize != newSize)
        {
            if (newSize > lastSize)
                grow(lastSize, newSize);
            else
                shrink(lastSize, newSize);
            // updateInfo is asked only now, when the grounds already have their new numbers or are
            // gone.
            _animalObjectList.RemoveAll(animal => !keep(animal.updateInfo(), animal.Owner));
            _itemObjectList.RemoveAll(item => !keep(item.updateInfo(), item.Owner));
        }
        _stageSize = newSize;
    }

    /// <summary>Fills the cells from a file's records, which the export writes in ascending order.</summary>
    public void setGroundPanelsFromData(List<GroundEditObject.Info> records)
    {
        // Cells and records are walked together: with records for cells 0 and 2, cell 1 is passed
        // over. A record whose cell has already gone by never matches and holds up those after it.
        int next = 0;
        for (int i = 0; i < _groundObjectList.Count && next < records.Count; i++)
        {
            var record = records[next];
            if (_groundObjectList[i]._info._panelNo != record._panelNo)
                continue;
            // Counted before the identifier is looked up, so an unknown one costs only its own
            // cell.
            next++;
            string id = StageDataIO.idOf(record._panelID);
            if (_stageObjectCanvas.getEditStageObject(StageObjectType.Ground, id) is not { } template)
                continue;
            record._panelID = id;
            var ground = changeGroundPanel(template, _groundObjectList[i]);
            ground.setInfo(record);
            // Both neighbours have higher numbers, so each route is handled once, from its first
            // cell.
            foreach (var side in new[] { Dir.BackLeft, Dir.BackRight })
            {
                int neighbour = record._connectPanelNo[(int)side];
                if (neighbour != -1 && searchRoutePanelFromConnectNo([i, neighbour]) is { } route)
                    changeRoutePanel(route, true);
            }
        }
    }

    private static bool keep(bool stays, SceneObject owner)
    {
        if (!stays)
            owner.Destroy();
        return stays;
    }

    /// <summary>
    /// Keeps row and column: number / lastSize is the row, and each row before it changes length by
    /// the difference. From 5 to 6, cell 7 (row 1, column 2) becomes 7 + 1 × 1 = 8.
    /// </summary>
    private static int renumber(int number, int lastSize, int newSize) => number + number / lastSize * (newSize - lastSize);

    private void grow(int lastSize, int newSize)
    {
        foreach (var ground in _groundObjectList)
        {
            ground._info._panelNo = renumber(ground._info._panelNo, lastSize, newSize);
            var links = ground._info._connectPanelNo;
            for (int side = 0; side < links.Length; side++)
                links[side] = links[side] == -1 ? -1 : renumber(links[side], lastSize, newSize);
        }
        // From 5 to 6, kept grounds take 25 of the 36 places and empty ones fill 11. Kept grounds
        // need not move, since a position depends on row and column alone.
        var grounds = new GroundEditObject?[newSize * newSize];
        _groundObjectList.ForEach(ground => grounds[ground._info._panelNo] = ground);
        for (int cell = 0; cell < grounds.Length; cell++)
            grounds[cell] ??= createGround(emptyTemplate, cell, newSize);
        _groundObjectList.Clear();
        _groundObjectList.AddRange(grounds!);

        // The routes that stay keep their objects; the new ones are slotted in at their place in the connect order.
        var byPlace = _routeObjectList.ToDictionary(route => (renumber(route._panelNo[0], lastSize, newSize), route._spriteNumber));
        _routeObjectList.Clear();
        for (int cell = 0; cell < grounds.Length; cell++)
        {
            foreach (int type in routeTypesAt(cell, newSize))
            {
                _routeObjectList.Add(byPlace.TryGetValue((cell, type), out var kept)
                    ? kept
                    : createRoute(_stageObjectCanvas.getRouteObject(type)!, cell, newSize, type));
            }
        }
        connectPanel(newSize);
    }

    private void shrink(int lastSize, int newSize)
    {
        // Expects numbers of the old board. From 5 to 4, cell 9 (row 1, column 4) goes, while cell
        // 10 (row 2, column 0) becomes 8.
        bool outside(int number) => number % lastSize >= newSize || number / lastSize >= newSize;
        _groundObjectList.RemoveAll(ground => !keep(!outside(ground._info._panelNo), ground.Owner));
        foreach (var ground in _groundObjectList)
        {
            ground._info._panelNo = renumber(ground._info._panelNo, lastSize, newSize);
            var links = ground._info._connectPanelNo;
            for (int side = 0; side < links.Length; side++)
                links[side] = links[side] == -1 || outside(links[side]) ? -1 : renumber(links[side], lastSize, newSize);
        }
        // The routes still hold their old pairs here; connectPanel overwrites them, so it must
        // come after.
        _routeObjectList.RemoveAll(route => !keep(!route._panelNo.Any(outside), route.Owner));
        connectPanel(newSize);
    }
}
