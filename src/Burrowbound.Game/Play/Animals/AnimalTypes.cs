namespace Burrowbound.Game;

public enum AnimalState
{
    Normal,

    /// <summary>In a thicket, where it cannot be caught.</summary>
    Hide,

    /// <summary>Eating.</summary>
    Stop,

    /// <summary>Carried along by a slide or a warp.</summary>
    Runaway,

    Die,
    Goal,
}

public enum AnimalAttribute { Normal, Big, Fly }

public enum AnimalEventType { None, FlontMove, Caught, Hunt, Hide, Stop, Goal }

/// <summary>One planned move: where to, and the way the animal faces on arrival.</summary>
public sealed record NextMoveData(PanelBehaviour _nextPanel, Dir _dir);
