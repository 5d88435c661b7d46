namespace Burrowbound.Engine;

/// <summary>
/// The declaration of an object with its components and children: a scene's root, or a template to make copies of.
/// Components are created, started and updated in the order in which they are declared.
/// </summary>
public sealed class Node(string name, params IEnumerable<Node> children)
{
    private readonly List<Node> _children = [.. children];
    private readonly List<(Type Type, Func<Component> Create)> _components = [];
    private readonly List<Action<SceneObject>> _placement = [];
    private readonly List<Action<SceneObject>> _settings = [];

    public string Name { get; private set; } = name;

    public Node Named(string name)
    {
        Name = name;
        return this;
    }

    public Node Add(params IEnumerable<Node> nodes)
    {
        _children.AddRange(nodes);
        return this;
    }

    /// <summary>
    /// Adds a component, unless the node has one of that type, and gives it its settings. Settings are applied when the
    /// whole tree stands and before any component is created, so they can point at other objects.
    /// </summary>
    public Node With<T>(Action<T>? settings = null) where T : Component, new()
    {
        if (!_components.Exists(component => component.Type.IsAssignableTo(typeof(T))))
            _components.Add((typeof(T), static () => new T()));
        return settings is null ? this : Set(settings);
    }

    /// <summary>Adds a component whose class is chosen by the caller.</summary>
    public Node With<T>(Func<T> create) where T : Component
    {
        _components.Add((typeof(T), create));
        return this;
    }

    /// <summary>More settings for the first component of that type on this node or below it.</summary>
    public Node Set<T>(Action<T> settings) where T : class
    {
        _settings.Add(built => settings(built.Require<T>()));
        return this;
    }

    /// <summary>The position, which on a screen counts from the anchor.</summary>
    public Node At(float x, float y) => Place(built =>
    {
        if (built.Rect is { } rect)
            rect.AnchoredPosition = new(x, y);
        else
            built.LocalPosition = new(x, y);
    });

    public Node Size(float width, float height) => PlaceRect(rect => rect.SizeDelta = new(width, height));

    /// <summary>Pins the node to a point of its parent (see <see cref="Anchors"/>). The pivot stays in the middle.</summary>
    public Node Anchor(Vector2 anchor) => PlaceRect(rect => rect.AnchorMin = rect.AnchorMax = anchor);

    public Node Anchor(Vector2 min, Vector2 max) => PlaceRect(rect => (rect.AnchorMin, rect.AnchorMax) = (min, max));

    public Node Pivot(Vector2 pivot) => PlaceRect(rect => rect.Pivot = pivot);

    public Node Stretch(float margin = 0) => Stretch(margin, margin, margin, margin);

    public Node Stretch(float left, float top, float right, float bottom) =>
        PlaceRect(rect => rect.Stretch(left, top, right, bottom));

    public Node Scale(float scale) => Scale(scale, scale);

    public Node Scale(float x, float y) => Place(built => built.LocalScale = new(x, y));

    public Node Rotate(float degrees) => Place(built => built.LocalRotation = degrees);

    public Node Tagged(string tag) => Place(built => built.Tag = tag);

    public Node Hidden() => Place(built => built.Active = false);

    /// <summary>Whether this node or one below it declares a component of that type.</summary>
    public bool Holds<T>() =>
        _components.Exists(component => component.Type.IsAssignableTo(typeof(T))) || _children.Exists(child => child.Holds<T>());

    /// <summary>Makes a copy under the parent, or else in the active scene. It is prepared before its components are created.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        var built = BuildDormant([this], parent, Run.Scenes.Active)[0];
        prepare?.Invoke(built);
        SceneObject.Wake(built);
        return built;
    }

    public T Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).Require<T>();

    internal static SceneObject[] BuildDormant(Node[] nodes, SceneObject? parent, Scene scene)
    {
        List<(Node Node, SceneObject Built)> all = [];
        SceneObject[] roots = [.. nodes.Select(node => node.Build(parent, scene, dormant: true, all))];
        foreach (var (node, built) in all)
            node._settings.ForEach(apply => apply(built));
        return roots;
    }

    private SceneObject Build(SceneObject? parent, Scene scene, bool dormant, List<(Node, SceneObject)> all)
    {
        var built = new SceneObject(Name, parent, scene, dormant);
        _components.ForEach(component => built.Add(component.Create()));
        _placement.ForEach(apply => apply(built));
        _children.ForEach(child => child.Build(built, scene, dormant: false, all));

        // Children come first, so that an outer node has the last word on a themed piece's settings.
        all.Add((this, built));
        return built;
    }

    private Node Place(Action<SceneObject> apply)
    {
        _placement.Add(apply);
        return this;
    }

    private Node PlaceRect(Action<UiRect> apply) => Place(built => apply(built.Rect ?? built.Add<UiRect>()));
}
