/*
 * Describes the walk's HUD as a node tree, with each button's own data filled in through its
 * settings callback.
 */
using static Burrowbound.Game.PlayHud;

namespace Burrowbound.Game;

public static class WalkScreen
{
    /// <summary>
    /// ChangeSpeedButton's reset picks the first speed in the list, so 1 comes first; presses then
    /// give 2, 4 and 1 again.
    /// </summary>
    public static Node group() => hud("PlayUI",
        left: [button<ReturnSetPanelButton>("back", caption: "PLAY_RETURN").At(116, 130).Size(148, 148)],
        right:
        [
            button<ChangeSpeedButton>("speed1", caption: "PLAY_SPEED", settings: button =>
                button._changeSpeedList = [speed(1), speed(2), speed(4)]).At(-304, 122),
            button<StopButton>("stop", Theme.Carrot, caption: StopButton.RunningKey, settings: stop =>
                (stop._onSprite, stop._offSprite) = (Theme.sprite("icon_play"), Theme.sprite("icon_stop")))
                .At(-130, 153).Size(194, 194),
        ],
        top: []);

    private static ChangeSpeedButton.SpeedButton speed(int scale) => new(scale, Theme.sprite($"icon_speed{scale}"));
}
