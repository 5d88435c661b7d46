namespace Burrowbound.Tools;

/// <summary>A screen, and how to drive a new game to it from the given setup.</summary>
internal sealed record Shot(string Name, Func<GameSetup, GameDriver> Reach)
{
    public static IEnumerable<Shot> All =>
    [
        .. ShellShots.All,
        .. AdvertShots.All,
        .. MenuShots.All,
        .. BoardShots.All,
        .. AnimalShots.All,
        .. PlayShots.All,
        .. ToolkitShots.All,
        .. WorldShots.All,
    ];
}
