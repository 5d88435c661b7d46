namespace Burrowbound.Game;

// The times in the save are packed as by DateTime.ToBinary, and every one of them is read here. A time can come back from
// the file later than now: the clock was set ahead when it was stamped and then put right, the player flew across time
// zones, or the file was edited. Left so, it would freeze stamina and adverts until that moment came. And a garbled
// number may be no time at all, or one so near the ends of the calendar that the next step of arithmetic throws.
public sealed partial class SaveDataManager
{
    /// <summary>
    /// A moment the game stamped: never later than now, and one that lay ahead is stored as now. Unset (0), and a number
    /// that is no time, read as the earliest moment, as unset always has; the latter is stored as unset.
    /// </summary>
    private DateTime stampedTime(ref long field)
    {
        if (field == 0)
            return default;
        var now = Run.Platform.Now;
        if (timeIn(field) is not { } time)
        {
            Run.Log.Warning($"{_fileName}の時刻{field}は読めないため未設定とします");
            store(ref field, 0);
            return default;
        }
        if (time <= now)
            return time;
        Run.Log.Warning($"{_fileName}の時刻{time:O}が今より先のため今とします");
        store(ref field, now.ToBinary());
        return now;
    }

    /// <summary>The local time that a packed number holds; none for unset, or when it holds no time this device can show.</summary>
    private static DateTime? timeIn(long packed)
    {
        if (packed == 0)
            return null;
        try
        {
            // Local times convert through the device's time zone, which throws for a moment that would fall off the
            // calendar; a time in universal time is shown in local time like every other.
            var time = DateTime.FromBinary(packed);
            return time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
