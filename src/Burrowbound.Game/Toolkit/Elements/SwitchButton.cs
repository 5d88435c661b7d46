namespace Burrowbound.Game;

/// <summary>
/// Locks and unlocks the buttons below it together, those made since the last switch too, such as the entries of a list
/// filled anew on every visit: a list that is closing must not open one of them.
/// </summary>
public sealed class SwitchButton : Component
{
    private List<Button> _buttons = [];

    public bool _nowCanPush { get; private set; } = true;
    public bool _nowRaycast { get; private set; } = true;

    public List<Button> searchButton() => _buttons = Owner.GetAllBelow<Button>(includeHidden: true);

    /// <summary>Takes in the buttons that were made since, in the state in which the switch stands.</summary>
    public void searchButtonAgain() => switchCanPushButton(_nowCanPush, checkNowState: false);

    /// <param name="canPush">Whether the buttons answer pointers.</param>
    /// <param name="checkNowState">False forces every button, even if the switch already stands that way.</param>
    public void switchCanPushButton(bool canPush, bool checkNowState = true)
    {
        // Locking again reaches what was made while locked; unlocking again would undo a lock of one button alone.
        if (checkNowState && canPush && _nowCanPush)
            return;
        searchButton().ForEach(button => button.Enabled = canPush);
        _nowCanPush = canPush;
    }

    /// <summary>Without raycast, touches pass through the buttons to what lies behind.</summary>
    public void switchButtonRaycast(bool raycast, bool checkNowState = true)
    {
        var buttons = searchButton();
        if (checkNowState && raycast == _nowRaycast)
            return;
        buttons.ForEach(button => button.TargetGraphic?.RaycastTarget = raycast);
        _nowRaycast = raycast;
    }

    /// <summary>Only for the buttons whose object carries a component of one of the named classes.</summary>
    public void switchSomeButtonRaycast(bool raycast, IReadOnlyCollection<string> switchButtonClassNames)
    {
        foreach (var button in searchButton())
        {
            if (button.Owner.Components.Any(component => switchButtonClassNames.Contains(component.GetType().Name)))
                button.TargetGraphic?.RaycastTarget = raycast;
        }
    }

    public Button[] getButtons(Func<Button, bool> predicate) => [.. _buttons.Where(predicate)];

    protected override void OnStart() => searchButton();
}
