namespace Burrowbound.Tools;

internal static class StoryShots
{
    public static IEnumerable<Shot> All =>
    [
        .. Stories.Ids.Select(id => new Shot("story-" + id, setup => setup.WithSave().Boot().BeginStory(id)) { Moment = 6 }),
        // The frames that the theater's pictures were made from.
        .. Thumbnails.Select(frame => new Shot("thumbnail-" + frame.Id, setup => setup.WithSave().Boot().BeginStory(frame.Id)) { Moment = frame.At }),
        Catch("encount", "0000"),
        Catch("encount-balloons", "0910", hunter: "0008"),
        Catch("encount-bear", "0301", hunter: "0003"),
        Catch("encount-shark", "0402", hunter: "0005", row: "2 10 14"),
        new("story-editor", setup => Loaded(setup.WithSave() with { Options = new(StoryEditorScene.Name) })),
        new("story-editor-encount", setup => SavedPair(setup.WithSave() with { Options = new(StoryEditorScene.Name) })),
        new("theater", setup => MenuShots.Clicked(Seen(setup), "StoryTheaterButton")),
        new("theater-help", setup => MenuShots.Clicked(
            setup.BootToStageSelect(save => save._alreadyTutorialData.Remove("THEATER")), "StoryTheaterButton")),
        new("theater-replay", setup => MenuShots.Clicked(Seen(setup), "StoryTheaterButton", "StoryThumbnail")),
    ];

    private static readonly (string Id, double At)[] Thumbnails = [("ct0201", 5.3), ("ct0301", 9.0), ("ct0401", 7.3), ("ct0501", 5.05), ("ct0601", 8.4), ("ct0701", 12.5), ("ct0801", 7.05), ("ct0901", 8.2), ("ct0001", 5.2), ("ct0702", 11.6)];

    /// <summary>The stage select after every story has been seen once, the opening story twice.</summary>
    public static GameDriver Seen(GameSetup setup)
    {
        var game = MenuShots.At(setup, 9, 5);
        foreach (string id in Stories.Ids.Prepend("ct0000"))
            SaveDataManager.getInstance().setStoryPlayedData(id);
        return game;
    }

    private static GameDriver Loaded(GameSetup setup)
    {
        var game = setup.Boot();
        game.Click("StoryEditorCanvas/読み込み");
        game.WaitUntil(() => game.Find<StoryEditorPanel>()._message.Text != "");
        return game;
    }

    /// <summary>Two pairs written into the encounter file, the second a bear for a skin of its own.</summary>
    private static GameDriver SavedPair(GameSetup setup)
    {
        var game = Loaded(setup);
        game.Click("EncountEditorCanvas/遭遇保存");
        game.Find<EncountEditorPanel>().choose("an0000_0301", "an0003_0000");
        game.Click("EncountEditorCanvas/遭遇保存");
        return game;
    }

    // The fox, or another hunter, two panels ahead of a rabbit in the given skin; a shark needs a lily pad to meet it on.
    private static Shot Catch(string name, string skin, string hunter = "0001", string row = "2 2 2") => new(name, setup =>
    {
        var stage = new StageSketch(row).Rabbit(0, Dir.BackRight).Animal(hunter, 2, Dir.Left);
        var game = setup.WithSave(save => save._skinName = skin).Placing(stage.File);
        game.StartWalk().WaitUntil(() => game.IsLoaded("Encount_an"));
        return game;
    })
    { Moment = 2 };
}
