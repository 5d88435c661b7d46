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
    ];

    public static MonkeyStart Named(string name) => All.FirstOrDefault(start => start.Name == name)
        ?? throw new ArgumentException($"There is no start \"{name}\"; there are {string.Join(", ", All.Select(start => start.Name))}.");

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
