namespace Burrowbound.Game;

/// <summary>How popups, screens and buttons come and go.</summary>
public static class Motions
{
    public const string Close = "Close";
    public const string HideOverlap = "HideOverlap";
    public const string InAnim = "InAnim";
    public const string OutAnim = "OutAnim";

    public static AnimatorController Popup { get; } = opensAndCloses(
        0.28f, new() { Scale = [(0, 0.7f, Ease.Out), (0.17f, 1.04f), (0.28f, 1)], Alpha = [(0, 0, Ease.Out), (0.1f, 1)] },
        0.18f, new() { Scale = [(0, 1), (0.05f, 1.02f, Ease.In), (0.18f, 0.75f)], Alpha = [(0.08f, 1, Ease.In), (0.18f, 0)] });

    public static AnimatorController FullScreen { get; } = opensAndCloses(
        0.25f, new() { Y = [(0, -40, Ease.Out), (0.25f, 0)], Alpha = [(0, 0, Ease.Out), (0.2f, 1)] },
        0.2f, new() { Y = [(0, 0, Ease.In), (0.2f, -40)], Alpha = [(0, 1, Ease.In), (0.2f, 0)] });

    /// <summary>
    /// A popup's second layer: it draws back and fades away while another lies over it, since any part of it that
    /// showed would be cut by the frame in front.
    /// </summary>
    public static AnimatorController StepBack { get; } = new(
        [new("front") { Blend = 0.15f }, new("back", motion: new() { Scale = [(0, 0.92f)], Alpha = [(0, 0)] }) { Blend = 0.15f }],
        new Transition("front", "back") { If = HideOverlap },
        new Transition("back", "front") { Unless = HideOverlap });

    public static AnimatorController InOutButton { get; } = new(
        [
            new(AnimationControl.NoneState),
            new("button_in", 0.25f, new() { Scale = [(0, 0, Ease.Out), (0.16f, 1.12f), (0.25f, 1)] }),
            new("button_out", 0.18f, new() { Scale = [(0, 1), (0.05f, 1.08f, Ease.In), (0.18f, 0)] }),
        ],
        new Transition(AnimatorController.Any, "button_out") { If = OutAnim, Trigger = Close },
        new Transition(AnimationControl.NoneState, "button_in") { If = InAnim });

    /// <summary>The states that <see cref="AnimationControl"/> waits on, around any two motions.</summary>
    public static AnimatorController opensAndCloses(float openTime, Motion open, float closeTime, Motion close) => new(
        [new("popup_open", openTime, open), new("popup_loop", 1) { Loops = true }, new("popup_close", closeTime, close)],
        new Transition(AnimatorController.Any, "popup_close") { Trigger = Close },
        new Transition("popup_open", "popup_loop") { AtEnd = true });
}
