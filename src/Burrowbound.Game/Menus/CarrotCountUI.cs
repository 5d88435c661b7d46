/*
 * Builds the carrot plate and writes the saved count into its label; the label holds a copy, so
 * call updateNumText after the count changes.
 */
namespace Burrowbound.Game;

/// <summary>Shows how many carrots the player has to spend.</summary>
public sealed class CarrotCountUI : GameUI
{
    public static Node plate() =>
        Plate(300,
            Picture("icon_carrot", 128).Anchor(Anchors.Left).At(34, 14), PlainText(size: 52).OneLine().Stretch(90, 7, 40, 20))
            .Named(nameof(CarrotCountUI)).With<CarrotCountUI>();

    public void updateNumText() => Require<Label>().Text = $"{SaveDataManager.getInstance().getNumCarrot()}";
}
