using System.Text.RegularExpressions;

namespace Burrowbound.Tools;

/// <summary>
/// Proves that the screen the monkey stands on can be left, as a player who wants to get back would: following the
/// tutorial when one runs, clicking close and back buttons rather than others, tapping through what shows no button
/// and waiting out walks. Within a bounded number of moves and minutes it must reach a screen to start from: the
/// title, the stage select's board or the editor's board. Else the screen is a trap.
/// </summary>
internal sealed partial class ExitProbe(Monkey monkey)
{
    private const int MostMoves = 400;
    private const double MostMinutes = 20;
    private const int FramesPerMinute = 3600;
    private const int BackWeight = 20, LeaveWeight = 10;

    // Long enough that the moves last out a long story or walk.
    private const int WaitForNoButton = 120;

    // What this probe has clicked already, so that a button that leads round in a circle loses its appeal.
    private readonly Dictionary<string, int> _clicked = [];

    private GameDriver Game => monkey.Game;

    /// <summary>The most moves that any probe so far needed.</summary>
    public int MostMovesTaken { get; private set; }

    public void Leave()
    {
        _clicked.Clear();
        long start = monkey.Frames;
        int moves = 0;
        for (; !IsHome(); moves++)
        {
            double minutes = (monkey.Frames - start) / (double)FramesPerMinute;
            if (moves == MostMoves || minutes > MostMinutes)
                throw monkey.Fault($"no way back to the title, the stage select or the editor after {moves} moves in {minutes:0.#} minutes");
            Move(moves);
        }
        MostMovesTaken = Math.Max(MostMovesTaken, moves);
        monkey.Note($"back home after {moves} moves");
    }

    /// <summary>Whether the player stands on a screen that every other leads back to, with nothing over it.</summary>
    public bool IsHome()
    {
        var scenes = Game.Runtime.Scenes;
        Game.Runtime.MakeCurrent();
        if (Game.IsLoaded("Load") || Game.IsTutorialPlaying() || !Game.Runtime.Input.IsIdle
            || scenes.FindAll<AnimationControl>().Any(popup => popup.Owner.Name != "Screen"))
            return false;
        return (scenes.Find<EditorManager>() is not null && !Game.IsLoaded("Play"))
            || scenes.Find<TitleManager>()?.getNowState() is TitleManager.Title
            || scenes.Find<StageSelectManager>()?.getNowState() is StageSelect;
    }

    private void Move(int number)
    {
        // A question or a pause may lie over the tutorial, which then waits for it to go.
        if (Game.IsTutorialPlaying() && number % 3 != 2)
        {
            monkey.Note($"probe: follow the tutorial at step {Game.Player()?._stepNo}");
            Game.TakeTutorialStep();
            Game.Step(10);
            return;
        }
        var targets = monkey.Clickables().Where(target => !Quits(target)).ToList();
        if (targets.Count == 0)
        {
            // A story or a catch shows no button, and a walk wants none.
            var middle = Game.Runtime.Screen.Bounds.Center;
            monkey.Note($"probe: tap {middle}");
            Game.Click(middle);
            Game.Step(WaitForNoButton);
            return;
        }
        var target = Pick(targets);
        _clicked[PathOf(target)] = _clicked.GetValueOrDefault(PathOf(target)) + 1;
        monkey.Note($"probe: click {target.Name}");
        Game.Click(Game.PointOf(target));
        Game.Step(20);
    }

    private SceneObject Pick(List<SceneObject> targets)
    {
        var weights = targets.Select(target =>
            Math.Max(1, WeightOf(target.Name) * 100 / Square(1 + _clicked.GetValueOrDefault(PathOf(target))))).ToList();
        int roll = monkey.Random.Next(weights.Sum());
        for (int i = 0; ; roll -= weights[i++])
        {
            if (roll < weights[i])
                return targets[i];
        }
    }

    private static int WeightOf(string name) => BackWords().IsMatch(name) ? BackWeight : LeaveWords().IsMatch(name) ? LeaveWeight : 1;

    private static int Square(int number) => number * number;

    // The path tells apart buttons of one name on different screens.
    private static string PathOf(SceneObject target) => target.ToString();

    // Quitting leaves every screen, and proves nothing.
    public static bool Quits(SceneObject target) =>
        target.Get<QuitGameButton>() is not null || target.Name is "DIALOG_END" or "QUIT_ANYWAY";

    // Those that close what is open, and those that go on or out.
    [GeneratedRegex("Close|Back|Cancel|Cross|Return|^No$", RegexOptions.IgnoreCase)]
    private static partial Regex BackWords();

    [GeneratedRegex("Retire|^Yes$|Select|Home|Title|Next|^OK|Skip|Tap", RegexOptions.IgnoreCase)]
    private static partial Regex LeaveWords();
}
