namespace Burrowbound.Game;

/// <summary>Runs straight on or straight back, and never takes a corner.</summary>
public sealed class WildBoar : Animal
{
    protected override NextMoveData? chooseMove(NextMoveData last)
    {
        var back = last._dir.opposite();
        var found = getNextDestinationPanel(last);
        if (found is null || found._dir == last._dir || found._dir == back)
            return found;
        return getNextDestinationPanel(last with { _dir = back }) is { } retreat && retreat._dir == back ? retreat : null;
    }
}
