namespace Burrowbound.Game;

/// <summary>Borrows the shared yes/no dialog, on whose group it sits, to say that a batch failed. No state is pushed.</summary>
public sealed class LoadFailedDialog : Component
{
    private int _usualOrder;

    public bool isOpen { get; private set; }

    public IEnumerator<Wait> open()
    {
        // Taking over a question that is being asked would leave its state with nothing to answer it.
        yield return Wait.Until(() => !Owner.IsShown);

        var canvas = Require<Canvas>();
        (_usualOrder, canvas.SortingOrder) = (canvas.SortingOrder, ShellOrder.Notice);
        isOpen = true;
        Owner.Active = true;

        var dialog = Require<ConfirmationUI>();
        dialog.displayRetrySetting(false);
        dialog.setTitleText(false, "");
        dialog.setText("ロードにしっぱいしました", true);
        dialog.addAction(true, () => dialog.closeUI(hide), true);
        dialog.addAction(false, hide, true);
        yield return Wait.Frame;
    }

    // Also when a scene change hides the group unanswered.
    protected override void OnHide()
    {
        if (isOpen && Require<Canvas>() is { SortingOrder: ShellOrder.Notice } canvas)
            canvas.SortingOrder = _usualOrder;
        isOpen = false;
    }

    private void hide() => Owner.Active = false;
}
