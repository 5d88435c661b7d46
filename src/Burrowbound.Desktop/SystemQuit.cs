using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// The system asking the game to end: a logout or a shutdown, a terminal closed or Ctrl+C, a kill. Left to the .NET
/// runtime, such a signal ends the process at once, before the game can save; here it is only noted, and the game loop
/// quits the way the window's close button does, without asking; a second signal ends it at once. On Windows the
/// console's events are the signals: Ctrl+C and Ctrl+Break, and the console's close, a logoff and a shutdown, after
/// which Windows ends the process as soon as the handler returns, so the handler waits for the last try first.
/// </summary>
internal sealed unsafe partial class SystemQuit : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    // Windows gives a console's handler five seconds before it ends the process.
    private static readonly TimeSpan WindowsGrace = TimeSpan.FromSeconds(4.5);

    // Console events come on a thread of their own, to the one handler of the process.
    private static SystemQuit? _console;

    private readonly PosixSignalRegistration[] _registrations;
    private readonly ManualResetEventSlim _ended = new();
    private volatile string? _asked;

    public SystemQuit()
    {
        if (OperatingSystem.IsWindows())
        {
            _registrations = [];
            _console = this;
            SetConsoleCtrlHandler(&OnConsoleEvent, add: true);
            return;
        }
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Note))];
    }

    /// <summary>What asked, such as "SIGTERM", once something has; it may come on another thread.</summary>
    public string? Asked => _asked;

    /// <summary>The system asks by other means than a signal, such as Windows closing the window from outside.</summary>
    public void Ask(string what) => _asked ??= what;

    /// <summary>The last try is over: whoever waits for it may end the process now.</summary>
    public void Ended() => _ended.Set();

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        if (OperatingSystem.IsWindows())
        {
            SetConsoleCtrlHandler(&OnConsoleEvent, add: false);
            _console = null;
        }
        _ended.Set();
    }

    // A second signal is left to the runtime, which ends the process at once: the way out of a game that hangs.
    private void Note(PosixSignalContext context)
    {
        if (_asked is not null)
            return;
        context.Cancel = true;
        _asked = context.Signal.ToString();
    }

    [UnmanagedCallersOnly]
    private static int OnConsoleEvent(uint kind)
    {
        if (_console is not { } quit)
            return 0;
        string name = kind switch
        {
            0 => "Ctrl+C",
            1 => "Ctrl+Break",
            2 => "the console's close",
            5 => "a logoff",
            6 => "a shutdown",
            _ => $"console event {kind}",
        };
        if (quit._asked is not null && kind is 0 or 1)
            return 0;
        quit.Ask(name);
        if (kind is 2 or 5 or 6)
            quit._ended.Wait(WindowsGrace);
        return 1;
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetConsoleCtrlHandler(delegate* unmanaged<uint, int> handler, [MarshalAs(UnmanagedType.Bool)] bool add);
}
