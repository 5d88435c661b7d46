namespace Burrowbound.Desktop;

/// <summary>
/// The widths of the frame round the window, as last seen while it had one. A window in full screen has no frame, yet
/// the room for the window it will go back to must leave space for the frame it will get again.
/// </summary>
internal sealed class KnownFrame
{
    public readonly record struct Widths(int Left, int Top, int Right, int Bottom)
    {
        public bool IsNone => (Left | Top | Right | Bottom) == 0;
    }

    private Widths _seen;

    /// <summary>
    /// What a framed window measures now; a window in full screen, or one that shows no frame yet, keeps the frame
    /// last seen.
    /// </summary>
    public Widths Now(bool framed, Func<Widths> measure)
    {
        if (!framed)
            return _seen;
        var measured = measure();
        if (!measured.IsNone)
            _seen = measured;
        return measured;
    }

    /// <summary>The largest window whose frame fits in the part of the display that windows may take.</summary>
    public static PixelSize Room(PixelSize usable, Widths frame) =>
        new(Math.Max(1, usable.Width - frame.Left - frame.Right), Math.Max(1, usable.Height - frame.Top - frame.Bottom));
}
