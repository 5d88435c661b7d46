/*
 * Most shots here start from At, which boots to the stage select with a save advanced to a given
 * world and stage. From there they select a stage, click a panel or press a chain of buttons.
 * Settled ends nearly all of them with a short wait, so that the picture isn't taken in the middle
 * of a movement.
 */
namespace Burrowbound.Tools;

/// <summary>The title, the stage board and the menus.</summary>
internal static class MenuShots
{
    public static IEnumerable<Shot> All =>
    [
        new("title", setup => Settled(setup.WithSave().Boot())),
        new("title-menu", setup => Clicked(setup.WithSave().Boot(), "TitleMenuButton")),
        new("title-birth-date", setup =>
            Clicked(setup.WithSave(save => save._dateOfBirth = 0).Boot(), "TapArea", "YEAR/Dropdown")),
        new("select", setup => Settled(At(setup, 1, 4))),
        new("select-locked", setup => Settled(At(setup, 2, 2).SelectStage(3))),
        new("select-next-locked", setup => Settled(At(setup, 4, 9).ClickPanel(11))),
        new("select-previous", setup => Settled(At(setup, 6, 3).ClickPanel(0))),
        new("select-hard", setup => Settled(At(setup, 3, 13))),
        new("select-hard-first", setup => Settled(At(setup, 2, 11))),
        new("select-hard-next", setup => Settled(At(setup, 7, 15).ClickPanel(6))),
        new("select-extra", setup => Settled(At(setup, 9, 22))),
        new("select-start", setup => Clicked(At(setup, 5, 7), "StageStartButton")),
        new("select-stamina", setup => Clicked(At(setup, 8, 2), "PlusButton")),
        new("menu", setup => InMenu(setup)),
        new("menu-screen", setup => InMenu(setup, "ScreenSettingButton")),
        new("menu-birth-date", setup => InMenu(setup, "AgeSettingButton")),
        new("menu-page-not-opened", setup => InMenu(setup.Then(game => game.Platform.OpensUrls = false), "PRIVACY_POLICY")),
        new("menu-licences", setup => InMenu(setup, "LICENSES")),
        new("menu-credits", setup => InMenu(setup, "CREDITS")),
        new("menu-quit", setup =>
        {
            var game = InMenu(setup);
            // Found by its type, not by name, and pressed after the menu has settled, so a second
            // wait follows for what it opens.
            game.Click<QuitGameButton>();
            return Settled(game);
        }),
    ];

    internal static GameDriver At(GameSetup setup, int world, int stage) => setup.WithAdverts().BootToStageSelect(save =>
    {
        save.AdvanceTo(world, stage);
        // Varies the carrots from stage to stage: the shift gives 111, 011 and 001 in turn, so
        // three, two and one bits are set and the fourth stage starts again with three. That
        // averages two a stage, which the total below follows.
        foreach (var (index, cleared) in save._stagesSaveData.Index())
            cleared._carrot = 0b111 >> (index % 3);
        (save._numCarrot, save._bgmVolume) = (save._stagesSaveData.Count * 2, 0);
    });

    /// <summary>
    /// The menu button is pressed first, so the names passed are the buttons inside the menu, in
    /// the order they are pressed.
    /// </summary>
    private static GameDriver InMenu(GameSetup setup, params string[] buttons) =>
        Clicked(At(setup, 1, 4), ["MenuUIButton", .. buttons]);

    /// <summary>
    /// Presses the buttons in order and waits once, after the last; each must be reachable as soon
    /// as the one before it was pressed.
    /// </summary>
    internal static GameDriver Clicked(GameDriver game, params string[] buttons)
    {
        Array.ForEach(buttons, game.Click);
        return Settled(game);
    }

    internal static GameDriver Settled(GameDriver game)
    {
        game.Wait(0.8);
        return game;
    }
}
