namespace Burrowbound.Game;

/// <summary>
/// The stamina counter. It keeps no count of its own: what has recovered always follows from the save file and the clock,
/// so any number of counters can be on screen at once.
/// </summary>
public class StaminaUI : GameUI
{
    private const int _recaveryStaminaNum = 1;

    public Label _numStaminaText = null!;
    public Label _recaveryTimeText = null!;
    public int _maxNumStamina = 5;

    /// <summary>How far the debug menu may fill it.</summary>
    public int _recaveryMaxNumStamina = 99;

    public TimeSpan _recaveryTime = TimeSpan.FromSeconds(30);

    private int _shownStamina;
    private double _nextRefreshTime;

    private static SaveDataManager save => SaveDataManager.getInstance();

    /// <summary>The points recovered meanwhile and the change, in one save.</summary>
    public void setNumStamina(int difference) => save.inOneSave(() =>
    {
        grantRecoveredPoints();
        if (difference < 0 && save.getNumStamina() == _maxNumStamina)
            save.setRecaveryStartTime(Run.Platform.UtcNow);
        save.setNumStamina(difference);
    });

    /// <summary>The point that an advert pays.</summary>
    public void recoveryStamina()
    {
        setNumStamina(_recaveryStaminaNum);
        refresh();
    }

    public void allRecaveryStamina()
    {
        int room = _recaveryMaxNumStamina - save.getNumStamina();
        if (room > 0)
            save.setNumStamina(Math.Min(room, _maxNumStamina));
    }

    public void allEraseStamina() => save.inOneSave(() =>
    {
        save.setChangeStamina(0);
        save.setRecaveryStartTime(Run.Platform.UtcNow);
    });

    protected override void OnShow() => refresh();

    protected override void OnUpdate()
    {
        if (save.getNumStamina() != _shownStamina || Run.Clock.UnscaledTime >= _nextRefreshTime)
            refresh();
    }

    private void grantRecoveredPoints()
    {
        var start = save.getRecaveryStartTime();
        long intervals = (Run.Platform.UtcNow - start).Ticks / _recaveryTime.Ticks;
        int points = (int)Math.Min(Math.Max(intervals, 0), _maxNumStamina - save.getNumStamina());
        if (points <= 0)
            return;
        save.inOneSave(() =>
        {
            save.setNumStamina(points);
            save.setRecaveryStartTime(start + points * _recaveryTime);
        });
    }

    private void refresh()
    {
        grantRecoveredPoints();
        _shownStamina = save.getNumStamina();
        _numStaminaText.Text = $"{Math.Min(_shownStamina, _maxNumStamina)}";

        int surplus = _shownStamina - _maxNumStamina;
        if (surplus >= 0)
        {
            _recaveryTimeText.Text = surplus == 0 ? "MAX" : $"＋{surplus}";
            _nextRefreshTime = double.PositiveInfinity;
            return;
        }

        // The start is never later than now, so no more than one interval is left; and the sum is taken of spans,
        // which cannot run off the calendar as a time plus an interval can.
        double left = (_recaveryTime - (Run.Platform.UtcNow - save.getRecaveryStartTime())).TotalSeconds;
        double shown = Math.Ceiling(left);
        _recaveryTimeText.Text = $"{TimeSpan.FromSeconds(shown):mm\\:ss}";
        _nextRefreshTime = Run.Clock.UnscaledTime + left - shown + 1;
    }
}
