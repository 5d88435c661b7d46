namespace Burrowbound.Engine;

/// <summary>Builds scenes from their declarations, and finds objects in those that are loaded.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<Node[]>> _declarations = [];
    private readonly List<Scene> _loaded = [];
    private readonly Queue<(SceneOperation Operation, Action Work)> _pending = [];
    private Scene? _active;

    /// <summary>After the scene's components were created and shown, before any of them starts.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public IReadOnlyList<Scene> Loaded => _loaded;
    public IEnumerable<string> Names => _declarations.Keys;

    /// <summary>Where new root objects go: the scene last made active while it is loaded, else the oldest.</summary>
    public Scene Active
    {
        get => _active is { IsLoaded: true } ? _active : _loaded.FirstOrDefault() ?? Persistent;
        set => _active = value;
    }

    /// <summary>The root objects of every scene, those kept across scenes last.</summary>
    public IEnumerable<SceneObject> Roots => _loaded.Append(Persistent).SelectMany(scene => scene.RootList);

    internal Scene Persistent { get; } = new("") { IsLoaded = true };

    public void Declare(string name, Func<Node[]> roots) => _declarations[name] = roots;

    public bool IsDeclared(string name) => _declarations.ContainsKey(name);

    /// <summary>Loads the first scene. The hook runs when its objects exist and before any component is created.</summary>
    public void Launch(string name, Action? hook = null) => Build(name, LoadMode.Additive, hook);

    public SceneOperation Load(string name, LoadMode mode = LoadMode.Additive) => Queue(() => Build(name, mode));

    public SceneOperation Unload(Scene scene) => Queue(() => Remove(scene));

    /// <summary>Unloads the oldest scene of that name, if one is loaded.</summary>
    public SceneOperation Unload(string name) => Queue(() => Remove(GetScene(name)));

    public Scene? GetScene(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>The first shown object of that name.</summary>
    public SceneObject? Find(string name) =>
        Roots.Where(root => root.IsShown).SelectMany(root => root.Subtree()).FirstOrDefault(found => found.Name == name);

    public T? Find<T>(bool includeHidden = false) where T : class =>
        Roots.Where(root => includeHidden || root.IsShown)
            .Select(root => root.GetBelow<T>(includeHidden))
            .FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>(bool includeHidden = false) where T : class =>
        [.. Roots.Where(root => includeHidden || root.IsShown).SelectMany(root => root.GetAllBelow<T>(includeHidden))];

    internal void CompletePending()
    {
        // What these operations ask for in turn waits for the next step.
        for (int count = _pending.Count; count > 0; count--)
        {
            var (operation, work) = _pending.Dequeue();
            work();
            operation.IsDone = true;
        }
    }

    private SceneOperation Queue(Action work)
    {
        var operation = new SceneOperation();
        _pending.Enqueue((operation, work));
        return operation;
    }

    private void Build(string name, LoadMode mode, Action? hook = null)
    {
        if (!_declarations.TryGetValue(name, out var declaration))
        {
            Run.Log.Error($"There is no scene named \"{name}\".");
            return;
        }
        if (mode == LoadMode.Replace)
            _loaded.ToList().ForEach(Remove);

        var scene = new Scene(name) { IsLoaded = true };
        _loaded.Add(scene);
        var roots = Node.BuildDormant(declaration(), parent: null, scene);
        hook?.Invoke();
        SceneObject.Wake(roots);
        SceneLoaded?.Invoke(scene, mode);
    }

    private void Remove(Scene? scene)
    {
        if (scene is null || !_loaded.Remove(scene))
            return;
        scene.IsLoaded = false;
        while (scene.RootList.Count > 0)
            scene.RootList[0].Destroy();
        SceneUnloaded?.Invoke(scene);
    }
}
