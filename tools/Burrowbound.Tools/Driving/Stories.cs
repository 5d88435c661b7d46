namespace Burrowbound.Tools;

/// <summary>The story files, and watching them in a driven game.</summary>
public static class Stories
{
    public static string[] Ids => IdsIn(Repository.Content);

    public static string[] IdsIn(ContentLibrary content) =>
        [.. content.Entries.Where(entry => entry.Type == typeof(TextAsset) && entry.Key is ['c', 't', _, _, _, _]).Select(entry => entry.Key)];

    /// <summary>Replays a story, and returns in its first frame.</summary>
    public static GameDriver BeginStory(this GameDriver game, string id)
    {
        game.BeginSceneChange("Story", id).WaitUntil(() => game.IsLoaded("Story"));
        return game;
    }
}
