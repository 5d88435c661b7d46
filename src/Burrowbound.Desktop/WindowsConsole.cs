using System.Runtime.InteropServices;
using System.Text;

namespace Burrowbound.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so no console window opens beside it. Started from a terminal, it writes
/// what it has to say (help, its version, a folder in use) there all the same, by joining the terminal's console; and it
/// writes it whole, as on Linux, where a console's code page would turn Japanese words and a folder's odd letters into
/// question marks.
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
        // Handles passed in (a pipe, a file) are kept as they are: only a program given none joins a console. That fails
        // when started from the desktop, where there is no terminal to write to, as it should.
        if (!Given(GetStdHandle(StandardOutput)) && !Given(GetStdHandle(StandardError)))
            AttachConsole(ParentProcess);

        // A console takes UTF-16 as it is, without changing the terminal's own code page; a file or a pipe gets UTF-8.
        Console.OutputEncoding = Encoding.Unicode;
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        if (Console.IsOutputRedirected)
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput(), utf8) { AutoFlush = true });
        if (Console.IsErrorRedirected)
            Console.SetError(new StreamWriter(Console.OpenStandardError(), utf8) { AutoFlush = true });
    }

    private static bool Given(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
