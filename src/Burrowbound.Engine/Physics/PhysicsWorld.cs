namespace Burrowbound.Engine;

/// <summary>Queries over the shown colliders. A tag narrows a query to objects that bear it.</summary>
public sealed class PhysicsWorld
{
    internal List<Collider> Colliders { get; } = [];

    public Collider? At(Vector2 worldPoint, string? tag = null)
    {
        foreach (var collider in Colliders)
        {
            if ((tag is null || collider.Owner.Tag == tag) && collider.Contains(worldPoint))
                return collider;
        }
        return null;
    }

    /// <summary>What the main camera's ray through the screen point hits.</summary>
    public Collider? Raycast(Vector2 screenPoint, string? tag = null) =>
        Camera.Main is { } camera ? At(camera.ScreenToWorld(screenPoint), tag) : null;
}
