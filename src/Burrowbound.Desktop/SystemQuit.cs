using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// The system asking the game to end: a logout or a shutdown, a terminal closed or Ctrl+C, a kill. Left to the .NET
/// runtime, such a signal ends the process at once, before the game can save; here it is only noted, and the game loop
/// quits the way the window's close button does, without asking; a second signal ends it at once. Only where these
/// signals are the system's own word, not on Windows.
/// </summary>
internal sealed class SystemQuit : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _asked;

    public SystemQuit() => _registrations = OperatingSystem.IsWindows() ? []
        : [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Note))];

    /// <summary>The signal that asked, such as "SIGTERM", once one has; it comes on another thread.</summary>
    public string? Asked => _asked;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    // A second signal is left to the runtime, which ends the process at once: the way out of a game that hangs.
    private void Note(PosixSignalContext context)
    {
        if (_asked is not null)
            return;
        context.Cancel = true;
        _asked = context.Signal.ToString();
    }
}
