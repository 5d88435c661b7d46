namespace Burrowbound.Game;

/// <summary>The editor's own pieces: its texts are built into the code, since only developers see them.</summary>
public static class EditorUi
{
    public const float RowHeight = 72;

    /// <summary>A small lettered button whose clicks go to the editor.</summary>
    public static Node Button(string text, Swatch color, float width, Action<EditorManager> click, float height = 76) =>
        Lettered(text, color, width, height).OnClick(click);

    /// <summary>The looks of a small lettered button, for the developers' screens.</summary>
    public static Node Lettered(string text, Swatch color, float width, float height)
    {
        var letters = PlainText(text, 32).OneLine().Tinted(color.IsLight ? Theme.Ink : Color.White);
        return Sliced(color.Pill, (color.IsLight ? letters : letters.Outlined()).Stretch(14, 4, 14, 12)).Named(text).Size(width, height);
    }

    /// <summary>A round pictogram button whose clicks go to the editor.</summary>
    public static Node Icon(string icon, Action<EditorManager> click, Swatch? color = null, float size = 76) =>
        RoundFace(icon, color).Size(size, size).OnClick(click);

    public static Node Caption(string text, float width, float size = 30) =>
        PlainText(text, size).OneLine().Tinted(Theme.Ink).Aligned(Anchors.Left).Size(width, RowHeight);

    public static Node Field(string name, float width) => InputField(width).Named(name).Size(width, 68);

    public static Node Line(params IEnumerable<Node> children) => Row(10, children).Size(0, RowHeight);

    /// <summary>A check box with a label to its right.</summary>
    public static Node Check(string name, string text, float width) =>
        Fill(name, Color.Clear).Anchor(Anchors.Center).Size(width, 64).Add(
                Sliced("ui_field", Picture("icon_check", 60).Named("Check").Tinted(Theme.Leaf).At(2, 4))
                    .Untouchable().Anchor(Anchors.Left).At(30, 0).Size(60, 60),
                PlainText(text, 30).OneLine().Tinted(Theme.Ink).Aligned(Anchors.Left).Stretch(76, 0, 0, 0))
            .With<Toggle>(toggle => (toggle.CheckMark, toggle.HoverScale, toggle.PressScale) = (toggle.Owner.Child("Check"), 1.02f, 0.98f));

    private static Node OnClick(this Node node, Action<EditorManager> click) =>
        node.With<FixButton>(button =>
        {
            button.TargetGraphic?.RaycastTarget = true;
            button.Clicked += () => click(button.Owner.GetAbove<EditorManager>()!);
        });
}
