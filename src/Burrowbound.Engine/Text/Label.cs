namespace Burrowbound.Engine;

/// <summary>Text in a rectangle. What does not fit is wrapped, and then shrunk.</summary>
public sealed class Label : Graphic
{
    private TextLayout? _layout;

    public Label() => RaycastTarget = false;

    /// <summary>May hold &lt;color=#rrggbb&gt;…&lt;/color&gt;.</summary>
    public string Text { get; set; } = "";

    /// <summary>None: <see cref="UiSystem.DefaultFont"/>.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 40;

    /// <summary>How far the text may shrink to fit, as a fraction of its size.</summary>
    public float SmallestScale { get; set; } = 0.6f;

    /// <summary>In multiples of the font size.</summary>
    public float LineHeight { get; set; } = 1.3f;

    public bool Wraps { get; set; } = true;

    /// <summary>One of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchors.Center;

    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>The size of the text at its full font size, wrapped to the rectangle's width.</summary>
    public Vector2 PreferredSize => Layout?.PreferredSize ?? Vector2.Zero;

    /// <summary>The text reaches beyond its rectangle even at its smallest.</summary>
    public bool Overflows => Text.Length > 0 && (Layout?.Overflows ?? false);

    public IEnumerable<string> Lines => Layout?.Lines ?? [];

    internal TextLayout? Layout
    {
        get
        {
            if ((Font ?? Run.Ui.DefaultFont) is not { } font)
                return null;
            var style = new TextStyle(
                Text, font, FontSize, FontSize * SmallestScale, LineHeight, Wraps, Alignment, Rect.Size, Color.WithAlpha(1), OutlineColor, OutlineWidth);
            return _layout?.Style == style ? _layout : _layout = new TextLayout(style);
        }
    }

    internal override void Draw(Painter painter, Matrix3x2 matrix, float alpha)
    {
        if (Text.Length > 0 && Layout is { } layout)
            painter.Draw(layout, FromTopLeft(Rect.Local) * matrix, Color.White.WithAlpha(Color.A * alpha));
    }
}
