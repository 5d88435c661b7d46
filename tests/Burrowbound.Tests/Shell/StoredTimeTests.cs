namespace Burrowbound.Tests;

/// <summary>Times in the save that lie ahead of the clock, or that are no time at all.</summary>
public sealed class StoredTimeTests
{
    private const long BothKindBits = unchecked((long)0xC000_0000_0000_0000);

    private static readonly DateTime Now = new HeadlessPlatform().Now;

    public enum Reads { Ahead, LongAgo, NoTime }

    /// <summary>A number as a file may hold it, and what it reads as.</summary>
    public static TheoryData<string, long, Reads> OddTimes => new()
    {
        { "an hour ahead", Now.AddHours(1).ToBinary(), Reads.Ahead },
        { "a year ahead", Now.AddYears(1).ToBinary(), Reads.Ahead },
        { "a year ahead in universal time", Now.AddYears(1).ToUniversalTime().ToBinary(), Reads.Ahead },
        { "a day ahead with both kind bits", Now.AddDays(1).ToUniversalTime().Ticks | BothKindBits, Reads.Ahead },
        { "the last tick", DateTime.MaxValue.Ticks, Reads.Ahead },
        { "a day before the last tick, local", (DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay) | long.MinValue, Reads.Ahead },
        { "the smallest long", long.MinValue, Reads.LongAgo },
        { "minus one", -1, Reads.LongAgo },
        { "the largest long", long.MaxValue, Reads.NoTime },
        { "ticks past the calendar", DateTime.MaxValue.Ticks + 1, Reads.NoTime },
    };

    [Theory]
    [MemberData(nameof(OddTimes))]
    public void A_recovery_start_ahead_counts_from_now_and_one_that_is_no_time_has_recovered_long_ago(
        string what, long stored, Reads reads)
    {
        bool ahead = reads == Reads.Ahead;
        using var game = new GameSetup().BootToStageSelect(save => (save._numStamina, save._recoveryStartTime) = (0, stored));
        Assert.True(ahead ? Shown(game) is ("0", <= 30) : Shown(game) == ("5", -1), $"{what}: {Shown(game)}");
        Assert.Empty(game.Errors);

        game.Wait(31);
        Assert.True(ahead ? Shown(game) is ("1", > 0 and <= 30) : Shown(game) == ("5", -1), $"{what}: {Shown(game)}");

        // The mended time is what the next start finds.
        game.Restart();
        game.WaitForBoot().LeaveTitle();
        Assert.Equal(ahead ? "1" : "5", Shown(game).Count);
        Assert.InRange(DateTime.FromBinary(game.SavedFile()._recoveryStartTime), DateTime.MinValue, game.Platform.Now);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(OddTimes))]
    public void An_advert_day_ahead_is_today_and_one_that_is_no_time_refills_at_once(string what, long stored, Reads reads)
    {
        using var game =
            new GameSetup().BootToStageSelect(save => (save._numPlayStaminaAD, save._finishWatchADTime) = (0, stored));
        var save = SaveDataManager.getInstance();
        Assert.True(save.getNumCanPlayAD("StaminaUI") == (reads == Reads.Ahead ? 0 : 3), what);

        game.Platform.Now = game.Platform.Now.Date.AddDays(1).AddMinutes(1);
        game.Click("PlusButton");
        Assert.Equal(3, save.getNumCanPlayAD("StaminaUI"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(OddTimes))]
    public void A_birth_date_entered_ahead_was_entered_today_and_one_that_is_no_time_was_never_entered(
        string what, long stored, Reads reads)
    {
        using var game = new GameSetup().WithSave(save => save._saveAgeTime = stored).Boot();
        game.Click("TapArea");
        Assert.True(game.IsShown("AgeSettingUI") == (reads == Reads.NoTime), what);
        if (reads == Reads.NoTime)
            return;

        PressBirthDate(game);
        Assert.True(game.IsShown("AgeSettingUI") == (reads == Reads.LongAgo), what);
        if (reads == Reads.Ahead)
            Assert.Equal(game.Platform.Now.Date, DateTime.FromBinary(game.SavedFile()._saveAgeTime).Date);
    }

    /// <summary>
    /// Seventy real seconds across the night the clocks go forward or back, from a stamp half a minute before: two points
    /// and twenty seconds to the next, however far the wall clock jumps. The stamp of the night they go back lies in the
    /// first pass through the repeated hour, so on the wall clock it reads as later than now.
    /// </summary>
    [Theory]
    [InlineData("2026-03-29T00:59:30Z")]
    [InlineData("2026-10-25T00:59:30Z")]
    public void Stamina_counts_real_minutes_across_the_night_the_clocks_change(string stamped)
    {
        var stamp = DateTime.Parse(stamped, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        using var game = new GameSetup().Then(game =>
        {
            game.Platform.TimeZone = TimeZoneInfo.FindSystemTimeZoneById("Europe/London");
            game.Platform.UtcNow = stamp.AddSeconds(70);
        }).BootToStageSelect(save => (save._numStamina, save._recoveryStartTime) = (0, stamp.Ticks | long.MinValue));
        Assert.NotEqual(TimeSpan.FromSeconds(70), game.Platform.Now - TimeZoneInfo.ConvertTimeFromUtc(stamp, game.Platform.TimeZone));

        var (count, left) = Shown(game);
        Assert.Equal("2", count);
        Assert.InRange(left, 15, 20);
        Assert.Empty(game.Errors);
    }

    public static TheoryData<long, bool> BirthDates => new()
    {
        { new DateTime(Now.Year + 1, 5, 6).ToBinary(), true },
        { long.MaxValue, false },
    };

    [Theory]
    [MemberData(nameof(BirthDates))]
    public void A_birth_date_ahead_is_kept_as_entered_and_one_that_is_no_date_is_asked_for_again(long stored, bool kept)
    {
        using var game = new GameSetup()
            .WithSave(save => (save._dateOfBirth, save._saveAgeTime) = (stored, Now.Date.AddDays(-1).ToBinary())).Boot();
        game.Click("TapArea");
        Assert.Equal(!kept, game.IsShown("AgeSettingUI"));
        if (!kept)
            return;

        PressBirthDate(game);
        Assert.Equal([$"{Now.Year}", $"{Now.Month:00}", $"{Now.Day:00}"],
            new[] { "YEAR", "MONTH", "DAY" }.Select(list => game.Shown($"{list}/Dropdown").Single().Require<Dropdown>().Caption.Text));
        Assert.Equal(stored, game.SavedFile()._dateOfBirth);
    }

    private static void PressBirthDate(GameDriver game)
    {
        game.WaitForScene("StageSelect");
        game.Click<MenuUIButton>();
        game.Wait(0.6);
        game.Click<AgeSettingButton>();
    }

    /// <summary>The points shown, and the seconds of the countdown (-1 when there is none).</summary>
    private static (string Count, int Left) Shown(GameDriver game)
    {
        var counter = game.Find<StaminaUI>();
        string time = counter._recaveryTimeText.Text;
        int left = time is [_, _, ':', _, _] ? int.Parse(time[..2]) * 60 + int.Parse(time[3..]) : -1;
        return (counter._numStaminaText.Text, left);
    }
}
