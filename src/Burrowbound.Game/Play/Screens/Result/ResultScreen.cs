/*
 * Builds the screens for the end of a stage: the result window, the sparse HUD shown while that
 * window is put aside, and a plain cover. HideButton in group and ReturnEndButton in hideGroup
 * lead from one to the other through the controller's state. The carrots' animation finds its
 * parts by the names that ResultGatherCarrot.template gives them.
 */
namespace Burrowbound.Game;

public static class ResultScreen
{
    /// <summary>
    /// Shared by the sockets and the carrots, so that both sit at -196, 0 and 196 and line up.
    /// </summary>
    private const float CarrotPitch = 196;

    private static readonly AnimatorController Twinkle = new(
        [new("twinkle", 1.6f, new() { Scale = [(0, 0.55f), (0.8f, 1.1f), (1.6f, 0.55f)] }) { Loops = true }]);

    /// <summary>
    /// The carrots start 0.22 seconds apart, and the last settles at 0.74 + 0.4 = 1.14, inside the
    /// state's 1.4.
    /// </summary>
    private static readonly AnimatorController CarrotsPopUp = new(
        [new("pop", 1.4f) { Motions = { ["Carrot0"] = popUp(0.3f), ["Carrot1"] = popUp(0.52f), ["Carrot2"] = popUp(0.74f) } }]);

    /// <summary>
    /// Retry, next and the close cross share one box, so CampaignOnly hides them together in a
    /// trial play, while the hide button outside it stays.
    /// </summary>
    public static Node group() => Group("EndUI",
        Window("Popup", (1140, 660),
            Picture("ui_glow", 440).At(-325, 62),
            Box("Rabbit").At(-325, -84).Scale(2.3f).With<ResultRabbit>(),
            sparkle(-490, 180, 52), sparkle(-200, 200, 38), sparkle(-478, -34, 34),
            Title(Text("RESULT_CLEAR", 62), Theme.Carrot, 760).Scale(1.15f),
            PlainText(size: 66).OneLine().With<StageNameUI>().At(185, 196),
            Box("Sockets", Enumerable.Range(-1, 3).Select(slot => Inset((180, 190)).At(slot * CarrotPitch, 0))).At(185, 40),
            ResultGatherCarrot.template(138, CarrotPitch).At(185, 40).Animated(CarrotsPopUp),
            Box("Leaving",
                PillButton<RetryButton>("RESULT_RETRY", Theme.Sun, retry =>
                    (retry._keepRetryTextKey, retry._textKey) = ("RETRY_KEEP_QUESTION", "RETRY_QUESTION")).At(-240, -204),
                PillButton<NextStageButton>("RESULT_NEXT", Theme.Leaf).At(240, -204),
                CloseCross(close => (close.changeScene, close.nextSceneName) = (true, "StageSelect")))
                    .Stretch().With<CampaignOnly>())
            .At(0, -30),
        PlayHud.button<HideButton>("eye", caption: "RESULT_HIDE").Anchor(Anchors.BottomLeft).At(108, 122).PopsInAndOut(),
        StaminaCounter.plate().Anchor(Anchors.TopRight).At(-250, -85).MakesWayForPopups());

    public static Node hideGroup() => PlayHud.hud("HideUI",
        left: [PlayHud.button<ReturnEndButton>("result", caption: "RESULT_SHOW").At(108, 122)],
        right: [], top: [], canPause: false);

    /// <summary>Hides the board while a kept retry puts it back.</summary>
    public static Node cover() => Group("LoadUI", Fill("Cover", Theme.Sky), Figure("ui_spinner").Scale(1.5f))
        .With<FadeControl>(fade => fade._fadeTime = 0.35f);

    /// <summary>
    /// Smaller sparkles run faster, which keeps them out of step: size 52 plays at about 0.85 speed
    /// and size 34 at about 1.29.
    /// </summary>
    private static Node sparkle(float x, float y, float size) =>
        Picture("ui_sparkle", size).At(x, y).Animated(Twinkle).Set<Animator>(animator => animator.Speed = 44 / size);

    /// <summary>
    /// Times count from the given start: at 0.3 the carrot peaks at 0.46, reaches its own size at
    /// 0.66 and stops turning at 0.7.
    /// </summary>
    private static Motion popUp(float at) => new()
    {
        Scale = [(at, 0, Ease.Out), (at + 0.16f, 1.35f), (at + 0.36f, 1)],
        Rotate = [(at, 30), (at + 0.2f, -10), (at + 0.4f, 0)],
    };
}
