namespace Burrowbound.Game;

/// <summary>
/// Where a piece of a screen draws once its opening is over: the box around the pictures and texts that it shows,
/// whatever is still springing open. What a mask clips counts as the mask.
/// </summary>
public static class Footprint
{
    // Frames that merely touch, or share an outline's width, do not cut each other.
    private const float Touching = 4;

    public static Rect? of(SceneObject piece)
    {
        Rect? box = null;
        collect(piece);
        return box;

        void collect(SceneObject part)
        {
            foreach (var graphic in part.Components.OfType<Graphic>().Where(draws))
                box = box is { } sofar ? union(sofar, graphic.Rect.OnScreenAtRest) : graphic.Rect.OnScreenAtRest;
            if (part.Get<ClipMask>() is not null)
                return;
            foreach (var child in part.Children.Where(child => child.Active && child.Get<Canvas>() is null))
                collect(child);
        }
    }

    public static bool overlap(Rect a, Rect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Touching
        && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Touching;

    private static bool draws(Graphic graphic) => graphic.Enabled && graphic.Color.A > 0 && graphic is not Label { Text: "" };

    private static Rect union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new(min, Vector2.Max(a.Max, b.Max) - min);
    }
}
