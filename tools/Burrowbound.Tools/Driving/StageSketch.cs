/*
 * Builds a stage file in memory from rows of text. The constructor sets the board size, camera and
 * ground panels, and the chained methods then append animals, items, gimmicks and hints to that
 * same file. Panel numbers count row by row across a square board, so callers must number by its
 * side, not by the length of a written row.
 */
using StageFile = Burrowbound.Game.StageDataIO.StageDataBuffer;

namespace Burrowbound.Tools;

/// <summary>
/// A small stage written as rows of panel identifiers, with "." for an empty cell and the leading zeros left out.
/// Neighbours are connected. Along a row is <see cref="Dir.BackRight"/>, and towards the next row is <see cref="Dir.BackLeft"/>.
/// </summary>
public sealed class StageSketch
{
    /// <summary>
    /// The order fixes which slot of the connection list each neighbour takes; a missing one keeps
    /// its slot as -1.
    /// </summary>
    private static readonly (int Rows, int Columns)[] Sides = [(-1, 0), (0, -1), (1, 0), (0, 1)];

    public StageSketch(params string[] rows)
    {
        string[][] cells = [.. rows.Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
        // The longer dimension sets the side: two rows of three cells give 3, so row 1, column 2
        // is panel 5. Passing no rows throws here.
        int size = File._stageSize = Math.Max(cells.Length, cells.Max(row => row.Length));
        // Centres on the written rows; two rows of three give panel 1 and zoom 29.
        File._cameraData = new() { _panelNo = (cells.Length - 1) / 2 * size + size / 2, _zoom = 20 + 3 * size };
        File._groundPanelData._list =
        [
            .. from row in Enumerable.Range(0, cells.Length)
               from column in Enumerable.Range(0, cells[row].Length)
               where NumberAt(row, column) >= 0
               select new GroundPanelSpowner.FileInfo
               {
                   _panelNo = NumberAt(row, column),
                   _panelID = cells[row][column].PadLeft(4, '0'),
                   _connectPanelNo = [.. Sides.Select(side => NumberAt(row + side.Rows, column + side.Columns))],
               },
        ];

        // Indexes outside the rows, negative ones included, yield null and so -1, which keeps
        // edges from wrapping into the next row.
        int NumberAt(int row, int column) =>
            cells.ElementAtOrDefault(row)?.ElementAtOrDefault(column) is null or "." ? -1 : row * size + column;
    }

    public StageFile File { get; } = new();

    public StageSketch Rabbit(int panelNo, Dir dir = Dir.BackRight) => Animal(AnimalTemplate.RabbitId, panelNo, dir);

    public StageSketch Animal(string id, int panelNo, Dir dir = Dir.BackRight) =>
        Add(File._animalData._list, new() { _animalID = id, _panelNo = panelNo, _dir = dir });

    public StageSketch Item(string id, int panelNo) => Add(File._itemData._list, new() { _itemID = id, _panelNo = panelNo });

    /// <summary>Puts a gimmick on the icon bar.</summary>
    public StageSketch Offer(string id, int stock = 1) => Add(File._setPanelData._list, new() { _panelID = id, _num = stock });

    public StageSketch Hint(string id, int panelNo) => Add(File._hintData._list, new() { _panelID = id, _panelNo = panelNo });

    /// <summary>A board that holds every kind of panel, animal and item once.</summary>
    public static StageSketch OfEverything()
    {
        const int size = 7;
        string[] kinds = [.. PanelTemplates.All.Select(kind => kind._id)];
        // Kinds take the odd cells (1, 3, 5), leaving the even ones as free ground; 49 cells have
        // room for 24 kinds.
        var cells = Enumerable.Range(0, size * size).Select(no => no % 2 == 1 ? kinds.ElementAtOrDefault(no / 2) : null);
        var rows = cells.Select(id => id ?? PanelTemplates.FreeGround).Chunk(size);
        var sketch = new StageSketch([.. rows.Select(row => string.Join(' ', row))]);
        // Animals stand on 0, 4, 8 and items on 2, 6, 10, so they never share a panel.
        foreach (var (index, animal) in AnimalTemplate.All.Index())
            sketch.Animal(animal.Id, 4 * index, Dir.Left);
        foreach (var (index, item) in ItemTemplate.All.Index())
            sketch.Item(item.Id, 4 * index + 2);
        return sketch;
    }

    private StageSketch Add<T>(List<T> list, T record)
    {
        list.Add(record);
        return this;
    }
}
