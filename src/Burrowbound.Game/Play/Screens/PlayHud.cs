namespace Burrowbound.Game;

/// <summary>The furniture round the board, which the placing, walk and hide screens share.</summary>
public static class PlayHud
{
    private const float SlideInTime = 0.3f;
    private const float SlideOutTime = 0.18f;

    /// <summary>
    /// Buttons in the bottom corners and at the top right, which slide in and out. The stage's plate and the pause button
    /// stand still, so that they seem to stay from one screen to the next. The buttons fade out of the way of a popup that
    /// opens over them, such as a guide page; the plate only ever touches the popups and the tutorial's texts beside it,
    /// and stays.
    /// </summary>
    public static Node hud(string name, Node[] left, Node[] right, Node[] top, bool canPause = true) => Group(name,
        Box("Screen",
                Box("Left", left.Select(Ui.MakesWayForPopups)).Anchor(Anchors.BottomLeft),
                Box("Right", right.Select(Ui.MakesWayForPopups)).Anchor(Anchors.BottomRight),
                Box("Top", top.Select(Ui.MakesWayForPopups)).Anchor(Anchors.TopRight),
                stagePlate())
            .Add(canPause ? [button<PauseButton>("pause").Anchor(Anchors.TopRight).At(-86, -88).MakesWayForPopups()] : [])
            .Stretch().Animated(slides(("Left", new(0, -220)), ("Right", new(0, -300)), ("Top", new(0, 180))))
            .With<AnimationControl>());

    /// <summary>A round button whose first child is its whole face, which is what the tutorial lights up and darkens.</summary>
    public static Node button<T>(string icon, Swatch? color = null, string? caption = null, Action<T>? settings = null)
        where T : GameButton, new() =>
        Box("", RoundFace(icon, color, caption).Named("ButtonImage").Stretch()).Size(132, 132).AsButton(settings);

    public static Node badge() => Picture("ui_badge", 60).Named("Badge").Add(Number(40));

    /// <summary>A screen's opening and closing, in which each named part comes from its own distance.</summary>
    public static AnimatorController slides(params (string Part, Vector2 From)[] parts)
    {
        var controller = Motions.opensAndCloses(SlideInTime, new(), SlideOutTime, new());
        foreach (var (part, from) in parts)
        {
            controller.States[0].Motions[part] = new() { X = arrive(from.X), Y = arrive(from.Y) };
            controller.States[^1].Motions[part] = new() { X = leave(from.X), Y = leave(from.Y) };
        }
        return controller;

        static Keyframe[] arrive(float from) => [(0, from, Ease.Out), (SlideInTime * 0.7f, from * -0.04f), (SlideInTime, 0)];
        static Keyframe[] leave(float to) => [(0, 0, Ease.In), (SlideOutTime, to)];
    }

    // The name has room for a two-digit stage clear of the rule, and the plate still ends before the tutorial's texts.
    private static Node stagePlate() => Plate(430,
            PlainText(size: 58).OneLine().With<StageNameUI>().At(-108, 8).Size(170, 80),
            Fill("Rule", Theme.Sand).Anchor(Anchors.Center).At(-7, 7).Size(5, 50),
            Box("GatherCarrotUI").At(97, 7).With<GatherCarrotUI>(carrots =>
            {
                carrots._onCarrotSprite = Theme.sprite("icon_carrot");
                carrots._offCarrotSprite = Theme.sprite("icon_carrot_empty");
                carrots._gatherCarrotPrefab = Picture("", 72).Named("Carrot").Animated(GatherCarrotUI.Gathered);
                carrots._pitch = 56;
            }))
        .Anchor(Anchors.TopLeft).At(237, -85);
}
