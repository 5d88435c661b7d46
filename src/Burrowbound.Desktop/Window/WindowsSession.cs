using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// What Windows tells the game's window of the session: that it ends, at a logoff, a shutdown or a restart, and that
/// a program asks the window to close (as a task manager does, before it ends the process by force). Windows ends the
/// process as soon as the window has answered that the session ends, so the last try is made right there; a close
/// asked from outside quits as the system ending the game does, without asking. The window's own close button and
/// Alt+F4 come as a command of the window first, and are left to SDL: they ask the game, which may ask the player.
/// </summary>
/// <remarks>Windows calls the window's procedure, one for the process, so what it needs is kept in statics.</remarks>
internal static unsafe partial class WindowsSession
{
    private const uint Close = 0x0010, QueryEndSession = 0x0011, EndSession = 0x0016, SystemCommand = 0x0112;
    private const nuint CloseCommand = 0xF060;
    private const int WindowProcedure = -4;

    private static nint _sdlProcedure;
    private static bool _closeIsTheWindows;
    private static Action<string>? _ask;
    private static Action<string>? _end;

    /// <param name="ask">Told when a program asks the window to close.</param>
    /// <param name="end">Told when the session ends; the process ends once it returns.</param>
    public static void Watch(nint window, Action<string> ask, Action<string> end)
    {
        (_ask, _end) = (ask, end);
        if (_sdlProcedure == 0 && window != 0)
            _sdlProcedure = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&Procedure);
    }

    /// <summary>The game no longer answers; Windows and SDL go on as before.</summary>
    public static void Stop() => (_ask, _end) = (null, null);

    [UnmanagedCallersOnly]
    private static nint Procedure(nint window, uint message, nuint wParam, nint lParam)
    {
        switch (message)
        {
            case SystemCommand when (wParam & 0xFFF0) == CloseCommand:
                _closeIsTheWindows = true;
                break;
            case Close when !_closeIsTheWindows && _ask is { } ask:
                ask("a program closing the window");
                return 0;
            case QueryEndSession when _ask is not null:
                return 1;
            case EndSession when wParam != 0 && _end is { } end:
                _end = null;
                end((lParam & 0x80000000) != 0 ? "Windows logs the player off" : "Windows ends the session");
                return 0;
        }
        nint answer = CallWindowProcW(_sdlProcedure, window, message, wParam, lParam);
        if (message == SystemCommand)
            _closeIsTheWindows = false;
        return answer;
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nuint wParam, nint lParam);
}
