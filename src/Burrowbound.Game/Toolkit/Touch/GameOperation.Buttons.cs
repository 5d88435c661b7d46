namespace Burrowbound.Game;

// Only the first finger of a touch may press a button, and only while it is alone.
public sealed partial class GameOperation
{
    private const int NoFinger = -1;

    private int _firstTouchID = NoFinger;
    private int _lastTouchID = NoFinger;
    private SceneObject? _lastTouchObject;
    private bool _firstDisabled;

    public Button? _firstTouchButton { get; private set; }

    public Button? getFirstTouchButton() => _firstTouchButton;

    public void resetFirstTouchButton() => forgetFirstTouch(restoreButton: true);

    private static void restore(Button? button)
    {
        if (button.Exists())
            button.Enabled = button.Owner.GetAbove<SwitchButton>()?._nowCanPush ?? true;
    }

    private void forgetFirstTouch(bool restoreButton)
    {
        if (restoreButton)
            restore(_firstTouchButton);
        (_firstTouchID, _firstTouchButton, _firstDisabled) = (NoFinger, null, false);
    }

    /// <summary>False when the press is on the very object that was held as the input became invalid.</summary>
    private bool setDisableButton(IReadOnlyList<Finger> pointers)
    {
        bool startTouch = true;
        foreach (var pointer in pointers)
        {
            if (!_invalidState || _lastTouchID == NoFinger)
                (_lastTouchID, _lastTouchObject) = (pointer.Id, null);
            if (_operation == OperationType.None)
                _firstTouchID = pointer.Id;

            foreach (var hit in pointer.IsVirtual ? [] : Run.Ui.RaycastAll(pointer.Position))
            {
                if (_invalidState)
                    startTouch = hit != _lastTouchObject;
                else if (hit.Get<Control>() is not null)
                    _lastTouchObject = hit;

                if (hit.Get<Button>() is not { Enabled: true } button)
                    continue;
                if (pointer.Id == _firstTouchID)
                    _firstTouchButton ??= button;
                if (button != _firstTouchButton)
                    disableButtonOneFrame(button);
            }
        }

        if ((_operation != OperationType.None || pointers.Count > 1) && _firstTouchButton is { Enabled: true })
            (_firstTouchButton.Enabled, _firstDisabled) = (false, true);
        return startTouch;
    }

    // The wait is the classifier's own: on the button it would end if the button were hidden meanwhile, and leave it dead.
    private void disableButtonOneFrame(Button button)
    {
        button.Enabled = false;
        After(Wait.Frame, () => restore(button));
    }
}
