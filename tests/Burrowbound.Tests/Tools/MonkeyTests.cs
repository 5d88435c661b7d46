/*
 * Runs the Monkey tool from named starts with fixed seeds and expects quiet rounds, then hands it
 * broken starts and expects a MonkeyException whose message tells the fault. A start is a name and
 * a function that turns a setup into a booted game. Trap builds the starts whose popup has a
 * single dead button, while the carrot test spoils the count inside its own start.
 */
namespace Burrowbound.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("new", 11)]
    [InlineData("mid-campaign", 12)]
    [InlineData("everything", 13)]
    [InlineData("no-stamina", 14)]
    [InlineData("editor", 15)]
    [InlineData("theatre", 16)]
    [InlineData("menu", 17)]
    [InlineData("skins", 18)]
    [InlineData("tutorial-question", 19)]
    public void A_short_round_finds_no_error_no_negative_count_and_no_trap(string start, int seed)
    {
        using var monkey = new Monkey(MonkeyStart.Named(start), seed);
        monkey.Run(frames: 3000, probeEvery: 1500);
        // 3000 frames with a probe every 1500 must give two probes or more; without this check a
        // round that never probed would pass unnoticed.
        Assert.True(monkey.Probes >= 2);
    }

    [Fact]
    public void A_screen_whose_only_button_does_nothing_is_reported_as_a_trap()
    {
        using var monkey = new Monkey(Trap("DIALOG_CANCEL"), seed: 1);

        // No frames are played, so the fault has to come from a probe that Run makes even then.
        var fault = Assert.Throws<MonkeyException>(() => monkey.Run(frames: 0, probeEvery: 1));
        Assert.Contains("no way back", fault.Message);
        Assert.Contains("probe: click DIALOG_CANCEL", fault.Message);
    }

    [Fact]
    public void A_text_whose_key_is_missing_is_reported()
    {
        using var monkey = new Monkey(Trap("NO_SUCH_KEY"), seed: 1);

        var fault = Assert.Throws<MonkeyException>(() => monkey.Run(frames: 0, probeEvery: 1));
        Assert.Contains("NO_SUCH_KEY/Label shows \"noText\"", fault.Message);
    }

    [Fact]
    public void Carrots_below_zero_stop_the_round_at_once()
    {
        // A save edited by hand comes into range as it is read, so the fault is made in play.
        var broke = new MonkeyStart("broke", setup =>
        {
            var game = setup.WithSave().Boot();
            SaveDataManager.getInstance().setNumCarrot(-1);
            game.Step();
            return game;
        });

        // The constructor itself must throw: the count is already -1 when the start returns its
        // game, so Run is not needed.
        var fault = Assert.Throws<MonkeyException>(() => new Monkey(broke, seed: 1));
        Assert.Contains("-1 carrots", fault.Message);
    }

    /// <summary>A popup with one button, lettered with that key, that does nothing.</summary>
    private static MonkeyStart Trap(string key) => new("trap", setup =>
    {
        var game = setup.WithSave().Boot();
        game.OpenGroups(Ui.Group("Trap", Ui.Popup("Popup", (800, 600), Ui.PillButton(key, Theme.Leaf))));
        return game;
    });
}
