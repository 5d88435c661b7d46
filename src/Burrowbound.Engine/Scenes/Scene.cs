namespace Burrowbound.Engine;

public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>The first object of that name in this scene, hidden or not, which must exist.</summary>
    public SceneObject Child(string name) =>
        RootList.Find(root => root.Name == name)
        ?? RootList.Select(root => root.Find(name)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"Scene {Name} holds no \"{name}\".");

    /// <summary>The first component of that type in this scene, hidden or not, which must exist.</summary>
    public T Require<T>() where T : class =>
        RootList.Select(root => root.GetBelow<T>(includeHidden: true)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"Scene {Name} holds no {typeof(T).Name}.");

    public override string ToString() => Name;
}

public enum LoadMode
{
    /// <summary>Unloads every other scene.</summary>
    Replace,
    Additive,
}

/// <summary>A load or unload, which completes at the start of the next step.</summary>
public sealed class SceneOperation
{
    public bool IsDone { get; internal set; }
}
