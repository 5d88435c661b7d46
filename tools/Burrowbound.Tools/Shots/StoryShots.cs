namespace Burrowbound.Tools;

internal static class StoryShots
{
    public static IEnumerable<Shot> All =>
    [
        .. Stories.Ids.Select(id => new Shot("story-" + id, setup => setup.WithSave().Boot().BeginStory(id)) { Moment = 6 }),
        Catch("encount", "0000"),
        Catch("encount-balloons", "0910", hunter: "0008"),
    ];

    // The fox, or another hunter, two panels ahead of a rabbit in the given skin.
    private static Shot Catch(string name, string skin, string hunter = "0001") => new(name, setup =>
    {
        var stage = new StageSketch("2 2 2").Rabbit(0, Dir.BackRight).Animal(hunter, 2, Dir.Left);
        var game = setup.WithSave(save => save._skinName = skin).Placing(stage.File);
        game.StartWalk().WaitUntil(() => game.IsLoaded("Encount_an"));
        return game;
    })
    { Moment = 2 };
}
