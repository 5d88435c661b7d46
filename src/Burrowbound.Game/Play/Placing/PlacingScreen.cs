/*
 * Lays out the placing screen's buttons and the banner that opens a stage. group passes its
 * buttons to PlayHud.hud, which adds the stage plate, the pause button and the sliding, while
 * startAnimation is a group of its own with its own animation. Sprites and text keys are filled in
 * by the settings callbacks.
 */
using static Burrowbound.Game.PlayHud;

namespace Burrowbound.Game;

public static class PlacingScreen
{
    /// <summary>
    /// The banner overshoots the centre by 40, rests there from 0.34 to 0.85 seconds, then pulls
    /// back by 40 before it leaves on the right.
    /// </summary>
    private static readonly AnimatorController Banner = new(
        [
            new("banner_ready"),
            new("banner", 1.15f, new()
            {
                X = [(0, -1400, Ease.Out), (0.22f, 40), (0.34f, 0), (0.85f, 0), (0.93f, -40, Ease.In), (1.15f, 1400)],
                Rotate = [(0, 8), (0.24f, -3), (0.38f, 0), (0.9f, 0), (1.15f, 6)],
            }),
        ],
        new Transition("banner_ready", "banner"));

    public static Node group() => hud("SetPanelUI",
        left:
        [
            button<ResetButton>("reset", caption: "PLAY_RESET", settings: reset => reset._textKey = "PLAY_RESET_QUESTION")
                .At(108, 122),
            button<DisplayMarkButton>("marks", caption: "PLAY_MARKS", settings: marks =>
                (marks._onSprite, marks._offSprite) = (Theme.sprite("icon_marks"), Theme.sprite("icon_marks_off"))).At(262, 122),
        ],
        right: [button<PlayButton>("play", Theme.Carrot, caption: "PLAY_WALK").At(-158, 181).Size(250, 250)],
        top: [button<HintButton>("hint", settings: configure).Add(badge().Anchor(Anchors.TopRight).At(-16, -18)).At(-228, -88)]);

    public static Node startAnimation() => Group("StartAnimation",
        Box("Popup", Title(Text("PLAY_START", 64), Theme.Carrot, 560).Anchor(Anchors.Center).Scale(1.7f))
            .Animated(Banner).With<AnimationControl>());

    private static void configure(HintButton hint)
    {
        (hint._lightSprite, hint._darkSprite) = (Theme.sprite(Theme.Cream.Round), Theme.sprite(Theme.Grey.Round));
        (hint._stepUpTextKey, hint._answerTextKey) = ("HINT_OFFER_STEP", "HINT_OFFER_ANSWER");
        // The name has to match the one PlayHud.badge gives, and group adds that badge to the
        // button after naming this callback.
        hint._badge = hint.Owner.Child("Badge");
    }
}
