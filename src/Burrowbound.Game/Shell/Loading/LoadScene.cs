namespace Burrowbound.Game;

/// <summary>The loading screen: the rabbit hops after a carrot that it catches when the next scene is ready.</summary>
public static class LoadScene
{
    private const float TileScale = 1.9f;

    private static readonly AnimatorController Bobbing = looping(0.7f, new() { Y = [(0, 16), (0.35f, 0), (0.7f, 16)] });
    private static readonly AnimatorController Drifting = looping(8, new() { X = [(0, 0, Ease.Linear), (4, 220), (8, 0)] });

    public static Node[] roots() =>
    [
        new Node("Cover",
            Fill("Sky", Theme.Sky), clouds(), hills(), islands(),
            Text("LOADING", 64).Named("Caption").Outlined().At(0, -370))
            .Stretch()
            .With<Canvas>(canvas => canvas.SortingOrder = ShellOrder.Cover)
            // A scene that stops the clock as it opens must not freeze the cover over itself.
            .With<FadeControl>(fade => (fade._fadeTime, fade._unscaledTime) = (0.25f, true)),
        new Node("LoadSceneManager")
            .With<LoadNotice>(notice => notice._uiGroupList = [new(SharedDialogs.message(), ShellOrder.Notice)])
            .With<LoadSceneManager>(manager =>
            {
                var scene = manager.Owner.Scene;
                manager._waitMinTime = 1;
                manager._fadeControl = scene.Require<FadeControl>();
                manager._notice = manager.Require<LoadNotice>();
                manager._unActiveObjects = [scene.Child("Carrot"), scene.Child("Caption")];
            }),
    ];

    private static Node clouds() =>
        Box("Clouds",
            Picture("deco_cloud").At(-700, 300),
            Picture("deco_cloud_long").At(520, 390),
            Picture("deco_cloud", 220).At(610, -170),
            Picture("deco_cloud_long", 330).At(-780, -330))
            .Animated(Drifting);

    // They roll the other way from the rabbit, so that it seems to travel while it hops on the spot.
    private static Node hills() =>
        Picture("load_hills").Named("Hills").Anchor(Anchors.BottomLeft, Anchors.BottomRight).Pivot(Anchors.Bottom).Size(0, 170)
            .With<ImageScroller>(scroller => scroller._scrollSpeed = new(-0.05f, 0));

    // In board units, as the tiles would lie in a stage.
    private static Node islands() =>
        Box("Islands",
            standing("pa0003_0000").At(100, 50),
            standing("pa0002_0000"),
            standing("pa0002_0000").At(-100, -50),
            standing("pa9999_0000_l").At(50, 25),
            standing("pa9999_0000_l").At(-50, -25),
            Figure("an0000_0000", null).Named("Rabbit").Scale(1.25f)
                .With<SpineObjectSetting>()
                .With<LoadRabbit>(rabbit => rabbit._spineSetting = rabbit.Require<SpineObjectSetting>()),
            Picture("icon_carrot", 64).Named("Carrot").At(-100, -22).Animated(Bobbing))
            .At(0, 10).Scale(TileScale);

    private static Node standing(string key) => Picture(key).Set<Image>(image => image.FitToSprite(takePivot: true));

    private static AnimatorController looping(float time, Motion motion) => new([new("loop", time, motion) { Loops = true }]);
}
