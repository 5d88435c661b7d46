namespace Burrowbound.Desktop;

/// <summary>
/// Says in the log, once, when a window is drawn otherwise than whole at its own size, and again when it is drawn whole.
/// A window dragged to an absurd size must not fill the log with the same line sixty times a second.
/// </summary>
internal sealed class SizeNotice
{
    private string? _said;

    public static string Of(PixelSize size) => $"{size.Width}×{size.Height}";

    /// <summary><paramref name="unusual"/> is null while the window is drawn whole.</summary>
    public void Say(Runtime runtime, string? unusual)
    {
        if (unusual == _said)
            return;
        if (unusual is not null)
            runtime.Log.Warning(unusual);
        else
            runtime.Log.Info($"The window is drawn whole again, at {Of(runtime.Screen.Pixels)} pixels");
        _said = unusual;
    }
}
