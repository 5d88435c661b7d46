namespace Burrowbound.Game;

public sealed partial class AnimalsManager
{
    /// <summary>How much of a big animal shows while it is seen through.</summary>
    private const float SeenThrough = 0.45f;

    /// <summary>
    /// Until the walk, a big animal that stands just in front of the rabbit's start or the burrow is seen through, so that
    /// the player sees both cells from the first view on, however the stage is framed. It is whole again for the walk.
    /// </summary>
    public void seeThroughBigAnimals(bool beforeWalk)
    {
        int size = _panelManager.getGroundPanelSpawner()._stageSize;
        var kept = _panelManager.getGroundPanels().Where(panel => panel is Start or Goal).Select(panel => panel!._no).ToHashSet();
        foreach (var animal in getAnimals())
        {
            bool hides = beforeWalk && animal.has(AnimalAttribute.Big) && animal._nowOnPanel is { } panel
                && coveredBehind(panel._no, size).Any(kept.Contains);
            animal.Owner.Pose = animal.Owner.Pose with { Alpha = hides ? SeenThrough : 1 };
        }
    }

    /// <summary>The cells that a tall figure on the cell stands in front of: the two behind its sides and the one behind it.</summary>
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
