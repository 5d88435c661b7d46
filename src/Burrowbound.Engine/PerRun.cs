using System.Runtime.CompilerServices;

namespace Burrowbound.Engine;

/// <summary>
/// What a mutable static field would be, but with a value of its own in each run, so that games in one process
/// never see each other. Keep it in a <c>static readonly</c> field.
/// </summary>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    private readonly int _slot = PerRunSlots.Next();

    public T Value
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    private StrongBox<T> Box
    {
        get
        {
            if (Runtime.Current.PerRunSlot(_slot) is StrongBox<T> known)
                return known;
            var box = initial is null ? new StrongBox<T>() : new StrongBox<T>(initial());
            Runtime.Current.PerRunSlot(_slot) = box;
            return box;
        }
    }
}

internal static class PerRunSlots
{
    private static int s_count;

    public static int Next() => Interlocked.Increment(ref s_count);
}
