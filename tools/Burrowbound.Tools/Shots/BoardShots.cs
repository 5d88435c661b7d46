namespace Burrowbound.Tools;

internal static class BoardShots
{
    /// <summary>Every panel, animal and item in each world's skins, and the marks with their hints.</summary>
    public static IEnumerable<Shot> All =>
    [
        .. Saves.Catalogue._list.Select(world =>
            new Shot($"board-world{world._no}", setup => setup.WithSave().Placing(StageSketch.OfEverything().File, world._no))),
        new("board-hints", setup =>
        {
            var game = setup.WithSave().Placing("7-10");
            var hints = game.Find<HintPanelManager>();
            while (!hints.openAllHint(-1))
                hints.stepUpHint();
            hints.startDisplayHint();
            game.Click<DisplayMarkButton>();
            game.Wait(0.8);
            return game;
        }),
    ];
}
