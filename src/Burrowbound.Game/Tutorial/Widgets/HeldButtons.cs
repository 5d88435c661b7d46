namespace Burrowbound.Game;

/// <summary>
/// A play screen whose buttons the tutorial may hold back, the state that shows it, and its buttons that always answer:
/// pausing everywhere, and the speed during the walk.
/// </summary>
public sealed record HeldButtons(string _stateName, string _groupName, Type[] _alwaysPushable)
{
    public static readonly HeldButtons[] PlayScreens =
    [
        new(nameof(SetPanel), "SetPanelUI", [typeof(PauseButton)]),
        new(nameof(Play), "PlayUI", [typeof(PauseButton), typeof(ChangeSpeedButton)]),
    ];
}
