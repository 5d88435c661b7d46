namespace Burrowbound.Game;

/// <summary>A timed effect on an animal. Whoever made it keeps it too, and may change its count.</summary>
public sealed class CountGimmickInfo
{
    public const int Endless = -1;

    public required string _className;

    /// <summary>Goes down at each <see cref="_countdownTiming"/>. At 0 the effect is removed in the next step.</summary>
    public int _count = Endless;

    public StepTiming _countdownTiming;

    /// <summary>Higher is asked first.</summary>
    public int _priority;

    /// <summary>Removed as the step starts, rather than as the animal sets off.</summary>
    public bool _soonFinish;

    /// <summary>Whether the effect applies to that animal or panel at that moment. Asking may use it up.</summary>
    public Func<object, StepTiming, bool>? _useAction;

    /// <summary>Hears of every moment until the count is 0, and of the one that took it there.</summary>
    public Action<StepTiming>? _countAction;

    public Action? _finishAction;
}
