namespace Burrowbound.Game;

/// <summary>Finds its way over the board: straight on, else right, else left, else back.</summary>
public abstract class OnStageMovingObject : Component
{
    private static readonly int[] QuarterTurnsToTry = [0, 1, -1, 2];

    /// <summary>Every neighbour that was considered, in order; none unless it was asked for.</summary>
    public List<PanelBehaviour>? _tryPassPanel { get; private set; }

    public void setRememberTryPassPanel() => _tryPassPanel = [];

    public void resetTryPassPanel() => _tryPassPanel?.Clear();

    /// <summary>The move that would follow the given one. The panel that it leads to hears of it as a TryPass.</summary>
    public NextMoveData? getNextDestinationPanel(NextMoveData data)
    {
        var (animal, origin) = ((Animal)this, data._nextPanel);
        var neighbours = origin.getNextToPanels();
        foreach (int turns in QuarterTurnsToTry)
        {
            var dir = data._dir.turned(turns);
            if (neighbours.FirstOrDefault(panel => panel is not null && directionOf(panel, origin) == dir) is not { } candidate)
                continue;
            _tryPassPanel?.Add(candidate);
            if (!origin.canPassFromDir(animal.has(AnimalAttribute.Fly), dir, candidate.getPassInfo())
                || !candidate.canPassFromAnimal(animal))
            {
                continue;
            }
            candidate.passEvent(StepTiming.TryPass, animal);
            return new(candidate, dir);
        }
        return null;
    }

    private static Dir? directionOf(PanelBehaviour panel, PanelBehaviour origin) =>
        (panel.Owner.Position - origin.Owner.Position) switch
        {
            { X: > 0, Y: < 0 } => Dir.Right,
            { X: < 0, Y: < 0 } => Dir.Left,
            { X: < 0, Y: > 0 } => Dir.BackLeft,
            { X: > 0, Y: > 0 } => Dir.BackRight,
            _ => null,
        };
}
