using static Burrowbound.Tools.MenuShots;

namespace Burrowbound.Tools;

/// <summary>Each world as a player meets it: its stage select and one of its stages, by day and, for the main worlds, at dusk.</summary>
internal static class PlaceShots
{
    /// <summary>The normal and the hard stage shown of each world; the extra world has no hard stages.</summary>
    private static readonly (int Normal, int? Hard)[] Stages =
        [(8, 14), (8, 14), (8, 14), (8, 14), (8, 14), (8, 14), (8, 14), (8, 14), (25, null)];

    public static IEnumerable<Shot> All =>
        from world in Enumerable.Range(1, Stages.Length)
        let stages = Stages[world - 1]
        from shot in Of(world, stages.Normal, "").Concat(stages.Hard is int hard ? Of(world, hard, "-hard") : [])
        select shot;

    private static IEnumerable<Shot> Of(int world, int stage, string suffix) =>
    [
        new($"world{world}-select{suffix}", setup => Settled(At(setup, world, stage))),
        new($"world{world}-stage{suffix}", setup => Settled(setup.WithSave().Placing(StageName.of(world, stage)))),
    ];
}
