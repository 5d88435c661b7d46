/*
 * Reaches the world pages, the announcements of something unlocked and the skin carousel. What a
 * screen shows depends on the save it starts from: Collector gives a player far along with many
 * carrots, Shopper one early on with few, and Announced one who has just cleared a given stage.
 * The shots then click or scroll to their subject, and end in Settled or Clicked before the
 * picture is taken.
 */
using static Burrowbound.Tools.MenuShots;

namespace Burrowbound.Tools;

/// <summary>The world pages, the unlock announcements and the skin screens.</summary>
internal static class WorldShots
{
    public static IEnumerable<Shot> All =>
    [
        new("worlds", setup => Settled(At(setup, 6, 4).OpenWorlds())),
        new("worlds-carrots", setup => Clicked(Collector(setup, 8, 4).OpenWorlds(), "CheckCarrotButton")),
        new("worlds-hard", setup => Clicked(Collector(setup, 7, 12).OpenWorlds(), "CheckCarrotButton")),
        new("worlds-extra", setup => Clicked(Collector(setup, 9, 14).GoToWorld(8).OpenWorlds(), "NextArrow")),
        new("worlds-locked", setup => Locked(At(setup, 6, 4).OpenWorlds(), 7, 0)),
        new("worlds-locked-hard", setup => Locked(At(setup, 6, 4).OpenWorlds().ClickOnWorlds("ModeChangeButton"), 6, 0)),
        new("worlds-locked-normal", setup => Locked(At(setup, 6, 12).OpenWorlds().ClickOnWorlds("ModeChangeButton"), 8, 0)),
        new("worlds-locked-extra", setup => Locked(Collector(setup, 9, 14), 9, 2)),
        new("unlock-skin", setup => Announced(setup, 8, 9)),
        new("unlock-hard", setup => Announced(setup, 3, 10)),
        new("unlock-extra", setup => Announced(setup, 8, 15)),
        new("skins", setup => Settled(Shopper(setup).CentreSkin("0201"))),
        new("skins-worn", setup => Settled(Shopper(setup).BuySkin("0102").EquipSkin("0102"))),
        new("skins-owned", setup => Settled(Collector(setup, 8, 10).OpenSkins().BuySkin("0910"))),
        new("skins-locked", setup => Settled(Shopper(setup).CentreSkin("0203"))),
        new("skins-buy", setup => Settled(Shopper(setup).AskForSkin("0103"))),
        new("skins-filter", setup =>
            Clicked(Collector(setup, 9, 1).OpenSkins(), "Filter", "FilterUI/2", "FilterUI/FILTER_NOT_YET")),
        new("skins-none", setup => Settled(Shopper(setup).FilterSkins("2", "FILTER_BOUGHT"))),
        .. Wardrobe.Select(skin => new Shot("skin-" + skin, setup => Settled(Collector(setup, 9, 1).OpenSkins().CentreSkin(skin)))),
    ];

    /// <summary>The message of a locked icon, clicked.</summary>
    private static GameDriver Locked(GameDriver game, int world, int run)
    {
        // Most callers come with the world pages open, some after switching the mode;
        // worlds-locked-extra comes straight from the stage select and has them opened here.
        if (!game.IsShown("WorldSelectUI"))
            game.OpenWorlds();
        // The run counts from 0 among the icons of that world, so worlds-locked-extra clicks the
        // third icon of world 9.
        game.Click(game.WorldIcons(world)[run].Owner);
        return Settled(game);
    }

    /// <summary>Every skin of the list, each centred in the carousel of a player who has opened them all.</summary>
    private static IEnumerable<string> Wardrobe =>
        Records.Read<SkinDatas>(File.ReadAllText(Path.Combine(Repository.ContentFolder, "menus", "skin_list.json")))._list.Select(skin => skin._skinNo);

    /// <summary>
    /// Stops at the stage select, so callers open the worlds or the skins themselves.
    /// </summary>
    private static GameDriver Collector(GameSetup setup, int world, int stage) => setup.BootToStageSelect(save =>
    {
        save.AdvanceTo(world, stage);
        // Marks a carrot on every 23rd entry of the list as AdvanceTo leaves it, at indices 22,
        // 45, 68 and so on, so the pages show a few stages with one among many without. A list
        // shorter than 23 entries stays as it is.
        save._stagesSaveData.Where((_, index) => index % 23 == 22).ToList().ForEach(cleared => cleared._carrot = 1);
        // Set directly and not summed from the stages, so it does not follow the marks above.
        save._numCarrot = 128;
    });

    /// <summary>
    /// Unlike Collector, this returns with the skins already open. The 9 carrots are what the
    /// buying shots have to spend.
    /// </summary>
    private static GameDriver Shopper(GameSetup setup) => setup.BootToStageSelect(save =>
    {
        save.AdvanceTo(2, 8);
        save._numCarrot = 9;
    }).OpenSkins();

    /// <summary>
    /// The clear is written into the save before the boot, and the arrival on the stage select then
    /// sets off the announcement. Which one appears depends on the stage: 8-9 is used for a skin,
    /// 3-10 for the hard stages and 8-15 for the extra world.
    /// </summary>
    private static GameDriver Announced(GameSetup setup, int world, int stage)
    {
        var game = setup.WithSave(save => save.JustCleared(world, stage)).Boot().ArriveAfterFirstClear();
        game.WaitForAnnouncement();
        return Settled(game);
    }
}
