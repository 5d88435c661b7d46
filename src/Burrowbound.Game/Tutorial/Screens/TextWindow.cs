namespace Burrowbound.Game;

/// <summary>The window of the tutorial's texts, high on the screen so the board and the buttons stay in view.</summary>
internal static class TextWindow
{
    public static Node template() => Box("TutorialTextWindow",
            Window("Popup", (1320, 330),
                Figure("an0000_0000").Named("Rabbit").At(-520, -120).Scale(1.1f),
                Text("", 44).Named("Text").Aligned(Anchors.Left).Size(900, 250).At(40, 8),
                RoundButton("next", Theme.Leaf).Named("Next").Size(116, 116).Anchor(Anchors.BottomRight).At(-40, 34).Advancing())
                .InMode(PopupSetting.ColorMode.Tutorial).Anchor(Anchors.Top).At(0, -220))
        .Stretch()
        .With<TutorialTextWindow>(window => window._tutorialText = window.Require<LocalizeText>("Text"));
}
