namespace Burrowbound.Tools;

internal static class ShellShots
{
    public static IEnumerable<Shot> All =>
    [
        new("loading", setup => Loading(setup, "StageSelect")),
        new("loading-given-up", setup => Loading(setup, "Nowhere")),
    ];

    private static GameDriver Loading(GameSetup setup, string scene)
    {
        var game = setup.WithSave().Boot().BeginSceneChange(scene);
        game.Wait(0.6);
        return game;
    }
}
