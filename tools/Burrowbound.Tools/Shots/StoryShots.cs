namespace Burrowbound.Tools;

internal static class StoryShots
{
    public static IEnumerable<Shot> All =>
    [
        .. Stories.Ids.Select(id => new Shot("story-" + id, setup => setup.WithSave().Boot().BeginStory(id)) { Moment = 6 }),
    ];
}
