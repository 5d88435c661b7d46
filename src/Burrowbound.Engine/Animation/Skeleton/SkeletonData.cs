namespace Burrowbound.Engine;

public sealed class SkeletonAnimation
{
    public required float Duration { get; init; }
    public Dictionary<string, Motion> Bones { get; init; } = [];
}

/// <summary>A cut-out figure: its skins and its named animations.</summary>
public sealed class SkeletonData : IPreparable
{
    internal SkeletonData(string name, float scale, Dictionary<string, Skin> skins, Dictionary<string, SkeletonAnimation> animations) =>
        (Name, Scale, Skins, Animations) = (name, scale, skins, animations);

    public string Name { get; }
    public IReadOnlyDictionary<string, SkeletonAnimation> Animations { get; }
    public IEnumerable<string> SkinNames => Skins.Keys;

    internal float Scale { get; }
    internal Dictionary<string, Skin> Skins { get; }
    internal Skin DefaultSkin => Skins.GetValueOrDefault("default") ?? Skins.Values.First();

    public bool HasSkin(string name) => Skins.ContainsKey(name);

    public void Prepare()
    {
        foreach (var part in Skins.Values.SelectMany(skin => skin.Parts))
            part.Drawing?.Prepare();
    }
}

/// <summary>A bone with what is drawn on it. The parent is an index into the skin's parts, or -1 for the root.</summary>
internal sealed record SkinPart(string Name, int Parent, Vector2 Pivot, float Alpha, SvgDrawing? Drawing);

/// <summary>Parts in drawing order.</summary>
internal sealed class Skin(SkinPart[] parts)
{
    public SkinPart[] Parts => parts;
}
