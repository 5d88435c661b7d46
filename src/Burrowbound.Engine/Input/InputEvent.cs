/*
 * Defines the kinds of input and keeps the state of keys and buttons. Changes last from Set until
 * the next BeginFrame, which must therefore run before a frame's events are applied, while held
 * state carries over.
 */
namespace Burrowbound.Engine;

public enum Key { Escape, Control, Enter, Backspace, Delete, Left, Right }

public enum MouseButton { Left, Right, Middle }

internal enum InputKind { Press, Move, Release, Other }

/// <summary>Something that the host reported, waiting for its frame.</summary>
internal readonly record struct InputEvent(InputKind Kind, Action Apply);

/// <summary>Which keys or buttons are held, and which changed in this frame.</summary>
public sealed class Switches<T> where T : struct, Enum
{
    private readonly HashSet<T> _held = [];
    private readonly HashSet<T> _pressed = [];
    private readonly HashSet<T> _released = [];

    public bool IsHeld(T which) => _held.Contains(which);

    public bool WasPressed(T which) => Run.Clock.IsInputStep && _pressed.Contains(which);

    public bool WasReleased(T which) => Run.Clock.IsInputStep && _released.Contains(which);

    internal void Set(T which, bool down)
    {
        // Add and Remove return false when nothing changes, so a repeated key-down is not a new
        // press.
        if (down ? _held.Add(which) : _held.Remove(which))
            (down ? _pressed : _released).Add(which);
    }

    internal void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
    }

    /// <summary>
    /// Lets go of everything without recording a release.
    /// </summary>
    internal void Forget() => _held.Clear();
}
