namespace Burrowbound.Tools;

/// <summary>A save, or the editor, that a monkey round starts from.</summary>
public sealed record MonkeyStart(string Name, Func<GameSetup, GameDriver> Boot)
{
    private const int ManyCarrots = 99_999;

    public static IReadOnlyList<MonkeyStart> All { get; } =
    [
        // A first run, with the birth date, the opening story and the tutorial still to come.
        new("new", setup => setup.Boot()),
        new("mid-campaign", setup => setup.WithSave(save => save.AdvanceTo(3, 4)).WithTutorials().Boot()),
        new("everything", setup => setup.WithSave(UnlockEverything).Boot()),
        new("no-stamina", setup => setup.WithSave(save =>
        {
            save.AdvanceTo(2, 2);
            save._numStamina = 0;
            save._recoveryStartTime = new HeadlessPlatform().Now.ToBinary();
        }).Boot()),
        new("editor", setup => setup.OpenEditor()),

        // Over the screens that the player opens on the stage select, where the game's own popups meet the player's.
        new("theatre", setup => OverTheBoard(setup, "StoryTheaterButton")),
        new("menu", setup => OverTheBoard(setup, "MenuUIButton")),
        new("skins", setup => OverTheBoard(setup, "SkinSelectButton")),

        // A cleared stage asks first whether its tutorial should play again, while its start banner plays.
        new("tutorial-question", setup =>
        {
            var game = setup.WithSave(save => save.AdvanceTo(1, 2)).WithTutorials().Boot();
            game.LoadAssets(WorldList.AssetKey, SaveDataManager.getInstance().getSkeletonDataName(), "balloon_f", "balloon_b");
            return game.BeginSceneChange("Play", "1-1");
        }),
    ];

    public static MonkeyStart Named(string name) => All.FirstOrDefault(start => start.Name == name)
        ?? throw new ArgumentException($"There is no start \"{name}\"; there are {string.Join(", ", All.Select(start => start.Name))}.");

    private static GameDriver OverTheBoard(GameSetup setup, string button)
    {
        var game = setup.BootToStageSelect(save =>
        {
            save.AdvanceTo(2, 4);
            save._numCarrot = 300;
            save._storyPlayedData = ["ct0000", "ct0201"];
        });
        game.Click(button);
        return game;
    }

    private static void UnlockEverything(SaveDataManager.SaveData save)
    {
        save.Clear((_, _) => true);
        save._numCarrot = ManyCarrots;
        save._liberationExStage = true;
        save._boughtSkinData = [.. SkinNames()];
        save._alreadyNewSkinData = [.. SkinNames()];
    }

    private static IEnumerable<string> SkinNames() =>
        Records.Read<SkinDatas>(((TextAsset)Repository.Content.Locate(SkinDatas.AssetKey)[0].Read()).Text)._list.Select(skin => skin._skinNo);
}
