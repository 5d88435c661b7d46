using System.Diagnostics;

namespace Burrowbound.Desktop;

/// <summary>
/// Says in the log, once, when a window is drawn otherwise than whole at its own size, and again when it is drawn whole.
/// A window dragged to an absurd size must not fill the log with the same line sixty times a second, and a frame or two
/// drawn at the size before a change are no news: a state is told once it has lasted half a second.
/// </summary>
internal sealed class SizeNotice
{
    private static readonly TimeSpan ToLast = TimeSpan.FromSeconds(0.5);

    private string? _said, _pending;
    private long _since;

    public static string Of(PixelSize size) => $"{size.Width}×{size.Height}";

    /// <summary><paramref name="unusual"/> is null while the window is drawn whole.</summary>
    public void Say(Runtime runtime, string? unusual)
    {
        if (unusual == _said)
        {
            (_pending, _since) = (null, 0);
            return;
        }
        if (unusual != _pending || _since == 0)
            (_pending, _since) = (unusual, Stopwatch.GetTimestamp());
        if (Stopwatch.GetElapsedTime(_since) < ToLast)
            return;
        if (unusual is not null)
            runtime.Log.Warning(unusual);
        else
            runtime.Log.Info($"The window is drawn whole again, at {Of(runtime.Screen.Pixels)} pixels");
        (_said, _pending, _since) = (unusual, null, 0);
    }
}
