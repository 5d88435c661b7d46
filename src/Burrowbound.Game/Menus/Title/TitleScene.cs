/*
 * Builds the root objects of the title scene: the camera, the scenery and the TitleManager with
 * its UI groups. TitleManager finds TitleCommonUI, TitleUI and VersionText by name, so those names
 * must stay in step with it. A tap on the clear full-screen area calls its goStageSelect, while
 * the menu button leads to the TitleMenu state.
 */
namespace Burrowbound.Game;

public static class TitleScene
{
    /// <summary>
    /// The first and last keys are equal, so the loop has no jump: up from -6 to 8 in two seconds
    /// and back in two.
    /// </summary>
    private static readonly AnimatorController Bob = loop(4, new() { Y = [(0, -6), (2, 8), (4, -6)] });
    private static readonly AnimatorController Blink =
        loop(1.8f, new() { Alpha = [(0, 1), (0.5f, 1), (1.15f, 0.35f), (1.8f, 1)] });

    /// <summary>
    /// If the background asset is missing, an empty box of the same name takes its place. The
    /// negative x scale mirrors the first figure.
    /// </summary>
    public static Node[] roots() =>
    [
        new Node("Main Camera").With<Camera>().With<AdjustmentUI>(),
        new Node("Scenery",
            Run.Assets.Get<Node>("bg_title") ?? Box("bg_title"),
            Figure("an0000_0000").At(-590, -365).Scale(-2.9f, 2.9f),
            Figure("an0001_0000").At(570, -460).Scale(2.4f))
            .With<Canvas>().Stretch(),
        new Node("TitleManager").With<TitleManager>(manager => manager._uiGroupList =
        [
            new(commonUI(), 10),
            new(titleUI(), 20),
            new(MenuScreen.titleMenuUI(), 30),
            .. MenuScreen.dialogGroups(),
        ]),
    ];

    /// <summary>
    /// The text stays empty until TitleManager.OnStart writes the version.
    /// </summary>
    private static Node commonUI() => Group("TitleCommonUI",
        PlainText(size: 30).Named("VersionText").Outlined().Aligned(Anchors.Left).Anchor(Anchors.BottomLeft).At(186, 40)
            .Size(300, 44));

    /// <summary>
    /// TapArea is as large as the screen, so its hover and press scales are set to 1 to keep it
    /// from visibly reacting.
    /// </summary>
    private static Node titleUI() => Group("TitleUI", FullScreen("Screen",
        Fill("TapArea", Color.Clear).OnClick<TitleManager>(manager => manager.goStageSelect())
            .Set<Button>(area => area.HoverScale = area.PressScale = 1),
        Picture("logo_en").Named("Logo").At(0, 300).Animated(Bob).With<TitleLogo>().MakesWayForPopups(),
        Text("TAP_TO_START", 64).Outlined().Tinted(Theme.Cream).OneLine().Size(720, 96).At(0, -440).Animated(Blink)
            .MakesWayForPopups(),
        RoundButton<TitleMenuButton>("menu", caption: "MENU").Anchor(Anchors.TopRight).At(-110, -100).MakesWayForPopups()));

    /// <summary>
    /// The length has to match the time of the motion's last key, as 4 and 1.8 do above.
    /// </summary>
    private static AnimatorController loop(float seconds, Motion motion) => new([new("loop", seconds, motion) { Loops = true }]);
}

/// <summary>The language can only change while the logo is hidden behind the menu.</summary>
public class TitleLogo : Component
{
    protected override void OnShow()
    {
        var image = Require<Image>();
        image.Sprite = Theme.sprite(SaveDataManager.getInstance().getLanguageOnOf() ? "logo_jp" : "logo_en");
        // Comes after the sprite is set, because the size is taken from it.
        image.FitToSprite();
    }
}
