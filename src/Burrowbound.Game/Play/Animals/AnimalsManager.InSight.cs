namespace Burrowbound.Game;

public sealed partial class AnimalsManager
{
    /// <summary>
    /// Until the walk, a figure that stands just in front of the rabbit's start, the burrow or another animal is seen
    /// through in turns (<see cref="SeenThrough"/>), so that the player reads both from the first view on, however the
    /// stage is framed: the one behind while it is clear, itself while it is whole. It is whole again for the walk.
    /// </summary>
    public void seeThroughFiguresInFront(bool beforeWalk)
    {
        int size = _panelManager.getGroundPanelSpawner()._stageSize;
        var animals = getAnimals().ToList();
        var matters = _panelManager.getGroundPanels().Where(panel => panel is Start or Goal).Select(panel => panel!._no)
            .Concat(animals.Select(animal => animal._nowOnPanel?._no ?? -1)).Where(no => no >= 0).ToHashSet();
        foreach (var animal in animals)
        {
            bool inFront = beforeWalk && animal._nowOnPanel is { } panel && coveredBehind(panel._no, size).Any(matters.Contains);
            var seen = animal.Owner.Get<SeenThrough>() ?? animal.Owner.Add(new SeenThrough());
            seen.setSeenThrough(inFront);
        }
    }

    /// <summary>The cells that a figure on the cell stands in front of: the two behind its sides and the one behind it.</summary>
    private static int[] coveredBehind(int no, int size)
    {
        int backLeft = GroundPanelSpowner.neighbourOf(no, Dir.BackLeft, size);
        return
        [
            backLeft, GroundPanelSpowner.neighbourOf(no, Dir.BackRight, size),
            backLeft < 0 ? -1 : GroundPanelSpowner.neighbourOf(backLeft, Dir.BackRight, size),
        ];
    }
}
