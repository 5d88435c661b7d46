/*
 * Checks that malformed content files fail to load with one logged error, and that records survive
 * a JSON round trip with their defaults, field order and unknown keys.
 */
namespace Burrowbound.Tests;

public class AssetTests
{
    [Theory]
    [InlineData("bad.svg", "<svg viewBox='0 0 1 1'><g></svg>")]
    [InlineData("bad.svg", "<svg/>")]
    [InlineData("bad.skeleton.json", """{"skins": {"default": ["_missing.svg"]}}""")]
    [InlineData("bad.skeleton.json", """{"extends": ["bad.skeleton.json"]}""")]
    [InlineData("bad.timeline.json", """{"duration": 1, "trax": []}""")]
    [InlineData("bad.font.json", """{"file": "bad.font.json"}""")]
    [InlineData("bad.ogg", "not a sound")]
    public void A_malformed_file_is_a_failed_load_that_the_log_names(string file, string text)
    {
        // The file is the only one in its folder and is asked for without its extension, so the
        // single error has to come from it.
        using var content = new TempContent((file, text));
        using var game = content.Start();

        Assert.False(Run.Assets.Load<object>("bad").Succeeded);
        Assert.Contains(file, Assert.Single(game.Errors));
    }

    [Fact]
    public void A_record_keeps_its_defaults_for_missing_and_null_keys_and_writes_its_fields_in_order_and_then_the_keys_it_has_none_for()
    {
        // A null _name and a missing _count keep their defaults, but a _pos that is given without
        // y gets 0, not the 1 of its default.
        var record = Records.Read<Sample>("""{"_name": null, "_new": 3, "_pos": {"x": 1}, "_color": {"r": 1, "g": 0.5, "b": 0, "a": 1}}""");
        Assert.Equal(
            """{"_name":"うさぎ","_count":5,"_pos":{"x":1,"y":0},"_color":{"r":1,"g":0.5,"b":0,"a":1},"_new":3}""",
            Records.Write(record));
    }

    private sealed class Sample
    {
        public string _name = "うさぎ";
        public int _count = 5;
        public Vector2 _pos = Vector2.One;
        public Color _color = Color.White;

        /// <summary>
        /// Computed from a field, so it must not appear in the written text.
        /// </summary>
        public int Doubled => _count * 2;
    }
}
