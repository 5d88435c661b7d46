using System.Net.Sockets;
using System.Text;

namespace Burrowbound.Desktop;

/// <summary>
/// The display system asks the desktop's session bus for a few services at start, and waits for ever on a bus that
/// takes the connection and never answers. The game asks first, with a time limit, and starts without the bus
/// rather than wait: nothing it needs comes through there.
/// </summary>
internal static partial class SessionBus
{
    private const string Variable = "DBUS_SESSION_BUS_ADDRESS";
    private const string SetAside = "disabled:";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    // Set aside in the C library's environment, which the runtime's own copy of it does not follow.
    private static bool _setAside;

    /// <summary>The bus that the display system will ask; none when there is none, or it was left out.</summary>
    public static string? Address =>
        !_setAside && Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } address && address != SetAside ? address : null;

    /// <summary>Whatever is wrong with the bus, for the log; none when it answers or there is none.</summary>
    public static string? KeepFromHanging()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } address)
            return null;
        if (EndPointOf(address) is not { } endPoint
            || LocalSocket.Answers(endPoint, Encoding.ASCII.GetBytes($"\0AUTH EXTERNAL {Convert.ToHexString(Encoding.ASCII.GetBytes(UserId()))}\r\n"), Patience))
            return null;

        // An address of no known kind makes every request of the bus fail at once.
        SDL_setenv_unsafe(Variable, SetAside, 1);
        _setAside = true;
        return $"The session bus at {address} took the connection and did not answer within {Patience.TotalSeconds:0} seconds; "
            + "the game starts without it";
    }

    // The first address that names a socket in the file system or an abstract one; others are left to the bus library.
    private static UnixDomainSocketEndPoint? EndPointOf(string addresses)
    {
        foreach (string address in addresses.Split(';'))
        {
            if (!address.StartsWith("unix:", StringComparison.Ordinal))
                continue;
            foreach (string pair in address["unix:".Length..].Split(','))
            {
                if (pair.StartsWith("path=", StringComparison.Ordinal))
                    return new(Uri.UnescapeDataString(pair["path=".Length..]));
                if (pair.StartsWith("abstract=", StringComparison.Ordinal))
                    return new("\0" + Uri.UnescapeDataString(pair["abstract=".Length..]));
            }
        }
        return null;
    }

    private static string UserId() => geteuid().ToString(System.Globalization.CultureInfo.InvariantCulture);

    [System.Runtime.InteropServices.LibraryImport("libc")]
    private static partial uint geteuid();
}
