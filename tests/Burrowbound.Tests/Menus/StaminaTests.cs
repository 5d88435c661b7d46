using static Burrowbound.Game.Ui;

namespace Burrowbound.Tests;

public sealed class StaminaTests
{
    private static GameDriver WithCounters(int stamina, double secondsSinceStart, int counters = 1)
    {
        var start = new HeadlessPlatform().Now.AddSeconds(-secondsSinceStart);
        var game =
            new GameSetup().WithSave(save => (save._numStamina, save._recoveryStartTime) = (stamina, start.ToBinary())).Boot();
        game.Platform.Now = start.AddSeconds(secondsSinceStart);
        OpenCounters(game, counters);
        return game;
    }

    private static void OpenCounters(GameDriver game, int counters = 1)
    {
        game.OpenGroups(Group("Counters", Enumerable.Range(0, counters).Select(_ => StaminaCounter.plate())));
        game.Step();
    }

    private static string Shown(GameDriver game) => string.Join(' ', game.Texts);

    [Theory]
    [InlineData(5, 0, "5 MAX", 5)]
    [InlineData(7, 500, "5 ＋2", 7)]
    [InlineData(4, 10.5, "4 00:20", 4)]
    [InlineData(1, 70.5, "3 00:20", 3)]
    [InlineData(0, 400 * 86400, "5 MAX", 5)]
    [InlineData(2, -59.5, "2 00:30", 2)]
    public void A_counter_starts_with_what_has_recovered_meanwhile(int stamina, double seconds, string shown, int saved)
    {
        using var game = WithCounters(stamina, seconds);
        Assert.Equal((shown, saved), (Shown(game), game.SavedFile()._numStamina));
    }

    [Theory]
    [InlineData(int.MaxValue, "5 ＋994")]
    [InlineData(-40, "0 00:30")]
    public void A_count_edited_into_the_save_by_hand_shows_within_the_counter(int stamina, string shown)
    {
        using var game = WithCounters(stamina, 0);
        Assert.Equal(shown, Shown(game));
        Assert.DoesNotContain(game.Labels, label => label.Overflows);
    }

    [Fact]
    public void Two_live_counters_grant_each_point_once_and_stop_at_the_maximum()
    {
        using var game = WithCounters(3, 20.5, counters: 2);
        game.Wait(11);
        Assert.Equal(("4 00:29 4 00:29", 4), (Shown(game), game.SavedFile()._numStamina));

        game.Find<StaminaUI>().recoveryStamina();
        game.Wait(40);
        Assert.Equal(("5 MAX 5 MAX", 5), (Shown(game), game.SavedFile()._numStamina));
    }

    [Fact]
    public void The_countdown_starts_with_the_first_point_spent_and_outlasts_a_restart()
    {
        using var game = WithCounters(6, 1000);
        foreach (string shown in new[] { "5 MAX", "4 00:25", "3 00:20" })
        {
            game.Find<StaminaUI>().setNumStamina(-1);
            game.Wait(5.2);
            Assert.Equal(shown, Shown(game));
        }

        var left = game.Platform.Now;
        game.Restart();
        game.WaitForBoot().Platform.Now = left.AddSeconds(35);
        OpenCounters(game);
        Assert.Equal("4 00:15", Shown(game));
    }

    [Fact]
    public void Time_that_no_counter_saw_does_not_pay_for_the_next_stage()
    {
        using var game = WithCounters(4, 0);
        var counter = game.Find<StaminaUI>();
        counter.Owner.Active = false;
        game.Platform.Pass(600);
        counter.setNumStamina(-1);
        counter.Owner.Active = true;
        Assert.Equal("4 00:30", Shown(game));
    }
}
