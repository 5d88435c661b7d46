namespace Burrowbound.Game;

/// <summary>A how-to-play page: its picture on the left, its text on the right.</summary>
internal static class HowToPlayWindow
{
    public static Node template() => Box("TutorialHowToPlay",
            Window("Popup", (1300, 760),
                Box("Content",
                    Sliced("ui_inset").Size(520, 520).At(-355, -30).Add(Picture("", 470).Named("Picture")),
                    Sliced("ui_inset").Size(660, 520).At(270, -30).Add(
                        Text("", 38).Named("Describe").Aligned(Anchors.TopLeft).Size(590, 460))),
                TutorialScreen.Spinner(),
                Title(Text("", 56).Named("Title"), Theme.Water, 760),
                CornerCross().Named("CloseCross").Advancing(yes: false))
                .InMode(PopupSetting.ColorMode.Tutorial).At(0, 40))
        .Stretch()
        .With<TutorialHowToPlay>(page =>
        {
            page._titleText = page.Require<LocalizeText>("Title");
            page._describeText = page.Require<LocalizeText>("Describe");
            page._describeImage = page.Require<Image>("Picture");
            page._content = page.Owner.Child("Content");
            page._loadingImage = page.Owner.Child("Loading");
        });
}
