namespace Burrowbound.Engine;

/// <summary>
/// The fixed clock. A time scale of 2 or 4 runs that many steps in one tick rather than longer steps, so the game
/// plays out the same at every speed.
/// </summary>
public sealed class Clock
{
    public const double TickSeconds = 1.0 / 60;

    private int _step;
    private int _steps = 1;
    private float _plannedScale = 1;

    /// <summary>A change takes effect from the next step.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The scaled seconds of this step: a sixtieth at any speed, 0 while stopped.</summary>
    public float Delta { get; private set; } = (float)TickSeconds;

    public float UnscaledDelta { get; private set; } = (float)TickSeconds;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }

    /// <summary>The number of this step.</summary>
    public int Frame { get; private set; }

    public bool IsStopped => Delta == 0;

    /// <summary>True in the one step of each tick that follows its input. Whatever polls input moves only then.</summary>
    public bool IsInputStep => _step == 0;

    internal void BeginTick()
    {
        _step = 0;
        Frame++;
    }

    internal void PlanSteps()
    {
        _plannedScale = Scale;
        _steps = Math.Max(1, (int)MathF.Round(Scale));
        Delta = (float)TickSeconds * Math.Clamp(Scale, 0, 1);
        UnscaledDelta = (float)TickSeconds / _steps;
        Time += Delta;
        UnscaledTime += TickSeconds;
    }

    internal bool NextStep()
    {
        if (_step + 1 >= _steps || Scale != _plannedScale)
            return false;
        _step++;
        Frame++;
        Time += Delta;
        return true;
    }
}
