namespace Burrowbound.Game;

/// <summary>What one of the animals has to sell: a picture, its texts and the colours around them.</summary>
internal sealed record Poster(string Name, Swatch Swatch, Color Wall)
{
    public static IReadOnlyList<Poster> All { get; } =
    [
        new("combs", Theme.Carrot, Color.Hex(0xffdcb8)),
        new("honey", Theme.Sun, Color.Hex(0xd9efbc)),
        new("swim", Theme.Water, Theme.Sky),
        new("moon", Theme.Plum, Color.Hex(0xd9ccef)),
    ];

    public string titleKey => textKey("TITLE");
    public string sloganKey => textKey("SLOGAN");
    public string smallPrintKey => textKey("SMALL_PRINT");
    public string bannerKey => textKey("BANNER");

    /// <summary>The picture in an ink frame of that thickness.</summary>
    public Node picture(float size, float frame) =>
        Fill("Poster", Theme.Ink).Anchor(Anchors.Center).Size(size + 2 * frame, size + 2 * frame)
            .Add(Picture("poster_" + Name, size));

    public override string ToString() => Name;

    private string textKey(string part) => $"POSTER_{Name.ToUpperInvariant()}_{part}";
}
