namespace Burrowbound.Tools;

/// <summary>Doing what the tutorial points at, with the mouse.</summary>
public static class Tutorials
{
    /// <summary>Lets the scripted flows play, which <see cref="Saves.WithSave"/> keeps away.</summary>
    public static GameSetup WithTutorials(this GameSetup setup) => setup.Then(game =>
    {
        game.Runtime.MakeCurrent();
        TutorialFlagManager.getInstance()._playScriptedFlows = true;
    });

    public static TutorialManager? Player(this GameDriver game)
    {
        game.Runtime.MakeCurrent();
        return game.Runtime.Scenes.Find<TutorialManager>(includeHidden: true);
    }

    public static bool IsTutorialPlaying(this GameDriver game) => game.Player()?._playingTutorial == true;

    /// <summary>The running step, or none.</summary>
    public static StepInfo? CurrentStep(this GameDriver game) =>
        game.Player() is { _playingTutorial: true, _stepNo: var no } player && no < player._steps.Count ? player._steps[no] : null;

    /// <summary>The widget key of the running step, or none.</summary>
    public static string? TutorialStep(this GameDriver game) => game.CurrentStep()?._uiName;

    /// <summary>The highlight holes on screen, in the order in which they were cut.</summary>
    public static IReadOnlyList<SceneObject> Holes(this GameDriver game) =>
        game.Player()?.getUI<TutorialUnmask>() is { IsShown: true } unmask ? unmask._holeObjects : [];

    /// <summary>
    /// Until the condition holds: reads each text to its end, closes each window once it has loaded, and clicks the
    /// highlighted hole, or drags from the first hole to the second when the hand shows a drag.
    /// </summary>
    public static GameDriver FollowTutorial(this GameDriver game, Func<bool> until, double seconds = 120)
    {
        game.WaitUntil(() =>
        {
            if (until())
                return true;
            game.TakeTutorialStep();
            return until();
        }, seconds, $"the tutorial to lead there, from step {game.Player()?._stepNo}");
        return game;
    }

    /// <summary>
    /// Follows the tutorial and also does what it leaves to the player: closes the unlock announcement, and solves the
    /// stage by its hints when the tutorial hands the placing over.
    /// </summary>
    public static GameDriver PlayTutorial(this GameDriver game, Func<bool> until, double seconds = 120) => game.FollowTutorial(() =>
    {
        if (until())
            return true;
        if (game.Find<ManagerBehaviourBase>().getNowState() is Liberation && game.CanClick(game.Shown("LiberationUI/CloseButton").Single()))
            game.Click("LiberationUI/CloseButton");
        else if (game.CurrentStep()?._parameter.Contains(typeof(PlayButton)) == true && !game.IsShown("TutorialUI/Background")
            && game.Controller().getNowState() is SetPanel)
            game.PlaceHints().StartWalk();
        return until();
    }, seconds);

    /// <summary>Does once what the tutorial shows, if anything; else lets a frame pass.</summary>
    public static void TakeTutorialStep(this GameDriver game)
    {
        if (game.Player() is not { _playingTutorial: true } player)
        {
            game.Step();
            return;
        }
        if (Clickable(game, "TutorialTextWindow/Next") is { } next)
        {
            game.Click(game.PointOf(next));
        }
        else if (player.getUI<TutorialObjectManual>() is { IsShown: true, _isShown: true }
            && Clickable(game, "TutorialObjectManual/CloseCross") is { } closeManual)
        {
            game.Click(game.PointOf(closeManual));
        }
        else if (player.getUI<TutorialHowToPlay>() is { IsShown: true, _isShown: true }
            && Clickable(game, "TutorialHowToPlay/CloseCross") is { } closePage)
        {
            game.Click(game.PointOf(closePage));
        }
        else if (game.Shown("TutorialWait/EasyAnimObject").Any() && game.Holes() is [var from, var to, ..])
        {
            game.Drag(game.PointOf(from), game.PointOf(to));
        }
        else if (game.TutorialStep() == nameof(TutorialUnmask) && game.Holes() is [.., var hole])
        {
            game.Click(game.PointOf(hole));
        }
        game.Step();
    }

    private static SceneObject? Clickable(GameDriver game, string path) => game.Shown(path).FirstOrDefault(game.CanClick);
}
