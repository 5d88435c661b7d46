/*
 * Builds small scenes on a bare engine and checks what reaches the screen. Three of the tests
 * render the running game with Picture and compare single pixels, while the text test reads the
 * wrapped lines straight from the Label. Nodes are laid out in a 1920 by 1080 layout, so a pixel
 * equals a layout unit only when the window has that size.
 */
using SkiaSharp;
using static Burrowbound.Tests.BareEngine;

namespace Burrowbound.Tests;

public class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// The layout keeps its 16:9 shape and the spare window is split evenly: 1680 by 720 holds 1280
    /// by 720, leaving (1680 - 1280) / 2 = 200 at the left, and 960 by 720 holds 960 by 540,
    /// leaving 90 at the top.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1680, 720, 200, 0)]
    [InlineData(960, 720, 0, 90)]
    public void The_layout_is_centred_in_any_window_and_pointers_meet_it_where_it_is_drawn(int width, int height, int left, int top)
    {
        using var game = With(Canvas(Box("Corner", 60, 60, Red).Anchor(Anchors.TopLeft).Pivot(Anchors.TopLeft)));
        Run.Screen.Resize(new(width, height));

        using var picture = game.Picture();
        Assert.Equal(SKColors.Red, picture.GetPixel(left + 1, top + 1));
        // The 60 unit box is 40 pixels wide at a scale of 2/3 and 30 at 1/2, so 45 pixels in is
        // past it in all three windows.
        Assert.Equal(SKColors.Black, picture.GetPixel(left + 45, top + 45));
        Assert.Equal("Corner", Run.Ui.Raycast(Run.Screen.FromPixel(new(left + 1, top + 1)))?.Name);
    }

    [Fact]
    public void Canvases_draw_by_order_with_clipping_and_holes()
    {
        // The red canvas is listed first, so only its higher SortingOrder puts it over the blue
        // one.
        using var game = With(
            Canvas(new Node("Clip", Box("Overlay", 1000, 1000, Red), Box("Hole", 40, 40)).Size(200, 200).With<ClipMask>())
                .With<Canvas>(canvas => canvas.SortingOrder = 1),
            Canvas(Box("Back", 1920, 1080, Blue)));
        Run.Scenes.Find("Hole")!.Add(new CutOut(Run.Scenes.Find("Overlay")!.Require<Image>()));

        using var picture = game.Picture();
        // The clip spans x 860 to 1060 and the hole 940 to 980: 960 shows blue through the hole,
        // 1030 is red, and 1100 is blue because the clip cuts the overlay off.
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Blue], new[] { 960, 1030, 1100 }.Select(x => picture.GetPixel(x, 540)));
    }

    [Fact]
    public void A_faded_sprite_too_big_to_keep_as_pixels_blends_over_what_is_under_it()
    {
        using var game = With(
            Canvas(Box("Mark", 6000, 6000).Set<Image>(image =>
            {
                image.Sprite = Run.Assets.Get<Sprite>("mark_cross");
                image.Color = Color.White.Faded(0.5f);
            })).With<Canvas>(canvas => canvas.SortingOrder = 1),
            Canvas(Box("Back", 1920, 1080, Blue)));

        // Half of it at most, wherever the mark lies, and all of it where the mark leaves the window clear.
        using var picture = game.Picture();
        Assert.All(new[] { (2, 2), (960, 540), (1900, 1060) }, pixel => Assert.True(picture.GetPixel(pixel.Item1, pixel.Item2).Blue >= 127));
    }

    [Theory]
    [InlineData("Guide the <color=#ff8a3d>rabbit</color> to its burrow", 340, "Guide the rabbit|to its burrow")]
    [InlineData("Guide the <color=#ff8a3d>rabbit</color> home", 340, "Guide the|rabbit home")]
    [InlineData("It can't walk into the pond,\nso it turns", 500, "It can't walk|into the pond,|so it turns")]
    [InlineData("Every story you have seen can be watched again in the Theatre.", 590, "Every story you have|seen can be watched|again in the Theatre.")]
    [InlineData("Go extraordinarily", 300, "Go|extraordinarily")]
    [InlineData("うさぎをおうちへ。いそごう", 330, "うさぎをおうち|へ。いそごう")]
    [InlineData("うさぎがおうちにかえる", 420, "うさぎがおうちに|かえる")]
    [InlineData("スタートをおすと歩きはじめます。", 560, "スタートをおすと|歩きはじめます。")]
    [InlineData("大きなどうぶつはかくれられません。", 600, "大きなどうぶつは|かくれられません。")]
    [InlineData("おいたパネルはもどしたりできます。", 520, "おいたパネルは|もどしたりできます。")]
    [InlineData("ステージをはじめるたびにスタミナを一つ使います。", 440, "ステージをはじめるたび|にスタミナを一つ|使います。")]
    [InlineData("おいたパネルはもどしたりできます。", 240, "おいたパネル|はもどしたり|できます。")]
    [InlineData("にんじんは「三本」", 250, "にんじんは|「三本」")]
    [InlineData("One\n\nTwo", 500, "One||Two")]
    public void Text_wraps_between_words_keeps_Japanese_punctuation_with_its_letter_and_leaves_no_word_alone_with_room_above(
        string text, float width, string lines)
    {
        // With 340 units "Guide the rabbit" fits on one line, yet before "home" it breaks earlier,
        // so that the last word has company. "extraordinarily" does stand alone, as "Go" and it
        // don't fit together in 300.
        using var game = With(Canvas(new Node("Text").Size(width, 400).With<Label>(label => label.Text = text)));
        Assert.Equal(lines, string.Join('|', game.Find<Label>().Lines));
    }
}
