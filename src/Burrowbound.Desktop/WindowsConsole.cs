using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so no console window opens beside it. Started from a terminal, it writes
/// what it has to say (help, its version, a folder in use) there all the same, by joining the terminal's console.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StandardOutput = -11, StandardError = -12;
    private const uint ParentProcess = unchecked((uint)-1);

    /// <summary>Called first, before anything writes: the runtime takes the standard handles once.</summary>
    public static void JoinTerminal()
    {
        if (!OperatingSystem.IsWindows())
            return;
        // Handles passed in (a pipe, a file) are kept as they are: only a program given none joins a console.
        if (Given(GetStdHandle(StandardOutput)) || Given(GetStdHandle(StandardError)))
            return;
        // Fails when started from the desktop, where there is no terminal to write to; that is as it should be.
        AttachConsole(ParentProcess);
    }

    private static bool Given(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
