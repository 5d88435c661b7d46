namespace Burrowbound.Game;

/// <summary>The four ways across the board, clockwise on screen from the lower right.</summary>
public enum Dir { Right, Left, BackLeft, BackRight }

public static class Dirs
{
    public const int Count = 4;

    /// <summary>The direction after that many quarter turns clockwise; a negative number turns the other way.</summary>
    public static Dir turned(this Dir dir, int quarters) => (Dir)((((int)dir + quarters) % Count + Count) % Count);

    public static Dir opposite(this Dir dir) => dir.turned(2);
}
