/*
 * Builds the popup that announces something newly unlocked. Hard, Skin and ExtraWorld are boxes
 * for the same space and all start hidden; LiberationUI turns on the one it needs once its
 * pictures are loaded. The Main and Sub texts are shared by the three kinds, so each
 * LiberationInfo carries its own keys and the height of the Sub text.
 */
namespace Burrowbound.Game;

public static class LiberationScreen
{
    /// <summary>
    /// The height on which the pictures of all three kinds are centred; glow and crackers are
    /// placed relative to it.
    /// </summary>
    private const float StageY = 135;

    private static readonly AnimatorController Twinkle = new(
        [new("twinkle", 1.2f, new() { Scale = [(0, 0.6f), (0.6f, 1.1f), (1.2f, 0.6f)] }) { Loops = true }]);

    public static Node LiberationUI() => Group("LiberationUI",
        Popup("Popup", (1100, 860),
            Picture("ui_glow", 540).At(0, StageY - 10),
            sparkle(-240, 250, 0), sparkle(250, 215, 0.4f), sparkle(-215, 10, 0.8f), sparkle(225, -5, 0.2f),
            Box("Hard", Picture("", 380).At(0, StageY)).Hidden(),
            Box("Skin", Row(20).At(0, StageY), cracker(-1), cracker(1)).Hidden(),
            Box("ExtraWorld",
                Picture("", 360).Named("Extra").At(0, StageY),
                PillButton("TO_EXTRA_WORLD", Theme.Carrot).Size(600, 120).At(0, -300)
                    .OnClick<LiberationUI>(popup => popup.onMoveToExtraStageButton()))
                .Hidden(),
            Text("", 58).Named("Main").OneLine().Size(940, 84).At(0, -115),
            Text("", 40).Named("Sub").Size(920, 130),
            Title("LIBERATION_TITLE"),
            CloseCross())
            .With<LiberationUI>(popup =>
            {
                popup._localizeMainText = popup.Require<LocalizeText>("Main");
                popup._localizeSubText = popup.Require<LocalizeText>("Sub");
                popup._liberationHardInfo = new(popup.Owner.Child("Hard"), "LIBERATION_HARD", "LIBERATION_HARD_SUB", -250);
                popup._liberationSkinInfo = new(popup.Owner.Child("Skin"), "LIBERATION_SKIN", "LIBERATION_SKIN_SUB", -250);
                // Without a main text the lower one moves up to make room for the button: it ends
                // at -150 - 65 = -215, and the button starts at -300 + 60 = -240.
                popup._liberationExtraInfo = new(popup.Owner.Child("ExtraWorld"), null, "LIBERATION_EXTRA", -150);
                // Not part of the tree: a pattern that LiberationUI instantiates once for each
                // skin.
                popup._liberationSkinPrefab = Box("SkinView", SkinFigure.template(2.3f).At(0, -160)).Size(260, 320);
                // The name filter leaves out the row of skins, which is a child of the same box.
                popup._skinClackerObjects = [.. popup.Owner.Child("Skin").Children.Where(child => child.Name == "ui_cracker")];
            }));

    /// <summary>
    /// Side -1 stands at x -360 unmirrored, side 1 at 360 mirrored, so the pair is symmetrical.
    /// </summary>
    private static Node cracker(int side) => Picture("ui_cracker").At(side * 360, StageY - 30).Scale(-side, 1);

    /// <summary>
    /// Different phases keep the sparkles from pulsing in step.
    /// </summary>
    private static Node sparkle(float x, float y, float phase) =>
        Picture("ui_sparkle", 84).At(x, y).Animated(Twinkle).Set<Animator>(animator => animator.Play("twinkle", phase));
}
