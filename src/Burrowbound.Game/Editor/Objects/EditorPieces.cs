/*
 * Declares the nodes from which the board's objects are copied. Each public method pairs a tagged
 * node and its collider with a picture, an identifier and a label, and hands them to piece. That
 * method attaches the renderer through drawn and adds the edit component. The tags matter, because
 * the editor's pointer finds its targets by them.
 */
namespace Burrowbound.Game;

/// <summary>The palette's templates: every ground, route, animal and item, drawn in the first world's looks.</summary>
public static class EditorPieces
{
    public const string Skin = "_0000";
    public const string EmptyPicture = "ed_blank";

    /// <summary>
    /// The eraser comes first: it is an ordinary ground template with the empty identifier and a
    /// blank picture.
    /// </summary>
    public static IEnumerable<Node> grounds() =>
        [ground(GroundEditObject.EmptyID, EmptyPicture, null, "9999 消しゴム"), .. PanelTemplates.All.Select(panel => ground(panel))];

    /// <summary>Left off, Right off, Left on, Right on: the order in which the board asks for them.</summary>
    public static IEnumerable<Node> routes() =>
    [
        route(0, "ed_route_none_r", "通路なし（左奥）"),
        route(1, "ed_route_none_l", "通路なし（右奥）"),
        route(0, "pa" + PanelTemplates.Route + Skin + "_r", "通路（左奥）"),
        route(1, "pa" + PanelTemplates.Route + Skin + "_l", "通路（右奥）"),
    ];

    /// <summary>
    /// A lazy query: enumerating the result twice builds two separate sets of nodes, so a caller
    /// should keep the list it makes.
    /// </summary>
    public static IEnumerable<Node> animals() => AnimalTemplate.All.Select(animal => piece(
        new Node("an" + animal.Id).Tagged("Animal").With<Collider>(body =>
            (body.Shape, body.Size, body.Offset) = (ColliderShape.Ellipse, new(0.7f, 0.9f), new(0, 0.4f))),
        "an" + animal.Id + Skin, () => new AnimalEditObject(), animal.Id, EditorNames.animal(animal.Id)));

    public static IEnumerable<Node> items() => ItemTemplate.All.Select(item => piece(
        new Node("it" + item.Id).Tagged("Item").With<Collider>(body =>
            (body.Shape, body.Size, body.Offset) = (ColliderShape.Ellipse, new(0.5f, 0.5f), new(0, 0.2f))),
        "it" + item.Id + Skin, () => new ItemEditObject(), item.Id, EditorNames.item(item.Id)));

    private static Node ground(PanelTemplate panel)
    {
        string key = "pa" + panel._id + Skin;
        // A panel without parts is a single picture. Panel "0005" uses "pa0005_0000" if that asset
        // exists, and "pa0005_0000_0" if not.
        if (panel._parts.Length == 0)
            return ground(panel._id, Run.Assets.Exists<object>(key) ? key : key + "_0", null, EditorNames.ground(panel._id));
        // A panel with parts needs two layers. If a "_b" picture exists, it becomes the tile with
        // "_f" in front; otherwise the panel's own picture stands on the free ground's tile.
        return Run.Assets.Exists<object>(key + "_b")
            ? ground(panel._id, key + "_b", key + "_f", EditorNames.ground(panel._id))
            : ground(panel._id, "pa" + PanelTemplates.FreeGround + Skin, key, EditorNames.ground(panel._id));
    }

    private static Node ground(string id, string tile, string? prop, string name)
    {
        var node = new Node("pa" + id).Tagged("Ground")
            .With<Collider>(cell => (cell.Shape, cell.Size) = (ColliderShape.Diamond, BoardNodes.Spacing * 2));
        // The order of 1 is relative: EditStageObject.init adds the board's order to it, so on a
        // cell drawn at 40 the part is drawn at 41.
        if (prop is not null)
            node.Add(drawn(new Node("part"), prop, order: 1));
        return piece(node, tile, () => new GroundEditObject(), id, name);
    }

    /// <summary>
    /// The picture key also serves as the identifier, so a route's _constID is not a four-digit
    /// number as a ground's is.
    /// </summary>
    private static Node route(int type, string picture, string name) => piece(
        new Node("route").Tagged("Route").With<Collider>(link => link.Size = new(0.36f, 0.22f)),
        picture, () => new RouteEditObject { _spriteNumber = type }, picture, name);

    /// <summary>The object knows its own declaration, so that the board can copy it.</summary>
    private static Node piece(Node node, string picture, Func<EditStageObject> create, string id, string name)
    {
        drawn(node, picture, order: 0).With(create).Set<EditStageObject>(made =>
            (made._constID, made._objectName, made._template) = (id, name, node));
        return node;
    }

    private static Node drawn(Node node, string key, int order)
    {
        // A sprite under this key wins; otherwise the key is loaded as a skeleton.
        if (Run.Assets.Exists<Sprite>(key))
        {
            var sprite = Run.Assets.Get<Sprite>(key);
            return node.With<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (sprite, order));
        }
        var skeleton = Run.Assets.Get<SkeletonData>(key);
        return node.With<SkeletonRenderer>(renderer =>
        {
            (renderer.Skeleton.Data, renderer.SortingOrder) = (skeleton, order);
            // Needs the skeleton data assigned just before, because the still pose is looked up in
            // it.
            EditStageObject.standStill(renderer.Skeleton);
        });
    }
}
