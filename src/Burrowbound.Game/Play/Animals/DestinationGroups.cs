namespace Burrowbound.Game;

/// <summary>The animals of this step by the panel they are heading for, each group in the order they joined it.</summary>
public sealed class DestinationGroups
{
    private readonly List<(Animal Animal, int PanelNo)> _entries = [];

    public void clear() => _entries.Clear();

    public void send(Animal animal, int panelNo)
    {
        _entries.RemoveAll(entry => entry.Animal == animal);
        _entries.Add((animal, panelNo));
    }

    /// <summary>The others, still on the board, whose step ends where this animal's does.</summary>
    public IEnumerable<Animal> companionsOf(Animal animal)
    {
        int panelNo = animal.getLastMoveData()._nextPanel._no;
        return _entries.Where(entry => entry.PanelNo == panelNo && entry.Animal != animal && entry.Animal._isLive)
            .Select(entry => entry.Animal);
    }
}
