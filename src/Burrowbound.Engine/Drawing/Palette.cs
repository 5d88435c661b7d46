using System.Text.RegularExpressions;

namespace Burrowbound.Engine;

/// <summary>Colours to swap in a drawing, all at once, so that one swap never feeds another.</summary>
internal sealed partial class Palette(Dictionary<string, string> swaps)
{
    public static Palette None { get; } = new([]);

    public string Apply(string svg) =>
        swaps.Count == 0 ? svg : HexColor().Replace(svg, match => swaps.GetValueOrDefault(match.Value, match.Value));

    [GeneratedRegex(@"#[0-9a-f]{6}\b")]
    private static partial Regex HexColor();
}
