namespace Burrowbound.Tools;

/// <summary>A screen, and how to drive a new game to it from the given setup.</summary>
internal sealed record Shot(string Name, Func<GameSetup, GameDriver> Reach)
{
    /// <summary>For a screen that plays by itself: how many seconds into it the picture is taken.</summary>
    public double Moment { get; init; }

    public static IEnumerable<Shot> All =>
    [
        .. ShellShots.All,
        .. MenuShots.All,
        .. AdvertShots.All,
        .. BoardShots.All,
        .. AnimalShots.All,
        .. PlayShots.All,
        .. StoryShots.All,
        .. ToolkitShots.All,
        .. WorldShots.All,
        .. TutorialShots.All,
        .. PlaceShots.All,
        .. CastShots.All,
        .. EditorShots.All,
    ];
}
