namespace Burrowbound.Engine;

/// <summary>The shown canvases: their order, and what lies under a point.</summary>
public sealed class UiSystem
{
    private readonly List<SceneObject> _hits = [];

    public Font? DefaultFont { get; set; }

    /// <summary>The field that typed text goes to.</summary>
    public InputField? Focused { get; internal set; }

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>Every object under the point that takes pointers, front first.</summary>
    public List<SceneObject> RaycastAll(Vector2 screenPoint) => [.. Hits(screenPoint)];

    public SceneObject? Raycast(Vector2 screenPoint) => Hits(screenPoint) is [var front, ..] ? front : null;

    /// <summary>
    /// Whether the first is drawn after the second, and so lies in front of it where they meet: by their canvases'
    /// order, and on one canvas by the order of the tree, in which what lies below an object is drawn after it.
    /// </summary>
    public bool IsDrawnAfter(SceneObject front, SceneObject back)
    {
        var (frontCanvas, backCanvas) = (front.GetAbove<Canvas>(), back.GetAbove<Canvas>());
        if (frontCanvas != backCanvas)
        {
            var sorted = SortedCanvases();
            return sorted.IndexOf(frontCanvas!) > sorted.IndexOf(backCanvas!);
        }
        var (frontPath, backPath) = (PathFromRoot(front), PathFromRoot(back));
        int depth = 0;
        while (depth < frontPath.Count && depth < backPath.Count && frontPath[depth] == backPath[depth])
            depth++;
        if (depth == frontPath.Count || depth == backPath.Count)
            return frontPath.Count > backPath.Count;
        return frontPath[depth].SiblingIndex > backPath[depth].SiblingIndex;
    }

    private static List<SceneObject> PathFromRoot(SceneObject member)
    {
        List<SceneObject> path = [];
        for (var above = member; above is not null; above = above.Parent)
            path.Add(above);
        path.Reverse();
        return path;
    }

    /// <summary>Back to front.</summary>
    internal List<Canvas> SortedCanvases()
    {
        Canvases.Sort(static (a, b) =>
            (!a.SortsInWorld, a.SortingOrder, a.CreationOrder).CompareTo((!b.SortsInWorld, b.SortingOrder, b.CreationOrder)));
        return Canvases;
    }

    private static bool IsBlockedFromAbove(SceneObject root) =>
        root.Parent?.GetAbove<CanvasGroup>() is { } group && (!group.BlocksRaycasts || IsBlockedFromAbove(group.Owner));

    /// <summary>Whether a fade has taken it wholly out of sight, so that it is not drawn either.</summary>
    private static bool IsFadedOut(SceneObject member) => member.Pose.Alpha <= 0 || member.Get<CanvasGroup>() is { Alpha: <= 0 };

    private static bool IsFadedOutFromAbove(SceneObject root)
    {
        for (var above = root.Parent; above is not null; above = above.Parent)
        {
            if (IsFadedOut(above))
                return true;
        }
        return false;
    }

    // What cannot be seen takes no pointer: the ray passes it by as the drawing does.
    private List<SceneObject> Hits(Vector2 point)
    {
        _hits.Clear();
        foreach (var canvas in SortedCanvases())
        {
            if (!IsBlockedFromAbove(canvas.Owner) && !IsFadedOutFromAbove(canvas.Owner))
                Collect(canvas.Owner, canvas.Owner.WorldMatrix, point);
        }
        _hits.Reverse();
        return _hits;
    }

    private void Collect(SceneObject member, Matrix3x2 matrix, Vector2 point)
    {
        if (IsFadedOut(member))
            return;
        bool isTarget = false;
        foreach (var component in member.ComponentList)
        {
            if (component.IsShown && component is IRaycastFilter filter && !filter.Accepts(point))
                return;
            isTarget |= component is Graphic { IsShown: true, RaycastTarget: true };
        }
        if (isTarget && member.Rect!.Local.Contains(matrix.Untransform(point)))
            _hits.Add(member);

        foreach (var child in member.ChildList)
        {
            if (child.Active && child.Canvas is null)
                Collect(child, child.LocalMatrix * matrix, point);
        }
    }
}
