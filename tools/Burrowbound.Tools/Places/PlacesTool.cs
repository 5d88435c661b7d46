namespace Burrowbound.Tools;

/// <summary>
/// Where a new player clicks in the first minutes, found by playing them without a window: one line for each place,
/// its name and its middle in hundredths of a 16:9 window's width and height from the top left corner. The window
/// check clicks the real window there, so it follows the layout as the screens change.
/// </summary>
public static class PlacesTool
{
    public static int Run(TextWriter output)
    {
        using var game = new GameSetup { Window = new(1280, 720) }.WithConsentForm().Boot();
        var places = new List<(string Name, Vector2 Point)>();
        void Note(string name, Vector2 point)
        {
            if (!places.Contains((name, point)))
                places.Add((name, point));
        }
        void Click(string name, Func<IEnumerable<SceneObject>> candidates)
        {
            game.WaitUntil(() => candidates().Any(game.CanClick), what: $"the {name} button to be clickable");
            var target = candidates().First(game.CanClick);
            Note(name, game.PointOf(target));
            game.Click(target);
        }
        void ClickPath(string name, string path) => Click(name, () => game.Shown(path));

        ClickPath("consent", "ConsentForm/Decline");
        ClickPath("title", "TapArea");
        ClickPath("birth-date", "AgeSettingUI/OK");
        ClickPath("message", "MessageUI/CloseButton");
        if (!game.IsLoaded("Load"))
            game.Click("TapArea");
        game.WaitForScene("Story").WaitForScene("StageSelect").WaitForBoard();
        Click("start", () => game.Runtime.Scenes.FindAll<StageStartButton>().Select(button => button.Owner));
        ClickPath("stamina", "StaminaConfirmUI/Yes");

        // The tutorial's arrows and the start button it asks for, as each was clicked.
        game.Runtime.Input.FingersPressed += fingers =>
        {
            if (game.TutorialStep() == nameof(TutorialTextWindow))
                Note("next", fingers[0].Position);
        };
        game.WaitForScene("Play").WaitForPlacing();
        game.Runtime.MakeCurrent();
        Note("play", game.PointOf(game.Find<PlayButton>().Owner));
        game.FollowTutorial(() => game.Controller().getNowState() is GameClear);

        var screen = game.Runtime.Screen.Bounds;
        foreach (var (name, point) in places)
        {
            var share = (point - screen.Min) / screen.Size * 100;
            output.WriteLine(FormattableString.Invariant($"{name} {share.X:0.0} {100 - share.Y:0.0}"));
        }
        return 0;
    }
}
