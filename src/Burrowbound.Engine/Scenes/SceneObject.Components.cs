namespace Burrowbound.Engine;

public sealed partial class SceneObject
{
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The rectangle of an object that is laid out on a screen.</summary>
    public UiRect? Rect { get; private set; }

    internal List<Component> ComponentList { get; } = [];
    internal Canvas? Canvas { get; private set; }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On a shown object the component is created and shown within this call, so set it up first.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component is Graphic or Engine.Canvas && Rect is null)
            Add<UiRect>();
        if (component is UiRect rect)
        {
            rect.AnchoredPosition = LocalPosition;
            Rect = rect;
        }
        Canvas ??= component as Canvas;

        component.Owner = this;
        ComponentList.Add(component);
        component.CreateIfShown();
        component.SyncShown();
        return component;
    }

    /// <summary>The first component of that type on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in ComponentList)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of that type on this object or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeHidden = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in ChildList)
        {
            if ((includeHidden || child.Active) && child.GetBelow<T>(includeHidden) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of that type on this object and below it, depth first.</summary>
    public List<T> GetAllBelow<T>(bool includeHidden = false) where T : class =>
        [.. Subtree(includeHidden).SelectMany(member => member.ComponentList).OfType<T>()];

    /// <summary>The nearest component of that type on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first component of that type on this object or below it, hidden or not, which must exist.</summary>
    public T Require<T>() where T : class =>
        GetBelow<T>(includeHidden: true) ?? throw new InvalidOperationException($"{this} holds no {typeof(T).Name}.");

    /// <summary>The component of that type on (or below) the named object below this one, which must exist.</summary>
    public T Require<T>(string name) where T : class => Child(name).Require<T>();

    internal void Detach(Component component)
    {
        ComponentList.Remove(component);
        if (component == Canvas)
            Canvas = null;
    }
}
