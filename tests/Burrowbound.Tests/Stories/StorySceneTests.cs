namespace Burrowbound.Tests;

public class StorySceneTests
{
    public static TheoryData<string> EveryStory => [.. Stories.Ids];

    [Theory]
    [MemberData(nameof(EveryStory))]
    public void Every_story_plays_to_its_end_signal(string id)
    {
        using var game = new GameSetup().WithSave().Boot().BeginStory(id);
        var director = game.Find<Director>();
        game.WaitForScene("Story").WaitUntil(() => game.IsLoaded("Load"));

        Assert.InRange(director.Time, 10, 25);
        Assert.DoesNotContain(game.Log, entry => entry.Level >= LogLevel.Warning);
    }
}
