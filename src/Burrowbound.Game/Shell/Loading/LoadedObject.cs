namespace Burrowbound.Game;

/// <summary>Runs an action in its first frame, and is gone.</summary>
public sealed class LoadedObject : Component
{
    private Action? _action;

    public void setAction(Action? action) => _action = action;

    protected override void OnUpdate()
    {
        _action?.Invoke();
        Owner.Destroy();
    }
}
