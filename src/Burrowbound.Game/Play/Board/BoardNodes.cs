/*
 * Declares the nodes of the board and sets up their components in the With callbacks. The spawners
 * get their templates, parents and cell distances here, and the marks get their sprites and blink.
 * Spacing underlies both spawners' distances, so changing it moves the ground and the routes
 * together.
 */
namespace Burrowbound.Game;

/// <summary>The board's objects in the play scene.</summary>
public static class BoardNodes
{
    /// <summary>From a cell to the next one in its row, in world units.</summary>
    public static Vector2 Spacing => new(1, 0.5f);

    /// <summary>Must be declared before the managers that it fills.</summary>
    public static Node stageBuilder() => new Node("StageDataLoader").With<StageDataLoader>(builder =>
    {
        // The callback looks the managers up in the scene, so they must be there by the time it
        // runs.
        var scene = builder.Owner.Scene;
        builder._panelManager = scene.Require<PanelManager>();
        builder._animalManager = scene.Require<AnimalsManager>();
        builder._itemManager = scene.Require<ItemManager>();
        builder._gimmickIconManager = scene.Require<GimmickIconManager>();
        builder._cameraBehaviour = scene.Require<CameraBehaviour>();
        builder._hintPanelManager = scene.Require<HintPanelManager>();
    });

    public static Node renderOrder() => new Node("RenderOrderManager").With<RenderOrderManager>(orders =>
    {
        orders._frontAnimalList = ["HintIcon", nameof(PanelMark)];
        orders._onPanelList = [nameof(PartsBehaviour), nameof(Animal), nameof(ItemBehaviour), nameof(PartsBehaviour)];
        orders._basePanelList = [nameof(RoutePanel), nameof(PanelBehaviour)];

        // Of two animals on one panel the smaller stands in front, so that both can be seen.
        orders._animalList =
        [
            nameof(Bat), nameof(Squirrel), nameof(Rabbit), nameof(Fox), nameof(Alien), nameof(Wolf), nameof(WildBoar),
            nameof(Shark), nameof(Bear),
        ];
        // A name listed twice has a place on either side of the animal: SwimRing and Portion come
        // both before and after it, Torch only before.
        orders._equipList =
            [nameof(Portion), nameof(Torch), nameof(SwimRing), nameof(Animal), nameof(SwimRing), nameof(Portion)];
    });

    public static Node panelManager() => new Node("PanelManager",
            new Node("GroundPanels").With<GroundPanelSpowner>(spawner =>
            {
                spawner._groundPanelParentObject = spawner.Owner;
                spawner._groundPanelPrefabs = PanelTemplates.All;
                spawner._panelMarkPrefab = panelMark();
                // The spawner mirrors x for rows, which lays the board out as a diamond: row 0,
                // column 1 is at (1, 0.5), and row 1, column 0 is at (-1, 0.5).
                spawner._distance = Spacing;
            }),
            new Node("RoutePanels").With<RoutePanelSpowner>(spawner =>
            {
                spawner._routePanelParentObject = spawner.Owner;
                spawner._routePanelLeft = planks("RouteLeft");
                spawner._routePanelRight = planks("RouteRight");
                // Half a cell's step, (0.5, 0.25), is the midpoint between two neighbouring cells.
                spawner._distance = Spacing / 2;
            }))
        .With<PanelManager>();

    public static Node hints() => new Node("HintPanelManager").With<HintPanelManager>();

    public static Node crossLine() => new Node("CrossLineMark").With<CrossLineMark>(line =>
    {
        line._markTexture = Run.Assets.Get<Sprite>("mark_cross");
        // Adds four dots in all, one at each end of both lines, so a board of size 5 gets 14. The
        // outer ones lie on no cell and stay disabled.
        line._numMarkStageOutSide = 1;
    });

    private static Node planks(string name) => new Node(name).With<SpriteRenderer>().With<RendererControl>();

    /// <summary>
    /// HintIcon has to stay the first child, because PanelMark.init takes its icon renderer from
    /// there.
    /// </summary>
    private static Node panelMark() => new Node("PanelMark", new Node("HintIcon").With<SpriteRenderer>())
        .With<SpriteRenderer>()
        .With<PanelMark>(mark =>
        {
            mark._editableMark = Run.Assets.Get<Sprite>("mark_editable");
            mark._hintMark = Run.Assets.Get<Sprite>("mark_hint");
            mark._iconScale = new(0.5f);

            // One calm breath and a short rest, so that a hint is on show for most of the time.
            mark._changeInfo = breath(looks: 20);
            // With the default blinking time of 2 seconds, each of the 20 looks lasts 0.1. The
            // hint replaces all but the first, so it shows for 1.9 of every 2.5 seconds.
            mark._numBlinkRepeat = 1;
            mark._blinkingInterval = 0.5f;
        });

    /// <summary>
    /// Depth follows half a sine wave. Of 20 looks, number 0 has alpha 0.55 and scale 1, and number
    /// 10 has alpha 1 and scale 1.06. Number 19 stops one step short of the start, so a repeat does
    /// not show the resting look twice.
    /// </summary>
    private static PanelMark.ChangeInfo[] breath(int looks) =>
    [
        .. Enumerable.Range(0, looks)
            .Select(index => float.SinPi((float)Math.Min(index, looks - index) / looks))
            .Select(depth => new PanelMark.ChangeInfo
            {
                _color = Color.White.WithAlpha(float.Lerp(0.55f, 1, depth)),
                _scale = new(float.Lerp(1, 1.06f, depth)),
            }),
    ];
}
