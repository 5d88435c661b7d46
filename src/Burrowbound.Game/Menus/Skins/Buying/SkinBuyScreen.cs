/*
 * Builds the dialog that asks whether to buy a skin, hands both answers to SkinBuyUI and fills
 * that component's fields. The group's name is the one SetSkinButton passes to getUIManager, so
 * the two must change together.
 */
namespace Burrowbound.Game;

public static class SkinBuyScreen
{
    public static Node SkinBuyUI() => Group("SkinBuyUI",
        Popup("Popup", (1000, 800),
            Picture("ui_glow", 440).At(0, 160),
            SkinFigure.template(2.1f).At(0, 30),
            SkinScreen.priceTag(200).At(270, 70),
            Text("SKIN_PRICE", 36).Tinted(Theme.SoftInk).OneLine().Size(200, 52).At(270, 152),
            Text("SKIN_BUY_QUESTION", 50).Named("Question").Size(840, 140).At(0, -100),
            Row(30,
                PillButton("SKIN_NOT_BUY", Theme.Cream).Size(360, 120).OnClick<SkinBuyUI>(dialog => dialog.onNotBuyButton()),
                PillButton("SKIN_BUY", Theme.Leaf).Size(360, 120).OnClick<SkinBuyUI>(dialog => dialog.onBuyButton()))
                .At(0, -255),
            CarrotCountUI.plate().Anchor(Anchors.TopLeft).At(200, -14))
            .With<SkinBuyUI>(dialog =>
            {
                (dialog._figure, dialog._numCarrotText) = (dialog.Require<SkinFigure>(), dialog.Require<Label>("Price"));
                // Found by the name given to the question's text above; setDisplayInfo refreshes
                // it each time it runs.
                dialog._buyLocalizeText = dialog.Require<LocalizeText>("Question");
            }));
}
