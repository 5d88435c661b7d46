namespace Burrowbound.Game;

/// <summary>
/// The window of the tutorial's texts, high on the screen so the board and the buttons stay in view. A popup that it
/// overlaps, such as a stage's result, stays in sight behind it rather than vanishing while it is read.
/// </summary>
internal static class TextWindow
{
    public static Node template() => Box("TutorialTextWindow",
            Window("Popup", (1040, 224),
                Figure("an0000_0000").Named("Rabbit").At(-410, -88).Scale(0.85f),
                Text("", 40).Named("Text").Aligned(Anchors.Left).Size(740, 180).At(30, 4),
                RoundButton("next", Theme.Leaf).Named("Next").Size(100, 100).Anchor(Anchors.BottomRight).At(-64, 64).Advancing())
                .InMode(PopupSetting.ColorMode.Tutorial).Anchor(Anchors.Top).At(0, -126)
                .Set<PopupSetting>(frame => frame._putsBackPopups = false))
        .Stretch()
        .With<TutorialTextWindow>(window =>
            (window._tutorialText, window._window) = (window.Require<LocalizeText>("Text"), window.Require<UiRect>("Popup")));
}
