/*
 * Builds the controls a player operates: slider, scroll view, dropdown, input field and check box.
 * A method lays out a tree of named nodes, then adds the control's component in a With callback
 * that looks up the parts and hands them over. The names in the layout are therefore keys, and a
 * part renamed there must be renamed in its lookup too. Dropdown and InputField share the frame
 * made by field, and Dropdown takes its list from ScrollView.
 */
namespace Burrowbound.Game;

public static partial class Ui
{
    private const float FieldHeight = 88;

    /// <summary>
    /// The clear rectangle, 80 high, takes the touches; the track inside it is 40 high. Fill
    /// reaches 24 beyond Travel at both ends to cover the whole track: at width 400, Travel is 352
    /// wide and Fill 400.
    /// </summary>
    public static Node Slider(float width, float max = 1, bool wholeNumbers = false) =>
        Fill("Slider", Color.Clear).Anchor(Anchors.Center).Size(width, 80)
            .Add(Sliced("ui_track").Stretch(0, 20, 0, 20), Box("Travel",
                Sliced("ui_track_fill").Named("Fill").Stretch(-24, 20, -24, 20),
                Picture("ui_knob").Named("Handle")).Stretch(24, 0, 24, 0))
            .With<Slider>(slider =>
            {
                (slider.Max, slider.WholeNumbers) = (max, wholeNumbers);
                (slider.Handle, slider.Fill) = (slider.Require<UiRect>("Handle"), slider.Require<UiRect>("Fill"));
            });

    /// <summary>Scrolls a column, a grid or anything else with a height. Its bar takes the rightmost 48 of the width.</summary>
    public static Node ScrollView((float Width, float Height) size, Node content) =>
        Box("ScrollView",
            Fill("Viewport", Color.Clear).Stretch(0, 0, 48, 0).With<ClipMask>()
                .Add(content.Anchor(Anchors.Top).Pivot(Anchors.Top)),
            scrollbar())
            .Size(size.Width, size.Height)
            .With<FixScrollRect>(view =>
            {
                // Found by position because the caller chooses the content's name, so the content
                // must stay the viewport's first child.
                view.Content = view.Owner.Child("Viewport").Children[0].Rect!;
                view.Scrollbar = view.Require<Scrollbar>("Scrollbar");
            });

    /// <summary>Its list drops below it and shows that many rows at a time.</summary>
    public static Node Dropdown(float width, int rows = 5) =>
        field("Dropdown", width, rightMargin: 76)
            .Add(Picture("icon_down", 52).Tinted(Theme.Carrot).Anchor(Anchors.Right).At(-46, 0))
            .With<Dropdown>(dropdown =>
            {
                const float rowHeight = 68;
                (dropdown.HoverScale, dropdown.PressScale, dropdown.Caption) = (1, 1, dropdown.Require<Label>());
                // Its top edge hangs on the dropdown's bottom edge. Five rows make a view 340 high
                // in a frame of 372.
                dropdown.ListTemplate = Sliced("ui_field", ScrollView((width - 32, rows * rowHeight), Column(0)))
                    .Anchor(Anchors.Bottom).Pivot(Anchors.Top).Size(width, rows * rowHeight + 32);
                // As wide as the view without its bar: at width 400 the view is 368, less 48
                // leaves 320.
                dropdown.ItemTemplate = Fill("Item", Color.Clear).Anchor(Anchors.Center).Size(width - 80, rowHeight)
                    .Add(Sliced("ui_rounded").Named("Check").Tinted(Theme.Sun).Stretch(4),
                        PlainText(size: 38).OneLine().Stretch(12, 0, 12, 0))
                    .With<Toggle>(item => item.CheckMark = item.Owner.Child("Check"));
            });

    public static Node InputField(float width) =>
        field("InputField", width, rightMargin: 24).With<InputField>(input =>
        {
            // Must be set before the caret, which is created inside the label's node.
            input.Label = input.Require<Label>();
            input.Caret = Fill("Caret", Theme.Carrot).Anchor(Anchors.Center).Untouchable().Instantiate<Image>(input.Label.Owner);
        });

    /// <summary>A check box with its label to the right; both take the click.</summary>
    public static Node Toggle(string key, float width = 400) =>
        Fill(key, Color.Clear).Anchor(Anchors.Center).Size(width, 76)
            .Add(
                Sliced("ui_field", Picture("icon_check", 76).Named("Check").Tinted(Theme.Leaf).At(4, 6))
                    .Untouchable().Anchor(Anchors.Left).At(36, 0).Size(72, 72),
                Text(key, 40).Named("Label").OneLine().Aligned(Anchors.Left).Stretch(88, 0, 0, 0))
            .With<Toggle>(toggle =>
                (toggle.CheckMark, toggle.HoverScale, toggle.PressScale) = (toggle.Owner.Child("Check"), 1.02f, 0.98f));

    private static Node field(string name, float width, float rightMargin) =>
        Sliced("ui_field", PlainText(size: 40).OneLine().Aligned(Anchors.Left).Stretch(26, 8, rightMargin, 8))
            .Named(name).Size(width, FieldHeight);

    /// <summary>
    /// Anchored along the whole right edge, so a height of 0 means no more than the parent's. Its
    /// 32 fit into the 48 that ScrollView keeps free.
    /// </summary>
    private static Node scrollbar() =>
        Sliced("ui_rounded", Box("Sliding Area", Sliced("ui_scroll_handle").Named("Handle").Stretch()).Stretch())
            .Named("Scrollbar").Tinted(Theme.Sand).Anchor(Anchors.BottomRight, Anchors.TopRight).At(-16, 0).Size(32, 0)
            .With<FixScrollBar>(bar => bar.Handle = bar.Require<UiRect>("Handle"));
}
