namespace Burrowbound.Game;

// The times in the save are packed as by DateTime.ToBinary, and every one of them is read here. They are compared and
// subtracted in universal time: the wall clock repeats an hour on the night it goes back, and a stamp from the first
// pass through that hour would read as later than now. Local time only shows dates and tells one day from the next.
//
// A time can also come back from the file later than now in universal time: the clock was set ahead when it was stamped
// and then put right, or the file was edited. Left so, it would freeze stamina and adverts until that moment came. And a
// garbled number may be no time at all, or one so near the ends of the calendar that the next step of arithmetic throws.
public sealed partial class SaveDataManager
{
    // Below the two bits that say what kind of time the ticks are.
    private const long TicksMask = (1L << 62) - 1;

    private static TimeZoneInfo zone => Run.Platform.TimeZone;

    /// <summary>
    /// A moment the game stamped, in universal time: never later than now, and one that lay ahead is stored as now.
    /// Unset (0), and a number that is no time, read as the earliest moment, as unset always has; the latter is stored
    /// as unset.
    /// </summary>
    private DateTime stampedTime(ref long field)
    {
        if (field == 0)
            return default;
        var now = Run.Platform.UtcNow;
        if (utcIn(field) is not { } time)
        {
            Run.Log.Warning($"{_fileName}の時刻{field}は読めないため未設定とします");
            store(ref field, 0);
            return default;
        }
        if (time <= now)
            return time;
        Run.Log.Warning($"{_fileName}の時刻{time:O}が今より先のため今とします");
        store(ref field, packed(now));
        return now;
    }

    /// <summary>A stamp as the wall clock showed it, for a date; the earliest moment stays as it is.</summary>
    private static DateTime localOf(DateTime utc) => utc == default ? default : TimeZoneInfo.ConvertTimeFromUtc(utc, zone);

    /// <summary>
    /// A moment packed as a local time always is, in its universal ticks; so the file reads the same as ever, and no
    /// hour is ambiguous in it.
    /// </summary>
    private static long packed(DateTime time) => utcOf(time).Ticks | long.MinValue;

    private static DateTime utcOf(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => TimeZoneInfo.ConvertTimeToUtc(time, zone),
    };

    /// <summary>The moment that a packed number holds, in universal time; none for unset, or when it holds no time.</summary>
    private static DateTime? utcIn(long packed)
    {
        long ticks = packed & TicksMask;
        switch (packed >>> 62)
        {
            case 0 when packed == 0:
                return null;

            // A time of no zone is one of this device's wall clock, as in files that other tools wrote.
            case 0 when ticks <= DateTime.MaxValue.Ticks:
                long utc = ticks - zone.GetUtcOffset(new DateTime(ticks)).Ticks;
                return new DateTime(Math.Clamp(utc, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
            case 1 when ticks <= DateTime.MaxValue.Ticks:
                return new DateTime(ticks, DateTimeKind.Utc);

            // A local time, in either of its two kinds; ticks beyond the calendar stand for a moment before its start.
            case 2 or 3:
                return new DateTime(ticks <= DateTime.MaxValue.Ticks ? ticks : 0, DateTimeKind.Utc);
            default:
                return null;
        }
    }

    /// <summary>The local time that a packed number holds; none for unset, or when it holds no time this device can show.</summary>
    private static DateTime? timeIn(long packed)
    {
        try
        {
            return utcIn(packed) is { } utc ? localOf(utc) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
