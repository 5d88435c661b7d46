namespace Burrowbound.Engine;

/// <summary>One pointer, from its press to its release. Afterwards its position reads zero.</summary>
public sealed class Finger
{
    internal Finger(int id, Vector2 position, bool isVirtual) => (Id, Position, PressPosition, IsVirtual) = (id, position, position, isVirtual);

    /// <summary>Never used twice in a run.</summary>
    public int Id { get; }

    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; }

    /// <summary>One of the pair that stands for a right drag or the wheel. It makes gestures but presses nothing.</summary>
    public bool IsVirtual { get; }

    /// <summary>What it is over now: the front object of the UI, else a collider's object.</summary>
    public SceneObject? Target => Run.Ui.Raycast(Position) ?? Run.Physics.Raycast(Position)?.Owner;

    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Draggable { get; set; }
    internal bool IsDragging { get; set; }
}
