/*
 * Builds the first stage's lesson as an ordered list of steps, or null when no TestGameManager is
 * found.
 */
namespace Burrowbound.Game;

public sealed partial class TutorialFlow
{
    /// <summary>1-1: press start, and watch the rabbit go straight on where it can.</summary>
    public List<StepInfo>? getFirstPlayTutorial(SceneObject background)
    {
        if (Run.Scenes.Find<TestGameManager>() is not { } game)
            return null;
        var playButton = playButtonOf(game);
        // The conditions are lambdas, so they read the game's state when called, not while the
        // list is built; the play button is looked up beforehand.
        return
        [
            text("GO_BUTTON_1"),
            .. pressText("GO_BUTTON_2", background, playButton, () => stateIs<Play>(game)),
            waitUntil(() => game._animalsManager.getPlayerNumWalk() > 3),
            text("GO_STRAIGHT_1"),
            new(false, true, false, WaitUI, null,
                true, "ui0000_0000", "0000", 3, () => screenPointOf(game, 8), Tilt, 0.3f),
            waitUntil(() => stateIs<GameClear>(game)),
        ];
    }

    private static SceneObject playButtonOf(TestGameManager game) =>
        game.getUIManager("SetPanelUI").Require<PlayButton>().Owner;
}
