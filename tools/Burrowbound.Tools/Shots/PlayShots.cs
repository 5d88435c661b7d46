/*
 * Brings a new game into a stage and stops it at a moment worth a picture: placing, carrying,
 * asking for a hint, walking, pausing or at the result. On does the common part: it opens the
 * stage for placing, runs the shot's own steps and lets half a second pass. The play-start shot
 * makes its own way through the Play scene, because Placing would not leave it in the start
 * animation. Nothing is driven until a shot's Reach is called, with a setup of its own.
 */
namespace Burrowbound.Tools;

internal static class PlayShots
{
    public static IEnumerable<Shot> All =>
    [
        new("play-start", setup =>
        {
            var game = setup.WithSave().Boot().ChangeScene("Play", "1-1");
            game.WaitUntil(() => game.IsShown("StartAnimation"));
            game.Wait(0.3);
            return game;
        }),
        On("play-placing", "1-8", _ => { }),
        On("play-placing-hard", "6-14", game => game.Click<DisplayMarkButton>()),
        On("play-placing-two-digits", "7-10", _ => { }),
        On("play-carrying", "3-7", game =>
        {
            // The stage's first hint names a panel and where it belongs, so the picture fits the
            // stage. The icon is pressed and moved there but not released, which keeps the panel
            // in the hand.
            var hint = game.Find<StageDataLoader>()._createDataBuffer!._hintData._list[0];
            game.Press(game.PointOf(game.Icon(hint._panelID).Owner));
            game.MoveTo(game.PointOf(game.Panel(hint._panelNo).Owner));
        }),
        On("play-hint-offer", "6-14", game => game.Click<HintButton>()),
        On("play-hint", "6-14", game =>
        {
            game.Click<HintButton>();
            game.Click("Watch");
            game.WatchAdvert();
        }),
        On("play-reset", "1-8", game => game.PlaceHints().Click<ResetButton>()),
        On("play-walk", "2-6", game => game.PlaceHints().StartWalk().Wait(4)),
        On("play-walk-stopped", "2-6", game =>
        {
            game.PlaceHints().StartWalk().Wait(4);
            game.Click<StopButton>();
        }),
        On("play-pause", "4-4", game => game.Click<PauseButton>()),
        On("play-give-up", "4-4", game =>
        {
            game.Click<PauseButton>();
            game.Click<RetireButton>();
        }),
        On("play-result", "1-4", game => game.ClearStage().Wait(1.5)),
        On("play-hide", "1-4", game => game.ClearStage().Click<HideButton>()),
        On("play-retry", "1-4", game => game.ClearStage().Click<RetryButton>()),
    ];

    private static Shot On(string name, string stage, Action<GameDriver> play) => new(name, setup =>
    {
        var game = setup.WithSave().Placing(stage);
        play(game);
        // Comes on top of the waits in the steps: play-walk gets 4 + 0.5 seconds after StartWalk
        // returns.
        game.Wait(0.5);
        return game;
    });
}
