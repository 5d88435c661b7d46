namespace Burrowbound.Game;

/// <summary>A show that is put on with the animal that the judge finds, if it finds one.</summary>
public sealed record PerformInfo(Func<Animal?> _judge, Action<Animal> _action);

public sealed class PerformanceAction(PerformInfo? perform) : Actions.Action
{
    public override void start()
    {
        if (perform?._judge() is { } found)
            perform._action(found);
    }
}
