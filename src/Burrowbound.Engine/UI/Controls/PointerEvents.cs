/*
 * Passes presses and releases on as events without the finger, whether or not the control is
 * interactable.
 */
namespace Burrowbound.Engine;

/// <summary>Presses and releases as plain events.</summary>
public sealed class PointerEvents : Control
{
    public event Action? Down;
    public event Action? Up;

    public override void OnPointerDown(Finger finger) => Down?.Invoke();

    public override void OnPointerUp(Finger finger) => Up?.Invoke();
}
