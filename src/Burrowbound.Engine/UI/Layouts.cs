namespace Burrowbound.Engine;

/// <summary>Places the active children of its object, each time they may have changed.</summary>
public abstract class Layout : Component
{
    /// <summary>The rectangle takes the size of its content.</summary>
    public bool FitsContent { get; set; }

    public Vector2 Padding { get; set; }

    public abstract void Arrange();

    protected override void OnShow() => Arrange();

    protected override void OnLateUpdate() => Arrange();
}

/// <summary>A row or a column of children at their own sizes.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; set; }
    public float Gap { get; set; }

    /// <summary>Where the children gather in the rectangle: one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchors.Center;

    public override void Arrange()
    {
        var along = Vertical ? Vector2.UnitY : Vector2.UnitX;
        var content = -Gap * along;
        foreach (var child in Owner.ChildList)
        {
            if (child is { Active: true, Rect.Size: var size })
                content = Vector2.Max(content + (size + new Vector2(Gap)) * along, size * (Vector2.One - along));
        }
        if (FitsContent)
            Rect.Size = Vector2.Max(content, Vector2.Zero) + 2 * Padding;

        var area = Rect.Local;
        var corner = area.Min + Padding + (area.Size - 2 * Padding - content) * Alignment;
        float used = 0;
        foreach (var child in Owner.ChildList)
        {
            if (child is not { Active: true, Rect: { Size: var size } rect })
                continue;
            var slack = content - size;
            var offset = Vertical ? new Vector2(slack.X * Alignment.X, slack.Y - used) : new Vector2(used, slack.Y * Alignment.Y);
            child.LocalPosition = corner + offset + size * rect.Pivot;
            used += Vector2.Dot(size, along) + Gap;
        }
    }
}

/// <summary>Rows of equal cells, filled from the top left and centred between the sides. Fitting changes only the height.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    public override void Arrange()
    {
        var pitch = CellSize + Spacing;
        if (FitsContent)
        {
            int count = 0;
            foreach (var child in Owner.ChildList)
                count += child is { Active: true, Rect: not null } ? 1 : 0;
            int rows = (count + Columns - 1) / Columns;
            Rect.Size = Rect.Size with { Y = Math.Max(0, rows * pitch.Y - Spacing.Y) + 2 * Padding.Y };
        }

        var area = Rect.Local;
        var first = new Vector2(area.Center.X - (Columns * pitch.X - Spacing.X) / 2, area.Max.Y - Padding.Y - CellSize.Y);
        int index = 0;
        foreach (var child in Owner.ChildList)
        {
            if (child is not { Active: true, Rect: { } rect })
                continue;
            (int row, int column) = Math.DivRem(index++, Columns);
            rect.Size = CellSize;
            child.LocalPosition = first + pitch * new Vector2(column, -row) + CellSize * rect.Pivot;
        }
    }
}
