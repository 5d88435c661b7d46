/*
 * Builds the stamina counter and connects its two labels, found by name, to StaminaUI. The plus
 * button inside it gets its sprites and text keys here and a reference to the counter that holds
 * it.
 */
namespace Burrowbound.Game;

public static class StaminaCounter
{
    /// <summary>The heart, the points, the time to the next point and the plus button, 440 by 110.</summary>
    public static Node plate() =>
        Plate(440,
            Picture("icon_heart", 124).Anchor(Anchors.Left).At(40, 7),
            PlainText(size: 60).Named("Points").Size(70, 76).At(-78, 7),
            PlainText(size: 38).Named("Time").OneLine().Tinted(Theme.SoftInk).Size(140, 54).At(32, 6),
            plusButton().Anchor(Anchors.Right).At(-52, 3))
            .Named(nameof(StaminaUI))
            .With<StaminaUI>(counter =>
                (counter._numStaminaText, counter._recaveryTimeText) =
                    (counter.Require<Label>("Points"), counter.Require<Label>("Time")));

    private static Node plusButton() =>
        RoundButton<StaminaPlusButton>("plus", Theme.Leaf, settings: button =>
        {
            button._buttonImage = button.Require<Image>();
            // The order matters: StaminaPlusButton takes index 0 while an advert can be played and
            // index 1 when none can.
            button._buttonSprites = [Theme.sprite(Theme.Leaf.Round), Theme.sprite(Theme.Grey.Round)];
            // Searches upwards, so the button must sit under an object with StaminaUI when this
            // runs.
            button._staminaScript = button.Owner.GetAbove<StaminaUI>()!;
            (button._normalTextKey, button._fullTextKey, button._rewardTextKey) = ("STAMINA_OFFER", "STAMINA_OFFER_FULL", "STAMINA_REWARD");
            (button._noStaminaTextKey, button._noStaminaWatchADTextKey) = ("STAMINA_EMPTY", "STAMINA_EMPTY_OFFER");
        }).Named("PlusButton").Size(112, 112);
}
