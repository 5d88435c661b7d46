using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// Keeps a window manager's doings from ending the game. Under a manager that puts windows in frames of its own, a
/// quick run of resizes, hides and shows makes some of SDL's requests name a window that is already gone, and Xlib's
/// own handler ends the process over such an error, with nothing in the log. Those errors are harmless: each kind is
/// logged once and play goes on. A lost display still ends the game, with a line in the log, after the same last try
/// to save as when the system ends the game.
/// </summary>
/// <remarks>Xlib has one handler for the whole process, so what the handler needs is kept in statics.</remarks>
internal static unsafe partial class XErrors
{
    private const string Xlib = "libX11.so.6";

    private static readonly Lock Guard = new();
    private static readonly HashSet<(byte Error, byte Request, byte Minor)> Told = [];
    private const byte BadWindow = 3, BadDrawable = 9;

    private static Log? _log;
    private static Action? _lastTry;
    private static nuint _ownWindow;
    private static volatile bool _windowGone;

    /// <summary>
    /// Whether the game's own window has been destroyed from outside, as a window manager's race can do along with its
    /// frame. Played on unseen, the game would hold its data folder against the next start.
    /// </summary>
    public static bool WindowGone => _windowGone;

    /// <summary>On X only, once SDL's video has started: SDL puts back whatever handler it finds around its own calls.</summary>
    public static void Install()
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnLostDisplay);
    }

    /// <summary>The window whose loss ends the game.</summary>
    public static void Watch(SDL_Window* window) =>
        _ownWindow = (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>Where the errors go from now on; before, to the standard error.</summary>
    public static void ReportTo(Log log) => _log = log;

    /// <summary>What to do when the display is lost, before the process ends; none once the game no longer plays.</summary>
    public static void BeforeTheEnd(Action? lastTry) => _lastTry = lastTry;

    private static void Tell(string message, bool isError)
    {
        // An exception cannot go back through Xlib: it would end the game without a word, the very thing this prevents.
        try
        {
            if (_log is null)
                Console.Error.WriteLine(message);
            else if (isError)
                _log.Error(message);
            else
                _log.Warning(message);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{message} (and it could not be logged: {exception.Message})");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        (byte Error, byte Request, byte Minor) kind = (error->ErrorCode, error->RequestCode, error->MinorCode);
        if (_ownWindow != 0 && error->ResourceId == _ownWindow && kind.Error is BadWindow or BadDrawable)
            _windowGone = true;
        lock (Guard)
        {
            if (!Told.Add(kind))
                return 0;
        }
        // The error's name comes from Xlib's own table, which asks nothing of the display.
        byte* name = stackalloc byte[128];
        name[0] = 0;
        _ = XGetErrorText(display, kind.Error, name, 128);
        Tell($"X error {kind.Error} ({PtrToStringUTF8(name)}) in request {kind.Request}.{kind.Minor} about 0x{error->ResourceId:x}; "
            + "the game plays on, and says no more of this kind", isError: false);
        return 0;
    }

    // Xlib ends the process when this returns, as at a logout that takes the X server first: the last try is made
    // here, on the thread that asked the display, which is the game's own.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLostDisplay(nint display)
    {
        Tell("The connection to the display is lost; the game ends", isError: true);
        try
        {
            _lastTry?.Invoke();
        }
        catch (Exception exception)
        {
            Tell($"The last try to save failed: {exception}", isError: true);
        }
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [LibraryImport(Xlib)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Xlib)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);
}
