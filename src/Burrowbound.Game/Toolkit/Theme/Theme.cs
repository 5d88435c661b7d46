namespace Burrowbound.Game;

/// <summary>The colours of the game's screens.</summary>
public static class Theme
{
    /// <summary>Outlines and text.</summary>
    public static readonly Color Ink = Color.Hex(0x4a3226);

    /// <summary>Text of lesser weight.</summary>
    public static readonly Color SoftInk = Color.Hex(0x9a7448);

    /// <summary>Grooves and rules on a cream panel.</summary>
    public static readonly Color Sand = Color.Hex(0xe8d1a8);

    public static readonly Color Sky = Color.Hex(0xbfe8f5);

    /// <summary>What lies over the screen behind a popup.</summary>
    public static readonly Color Dim = Color.Black.WithAlpha(0.45f);

    public static readonly Swatch Leaf = new("leaf", Color.Hex(0x7cc85a));
    public static readonly Swatch Carrot = new("carrot", Color.Hex(0xff8a3d));
    public static readonly Swatch Sun = new("sun", Color.Hex(0xffd166), IsLight: true);
    public static readonly Swatch Berry = new("berry", Color.Hex(0xe8586b));
    public static readonly Swatch Water = new("water", Color.Hex(0x5bbfe8));
    public static readonly Swatch Plum = new("plum", Color.Hex(0x9474c4));
    public static readonly Swatch Cream = new("cream", Color.Hex(0xfff6e5), IsLight: true);
    public static readonly Swatch Grey = new("grey", Color.Hex(0xb9b4c2));

    public static Sprite? sprite(string key) => Run.Assets.Get<Sprite>(key);

    /// <summary>0 to 9, the slash and the wave dash: white with an outline, or plain ink.</summary>
    public static Sprite?[] digits(bool dark = false) => digits(dark ? "digit_dark_" : "digit_");

    public static Sprite?[] digits(string prefix) =>
        [.. "0 1 2 3 4 5 6 7 8 9 slash wave".Split(' ').Select(digit => sprite(prefix + digit))];
}

/// <summary>A colour in which buttons and ribbons are drawn. Light ones are lettered in ink, the others in white.</summary>
public sealed record Swatch(string Name, Color Color, bool IsLight = false)
{
    public string Pill => "ui_pill_" + Name;
    public string Round => "ui_round_" + Name;
    public string Ribbon => "ui_ribbon_" + Name;

    public static implicit operator Color(Swatch swatch) => swatch.Color;
}
