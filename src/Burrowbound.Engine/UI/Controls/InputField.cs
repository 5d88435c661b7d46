/*
 * Edits one line of text at a caret, or as a whole while all of it is selected. Typed text and
 * deleting keys both go through Replace, which alone raises Changed. OnLateUpdate then brings the
 * label and the caret bar in line with the text.
 */
namespace Burrowbound.Engine;

/// <summary>One line of typed text. A click selects all of it; Enter or a press elsewhere ends the edit.</summary>
public sealed class InputField : Control
{
    private int _caret;
    private bool _allSelected;

    public event Action<string>? Changed;
    public event Action<string>? EditEnded;

    public Label Label { get; set; } = null!;

    /// <summary>A child of the label: a thin bar at the caret, or a band over the selected text.</summary>
    public Image Caret { get; set; } = null!;

    public int MaxLength { get; set; } = 64;
    public bool IsFocused => Run.Ui.Focused == this;

    /// <summary>Setting it reports nothing.</summary>
    public string Text
    {
        get;
        set => (field, _caret) = (value, value.Length);
    } = "";

    public override void OnPointerDown(Finger finger)
    {
        // The right side is read before focus is taken, so the first press selects all and a
        // second one, already focused, clears the selection.
        if (IsInteractable)
            (Run.Ui.Focused, _caret, _allSelected) = (this, Text.Length, !IsFocused);
    }

    public void EndEdit()
    {
        if (!IsFocused)
            return;
        // Focus goes first, so a handler that calls EndEdit again finds nothing to end.
        Run.Ui.Focused = null;
        EditEnded?.Invoke(Text);
    }

    internal void Type(string typed)
    {
        string plain = string.Concat(typed.Where(character => !char.IsControl(character) && !char.IsSurrogate(character)));
        Replace(_caret, _caret, plain);
    }

    internal void Press(Key key)
    {
        if (key == Key.Enter)
            EndEdit();
        else if (key == Key.Backspace)
            Replace(Math.Max(0, _caret - 1), _caret, "");
        else if (key == Key.Delete)
            Replace(_caret, Math.Min(Text.Length, _caret + 1), "");
        else if (key is Key.Left or Key.Right)
            (_caret, _allSelected) = (Math.Clamp(_caret + (key == Key.Left ? -1 : 1), 0, Text.Length), false);
    }

    protected override void OnHide()
    {
        // Hiding drops the focus without raising EditEnded.
        if (IsFocused)
            Run.Ui.Focused = null;
    }

    protected override void OnLateUpdate()
    {
        Label.Text = Text;
        bool selects = _allSelected && Text.Length > 0;
        // The selection band is steady; the caret shows for the first 0.6 of each second.
        Caret.Enabled = IsFocused && (selects || Run.Clock.UnscaledTime % 1 < 0.6);
        if (!Caret.Enabled || Label.Layout is not { } layout)
            return;
        float left = layout.OffsetOf(selects ? 0 : _caret), right = layout.OffsetOf(selects ? Text.Length : _caret) + 3;
        Caret.Color = Caret.Color.WithAlpha(selects ? 0.3f : 1);
        Caret.Rect.Size = new(right - left, Label.FontSize * 1.1f);
        Caret.Owner.LocalPosition = Label.Rect.Local.At(Anchors.Left) + new Vector2((left + right) / 2, 0);
    }

    private void Replace(int start, int end, string inserted)
    {
        // With all selected, the caller's range gives way to the whole text.
        if (_allSelected)
            (start, end, _allSelected) = (0, Text.Length, false);
        string edited = Text[..start] + inserted + Text[end..];
        // Text that would grow too long is refused whole, not cut: with 60 of 64 characters,
        // adding 5 changes nothing.
        if (edited == Text || edited.Length > MaxLength)
            return;
        Text = edited;
        _caret = start + inserted.Length;
        Changed?.Invoke(edited);
    }
}
