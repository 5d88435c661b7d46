namespace Burrowbound.Game;

public static partial class Ui
{
    /// <summary>The text of a key in the player's language.</summary>
    public static Node Text(string key, float size = 44) => PlainText("", size).With<LocalizeText>(text => text._key = key);

    /// <summary>A text that code writes. It is centred, in ink, in a box 600 wide and one line high.</summary>
    public static Node PlainText(string text = "", float size = 44) =>
        new Node("Text").Size(600, size * 1.4f)
            .With<Label>(label => (label.Text, label.FontSize, label.Color) = (text, size, Theme.Ink));

    /// <summary>A ribbon across the top edge of its parent.</summary>
    public static Node Title(string key, Swatch? color = null, float width = 620) => Title(Text(key, 56), color, width);

    /// <inheritdoc cref="Title(string, Swatch?, float)"/>
    public static Node Title(Node text, Swatch? color = null, float width = 620)
    {
        color ??= Theme.Berry;
        return Sliced(color.Ribbon, lettering(text, color).Stretch(90, 7, 90, 39))
            .Named("Title").Untouchable().Anchor(Anchors.Top).At(0, -12).Size(width, 130);
    }

    /// <summary>White with an outline in ink, to be read on colours and scenery.</summary>
    public static Node Outlined(this Node text) => text.Set<Label>(label =>
        (label.Color, label.OutlineColor, label.OutlineWidth) = (Color.White, Theme.Ink, 2 + label.FontSize / 14));

    /// <summary>Where a text lies in its box, or children in their row or column: one of <see cref="Anchors"/>.</summary>
    public static Node Aligned(this Node node, Vector2 alignment) => node.Set<UiRect>(rect =>
    {
        rect.Get<Label>()?.Alignment = alignment;
        rect.Get<StackLayout>()?.Alignment = alignment;
    });

    public static Node OneLine(this Node text) => text.Set<Label>(label => label.Wraps = false);

    private static Node lettering(Node text, Swatch ground) => (ground.IsLight ? text : text.Outlined()).OneLine();
}
