namespace Burrowbound.Game;

/// <summary>A stage's name is its world number, "-" and its stage number, as in "1-3".</summary>
public static class StageName
{
    public static string of(int world, int stage) => $"{world}-{stage}";

    /// <summary>The name as the player reads it, wherever a stage is named: the extra world's stages go by its short name, as in "EX-25".</summary>
    public static string shown(int world, int stage) =>
        world > WorldList.MainWorlds ? $"{LocalizeManager.getTextStr(ExtraWorldKey)}-{stage}" : of(world, stage);

    public static string shown(string name) => parse(name) is var (world, stage) ? shown(world, stage) : name;

    /// <summary>The text of the extra world's short name.</summary>
    public const string ExtraWorldKey = "EXTRA_WORLD_NO";

    /// <summary>The asset key that holds a world's stage files.</summary>
    public static string groupOf(int world) => $"st{world:0000}";

    public static (int world, int stage)? parse(string? name) =>
        name?.Split('-') is [var first, var second, ..]
        && int.TryParse(first, out int world) && int.TryParse(second, out int stage)
            ? (world, stage)
            : null;
}
