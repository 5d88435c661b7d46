namespace Burrowbound.Game;

/// <summary>
/// The scene "Encount_an", opened over the board when the rabbit is caught: a scuffle in a cloud, out of which the
/// rabbit tumbles dizzy and the hunter stands pleased with itself. Then the player places again.
/// </summary>
public static class EncountScene
{
    public const string EndSignal = "EncountEnd";

    /// <summary>What the cutscene's timeline moves, by name, besides the two characters.</summary>
    public static string[] movedObjects { get; } = ["Burst", "Cloud", "Cast", "Stars", "Stage", "EndSignal"];
    private const float FadeOutTime = 3.1f;
    private const int StageOrder = 110;

    // In this order, so that the cutscene finds what it moves.
    public static Node[] roots() =>
    [
        stage().With<EncountPlayable>(playable => playable._createDataCanvas = playable.Owner.Child("Cast")),
        new Node("EncountManager", new Node("EndSignal").With<SignalReceiver>(receiver => receiver.Reactions.Add((EndSignal, leave))))
            .With<EncountManager>(manager =>
            {
                manager.playable = manager.Owner.Scene.Require<EncountPlayable>();
                manager._uiGroupList = [new(skipUI(), StageOrder + 10)];
            }),
        new Node(EncountPlayable.CutsceneName).With<Director>().With<EncountData>(cast),
    ];

    private static Node stage() =>
        new Node("LoadEncount",
            Fill("Dim", Theme.Ink.WithAlpha(0.35f)),
            Box("Stage",
                Picture("encount_burst").Named("Burst").Size(940, 940),
                Box("Cast").Stretch(),
                Figure("ef0000").Named("Cloud").At(0, 60).Scale(3.4f),
                Picture("encount_stars").Named("Stars").At(-150, 130)).Stretch())
            .Stretch().With<Canvas>(canvas => canvas.SortingOrder = StageOrder);

    private static void cast(EncountData data)
    {
        var scene = data.Owner.Scene;
        data._playable = data.Require<Director>();
        data._playable.Timeline = Run.Assets.Get<Timeline>(EncountPlayable.CutsceneName);
        foreach (string name in movedObjects)
            data._playable.Bindings[name] = scene.Child(name);

        data._skeletonGraphicCreateDataRabbit = new() { _skinName = "front_R", _animation = "dizzy", _pos = new(-160, -250, 0), _scale = new(2.6f), _orderinLayer = StageOrder + 2 };
        data._skeletonGraphicCreateDataEnemy = new() { _skinName = "front_L", _animation = "0000", _pos = new(190, -250, 0), _scale = new(2.6f), _orderinLayer = StageOrder + 1 };
        data.CreateDataItems = [new("an0000_0910", "balloon_f", "balloon_b")];
    }

    private static Node skipUI() => Group("EncountUI",
        PillButton<PerformanceSkipButton>("SKIP", Theme.Cream, skip =>
        {
            (skip._canvas, skip._switchButton) = (skip.Owner.GetAbove<Canvas>(), skip.Owner.GetAbove<SwitchButton>());
            skip._startFadeOutTime = FadeOutTime;
        }).Size(300, 110).Anchor(Anchors.BottomRight).At(-190, 110));

    // The play scene puts its own answer in this place, so this is a cutscene opened on its own: with nothing under it
    // to return to, it goes on to the title.
    private static void leave()
    {
        if (Run.Scenes.Loaded.Count > 1)
            Run.Scenes.Unload(CatchCutscene.SceneName);
        else
            Run.Scenes.Load("Title", LoadMode.Replace);
    }
}
