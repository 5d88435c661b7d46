namespace Burrowbound.Game;

/// <summary>The settings of one kind of panel.</summary>
public sealed record PanelTemplate(string _id, Func<PanelBehaviour> _create, PanelBehaviour.PassInfo _passInfo)
{
    /// <summary>What stands on the tile.</summary>
    public Part[] _parts { get; init; } = [];

    /// <summary>The tile itself is a skeleton.</summary>
    public bool _animated { get; init; }

    /// <summary>The skeleton that loops over the panel's first part, or else over its tile.</summary>
    public string? _overlay { get; init; }

    public string[] _sounds { get; init; } = [PanelManager.defaultLandingSEKey];

    public string iconKey => "ic" + _id;

    /// <summary>The panel's object, which shows nothing until <see cref="PanelBehaviour.setTexture"/>.</summary>
    public Node declare()
    {
        Node[] parts = [.. _parts.Select(declarePart)];
        var panel = drawn("pa" + _id, _animated).Add(parts);
        if (_overlay is not null)
            parts.FirstOrDefault(panel).Add(PanelOverlay.declare(_overlay));

        return panel.Tagged(PanelBehaviour.Tag)
            .With<Collider>(cell => (cell.Shape, cell.Size) = (ColliderShape.Diamond, BoardNodes.Spacing * 2))
            .With<RendererControl>()
            .With(_create)
            .Set<PanelBehaviour>(made => (made._passInfo, made._loadLandingSEKeys) = (_passInfo, _sounds));
    }

    private static Node declarePart(Part part) =>
        drawn("Part", part.Animated).With<PartsBehaviour>(made => made._frontParts = part.InFront);

    private static Node drawn(string name, bool animated) =>
        animated ? new Node(name).With<SkeletonRenderer>() : new Node(name).With<SpriteRenderer>();

    /// <param name="InFront">It covers the animal on the panel.</param>
    /// <param name="Animated">It is a skeleton.</param>
    public readonly record struct Part(bool InFront = false, bool Animated = false);
}
