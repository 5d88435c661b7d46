/*
 * Builds the node tree of the object manual and puts two components on it: ObjectManualUI, which
 * holds the parts of the page and writes to them, and TutorialObjectManual, which loads the data
 * and drives it. Parts are bound by node name, so the names in the tree and in the lookups must
 * stay equal. Content and Loading are separate nodes because switchingActive shows one and hides
 * the other.
 */
namespace Burrowbound.Game;

/// <summary>The object manual: the object in its picture area on the left, what it does on the right.</summary>
internal static class ObjectManualWindow
{
    public static Node template() => Box("TutorialObjectManual",
            Window("Popup", (1500, 770),
                Box("Content",
                    Sliced("ui_inset").Named("ObjectBase").Size(560, 560).At(-400, -20).Add(Box("Objects").Stretch()),
                    Sliced("ui_inset").Named("InfoBase").Size(780, 560).At(280, -20).Add(
                        Picture("", 130).Named("InfoImage").Anchor(Anchors.TopLeft).At(95, -90),
                        Text("", 54).Named("Name").OneLine().Aligned(Anchors.Left).Anchor(Anchors.TopLeft).Size(560, 80).At(460, -62),
                        Text("MANUAL_SIZE", 36).Named("Size").OneLine().Aligned(Anchors.Left).Anchor(Anchors.TopLeft)
                            .Size(270, 56).At(300, -135),
                        Text("MANUAL_MOVE", 36).Named("Move").OneLine().Aligned(Anchors.Left).Anchor(Anchors.TopLeft)
                            .Size(270, 56).At(580, -135),
                        Text("", 38).Named("Info").Aligned(Anchors.TopLeft).Size(700, 350).At(0, -85))),
                TutorialScreen.Spinner(),
                Title("HELP_PANELS", Theme.Leaf),
                CornerCross().Named("CloseCross").Advancing(yes: false))
                .InMode(PopupSetting.ColorMode.Tutorial).At(0, -65))
        .Stretch()
        .With<ObjectManualUI>(manual =>
        {
            manual._content = manual.Owner.Child("Content");
            manual._loadingImage = manual.Owner.Child("Loading");
            // Besides taking the background colour, this image's owner is the parent of the
            // objects that setDisplayObject creates.
            manual._objectBaseImage = manual.Require<Image>("ObjectBase");
            manual._infoBaseImage = manual.Require<Image>("InfoBase");
            manual._infoImage = manual.Require<Image>("InfoImage");
            manual._objectNameText = manual.Require<LocalizeText>("Name");
            manual._infoText = manual.Require<LocalizeText>("Info");
            // The size and move lines go blank when the help data is not an animal's, as imageLoad
            // then passes null types.
            manual._sizeText = manual.Require<LocalizeText>("Size");
            manual._moveText = manual.Require<LocalizeText>("Move");
            // The tree's HELP_PANELS is a starting key; prepara sets the title from the
            // identifier.
            manual._titleText = manual.Require<LocalizeText>("Title");
        })
        .With<TutorialObjectManual>(window =>
        {
            window._manualUI = window.Require<ObjectManualUI>();
            (window._iconBaseSprite, window._iconBaseSpriteScale) = (Theme.sprite("ui_circle"), 1.9f);
        });
}
