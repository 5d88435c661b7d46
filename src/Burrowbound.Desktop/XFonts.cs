using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>The X server's own fonts, with which SDL draws its message box there.</summary>
internal static unsafe partial class XFonts
{
    // The fonts that X draws Japanese with: those of its Japanese character sets, and Unicode ones made for Japanese.
    private static readonly string[] Japanese =
    [
        "-*-*-*-*-*-*-*-*-*-*-*-*-jisx0208.1983-0",
        "-*-*-*-*-*-*-*-*-*-*-*-*-jisx0208.1990-0",
        "-*-*-*-*-*-ja-*-*-*-*-*-*-iso10646-1",
    ];

    /// <summary>
    /// Whether the box can draw Japanese: true where it is not drawn by X (Wayland has fonts of its own, and without an
    /// X display there is no box), and where X has a font for it.
    /// </summary>
    public static bool DrawJapanese()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
                return true;
            try
            {
                return Japanese.Any(pattern =>
                {
                    int count;
                    nint names = XListFonts(display, pattern, 1, &count);
                    if (names != 0)
                        XFreeFontNames(names);
                    return count > 0;
                });
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XListFonts(nint display, string pattern, int most, int* count);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeFontNames(nint names);

    [LibraryImport("libX11.so.6")]
    private static partial void XCloseDisplay(nint display);
}
