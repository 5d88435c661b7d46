namespace Burrowbound.Game;

/// <summary>A stage's name is its world number, "-" and its stage number, as in "1-3".</summary>
public static class StageName
{
    public static string of(int world, int stage) => $"{world}-{stage}";

    /// <summary>The asset key that holds a world's stage files.</summary>
    public static string groupOf(int world) => $"st{world:0000}";

    public static (int world, int stage)? parse(string? name) =>
        name?.Split('-') is [var first, var second, ..]
        && int.TryParse(first, out int world) && int.TryParse(second, out int stage)
            ? (world, stage)
            : null;
}
