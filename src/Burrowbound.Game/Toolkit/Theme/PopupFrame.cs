namespace Burrowbound.Game;

/// <summary>The panel of every popup, with an edge colour and a corner pattern for each colour mode.</summary>
internal static class PopupFrame
{
    private const float TweenTime = 0.2f;

    /// <summary>In the order of <see cref="PopupSetting.ColorMode"/>.</summary>
    private static readonly (Swatch Edge, string? Pattern)[] Modes =
    [
        (Theme.Leaf, "normal"), (Theme.Plum, "hard"), (Theme.Water, "tutorial"), (Theme.Sun, null), (Theme.Berry, "theater"),
        (Theme.Water, "normal"), (Theme.Plum, "hard"), (Theme.Carrot, "normal"), (Theme.Plum, "hard"),
    ];

    public static Node template() =>
        Sliced("ui_panel", Sliced("ui_panel_edge").Named("Edge").Untouchable().Stretch())
            .Add(Modes.Select(mode => mode.Pattern).OfType<string>().Distinct().Select(pattern))
            .Named("Frame").Stretch()
            .With<PopupSetting>(frame =>
            {
                frame._edgeImages = [frame.Require<Image>("Edge")];
                frame._settingList = [.. Modes.Select(mode =>
                    new PopupSetting.ColorSetting(mode.Edge, frame.Owner.Find("Pattern_" + mode.Pattern)))];
                frame.changeColorMode(PopupSetting.ColorMode.Normal);
                frame.changePattern();
            });

    private static Node pattern(string name) => Box("Pattern_" + name,
        part(name).Anchor(Anchors.BottomLeft).At(46, 58),
        part(name).Anchor(Anchors.BottomRight).At(-46, 58)).Stretch();

    // The hard pattern is handed over small and turned, and spins into place; the others arrive whole and only nod.
    private static Node part(string name)
    {
        bool nods = name != "hard";
        return Picture("ui_pattern_" + name)
            .With<EasyAnimRotation>(tween => tween._eventAnimList =
            [
                new("open", new EasyAnimRotation.EasyAnimInfo(false, nods ? 15 : 120, nods, nods, 1, TweenTime)),
                new("close", new EasyAnimRotation.EasyAnimInfo(false, -60, false, true, 1, TweenTime)),
            ])
            .With<EasyAnimScale>(tween => tween._eventAnimList =
            [
                new("open", new EasyAnimScale.EasyAnimInfo(false, new(nods ? 0.25f : 1), nods, nods, 1, TweenTime)),
                new("close", new EasyAnimScale.EasyAnimInfo(false, -Vector2.One, false, true, 1, TweenTime)),
            ]);
    }
}
