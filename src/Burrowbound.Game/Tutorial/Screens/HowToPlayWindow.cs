/*
 * Builds the node tree of a how-to-play page and binds it to a TutorialHowToPlay component. The
 * title, text and picture start empty, and the close cross calls offButton and then nextStep.
 */
namespace Burrowbound.Game;

/// <summary>A how-to-play page: its picture on the left, its text on the right.</summary>
internal static class HowToPlayWindow
{
    public static Node template() => Box("TutorialHowToPlay",
            Window("Popup", (1300, 660),
                Box("Content",
                    Sliced("ui_inset").Size(520, 480).At(-355, -40).Add(Picture("", 440).Named("Picture")),
                    Sliced("ui_inset").Size(660, 480).At(270, -40).Add(
                        Text("", 38).Named("Describe").Aligned(Anchors.TopLeft).Size(590, 420))),
                TutorialScreen.Spinner(),
                Title(Text("", 56).Named("Title"), Theme.Water, 760),
                CornerCross().Named("CloseCross").Advancing(yes: false))
                .InMode(PopupSetting.ColorMode.Tutorial).At(0, -10))
        .Stretch()
        .With<TutorialHowToPlay>(page =>
        {
            // The lookups go by node name, so a name changed in the tree must change here too;
            // "Loading" is the name Spinner gives its figure.
            page._titleText = page.Require<LocalizeText>("Title");
            page._describeText = page.Require<LocalizeText>("Describe");
            page._describeImage = page.Require<Image>("Picture");
            page._content = page.Owner.Child("Content");
            page._loadingImage = page.Owner.Child("Loading");
        });
}
