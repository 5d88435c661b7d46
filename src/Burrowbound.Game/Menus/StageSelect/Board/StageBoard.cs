/*
 * Builds the templates from which the stage board makes its panels, routes, flags and rabbit.
 * board fills StagePanelManager with prefabs and measures, and panel assembles an island whose
 * parts StagePanel and CarrotAcquisition later fill in. Sizes inside a panel are in play board
 * units, and PanelScale turns them into world units. Sorting orders decide what covers what, with
 * the rabbit above every label.
 */
using static Burrowbound.Game.StagePanelManager;

namespace Burrowbound.Game;

/// <summary>The templates of the stage board. Inside a panel, a unit is what it is on the play board.</summary>
public static class StageBoard
{
    /// <summary>The mover's speeds and the camera's margin are in world units, and feel right at this size.</summary>
    public const float CameraSize = 16;

    private const float PanelScale = 4.9f;
    private const int RouteOrder = 1, LabelOrder = 2, RabbitOrder = 10;

    public static Node board() => new Node("StagePanelManager").With<StagePanelManager>(board =>
    {
        board._clearStagePanelPrefab = panel("pa0002_0000");
        // The lock takes the room of the carrots, which stay inactive until the stage is cleared.
        // It is not among the panel's _labels, so it does not shrink under the rabbit.
        board._unclearStagePanelPrefab =
            panel("stage_locked").Add(sprite("icon_lock", LabelOrder + 1).At(0, -0.36f).Scale(0.42f));
        board._routePanelPrefab = sprite(null, RouteOrder).Named("Route").Scale(PanelScale);
        board._flagPrefab = sprite(null, LabelOrder).Named("flagObject").Scale(0.9f);
        board._flagDistance = 0.42f;
        board._normalFlags = [Theme.sprite("flag_prev"), Theme.sprite("flag_next")];
        board._hardFlags = [Theme.sprite("flag_prev_hard"), Theme.sprite("flag_next_hard")];
        board._middlePanelPosY = 2.8f;
        // In world units this is 6.37 by 3.185; the first equals the width of a panel's collider,
        // 1.3 * 4.9.
        board._groundDistance = new Vector2(1.3f, 0.65f) * PanelScale;
        board._normalLayout = new(PosType.Middle, PosType.Up);
        board._hardLayout = new(PosType.Middle, PosType.Down);
    });

    public static Node rabbit() => new Node("StageRabbit").Scale(PanelScale)
        .With<SkeletonRenderer>(view => view.SortingOrder = RabbitOrder)
        .With<StageRabbit>(rabbit =>
            (rabbit._offsetGround, rabbit._moveTime, rabbit._notMoveAnimTime) = (new(0, -0.3f), 0.45f, (0.2f, 0.4f)));

    /// <summary>
    /// StagePanel overwrites the scale of each label with 0 to 1, so the digits keep their 0.52 on
    /// a child of Number. The ground's order 0 is replaced in StagePanel.init.
    /// </summary>
    private static Node panel(string spriteKey) =>
        new Node("StagePanel",
            sprite(spriteKey, 0).Named("Ground")
                .With<Collider>(area =>
                    (area.Shape, area.Size, area.Offset) = (ColliderShape.Box, new(1.3f, 1.7f), new(0, 0.1f))),
            new Node("Number", digits().At(0, 0.13f).Scale(0.52f)),
            carrots().At(0, -0.56f))
            .Scale(PanelScale)
            .With<StagePanel>(panel =>
                (panel._ground, panel._labels) =
                    (panel.Require<SpriteRenderer>(), [panel.Owner.Child("Number"), panel.Owner.Child("Carrots")]));

    private static Node digits() =>
        new Node("Digits", sprite(null, LabelOrder).Named("SpriteNumber")).With<SpriteNumber>(number =>
            (number._numberSprite, number._spaceWidth) = (Theme.digits(), -0.07f));

    /// <summary>
    /// The full carrots must come first, as CarrotAcquisition colours children 0 to 2. They are
    /// drawn over the empty ones, so one turned clear lets the empty carrot beneath show.
    /// </summary>
    private static Node carrots() =>
        new Node("Carrots", [.. carrotRow("icon_carrot", LabelOrder + 2), .. carrotRow("icon_carrot_empty", LabelOrder + 1)])
            .Add(sprite("stage_carrot_plate", LabelOrder))
            .With<CarrotAcquisition>();

    /// <summary>
    /// Places -1, 0 and 1 give x = -0.24, 0 and 0.24, the same for both rows, so that they
    /// coincide.
    /// </summary>
    private static IEnumerable<Node> carrotRow(string key, int order) =>
        Enumerable.Range(-1, 3).Select(place => sprite(key, order).At(place * 0.24f, 0.01f).Scale(0.33f));

    private static Node sprite(string? key, int order) => new Node(key ?? "").With<SpriteRenderer>(renderer =>
        (renderer.Sprite, renderer.SortingOrder) = (key is null ? null : Theme.sprite(key), order));
}
