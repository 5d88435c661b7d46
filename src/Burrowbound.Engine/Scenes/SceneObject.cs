namespace Burrowbound.Engine;

/// <summary>A named place in a scene's tree that carries components.</summary>
public sealed partial class SceneObject
{
    private Scene _scene;
    private bool _dormant;

    /// <summary>Makes an empty, shown object under the parent, or else in the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, Run.Scenes.Active, dormant: false) { }

    internal SceneObject(string name, SceneObject? parent, Scene scene, bool dormant)
    {
        Name = name;
        Parent = parent;
        _scene = scene;
        _dormant = dormant;
        Siblings.Add(this);
        IsShown = ShouldBeShown;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => ChildList;
    public SceneObject Root => Parent?.Root ?? this;
    public Scene Scene => Root._scene;
    public bool IsDestroyed { get; private set; }

    /// <summary>This object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>This object and all above it are active.</summary>
    public bool IsShown { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal List<SceneObject> ChildList { get; } = [];

    private List<SceneObject> Siblings => Parent?.ChildList ?? _scene.RootList;
    private bool ShouldBeShown => Active && !_dormant && !IsDestroyed && (Parent?.IsShown ?? true);

    /// <summary>Moves under another object (none: to the scene's roots), keeping the local values unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;
        var position = Position;
        Move(parent, Scene);
        if (keepWorldPosition)
            Position = position;
    }

    /// <summary>Makes this a root object that outlives every scene.</summary>
    public void KeepAcrossScenes() => Move(null, Run.Scenes.Persistent);

    /// <summary>Hides and destroys this object and all below it, at once. Their fields can still be read.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        DestroyChildren();
        foreach (var component in ComponentList.ToArray())
            component.Destroy();
        Siblings.Remove(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in ChildList.ToArray())
            child.Destroy();
    }

    public bool IsAtOrBelow(SceneObject ancestor) => this == ancestor || (Parent?.IsAtOrBelow(ancestor) ?? false);

    /// <summary>The first object of that name below this one, hidden or not, nearer levels first. "A/B" is a B below an A.</summary>
    public SceneObject? Find(string name)
    {
        if (name.Split('/', 2) is [var first, var rest])
            return Find(first)?.Find(rest);
        for (var level = ChildList; level.Count > 0; level = [.. level.SelectMany(child => child.ChildList)])
        {
            if (level.Find(child => child.Name == name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/>, for an object that the declaration is known to hold.</summary>
    public SceneObject Child(string name) => Find(name) ?? throw new InvalidOperationException($"{this} holds no \"{name}\".");

    /// <summary>This object and all below it, depth first. Its own switch does not matter.</summary>
    public List<SceneObject> Subtree(bool includeHidden = false)
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject current)
        {
            found.Add(current);
            foreach (var child in current.ChildList)
            {
                if (includeHidden || child.Active)
                    Collect(child);
            }
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Lets newly built trees come to life: every component is created before any is shown.</summary>
    internal static void Wake(params ReadOnlySpan<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots)
        {
            root._dormant = false;
            root.Mark(affected);
        }
        Notify(affected);
    }

    private static void Notify(List<Component> affected)
    {
        foreach (var component in affected)
            component.CreateIfShown();
        foreach (var component in affected)
            component.SyncShown();
    }

    private void Move(SceneObject? parent, Scene scene)
    {
        Siblings.Remove(this);
        Parent = parent;
        _scene = scene;
        Siblings.Add(this);
        Refresh();
    }

    private void Refresh()
    {
        if (ShouldBeShown == IsShown)
            return;
        List<Component> affected = [];
        Mark(affected);
        Notify(affected);
    }

    private void Mark(List<Component> affected)
    {
        if (ShouldBeShown == IsShown)
            return;
        IsShown = !IsShown;
        affected.AddRange(ComponentList);
        if (!IsShown)
            ComponentList.ForEach(static component => component.StopRoutines());
        foreach (var child in ChildList)
            child.Mark(affected);
    }
}
