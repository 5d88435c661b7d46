using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>
/// The limits that the system holds the game to. First, the files that it may hold open at once. The game holds about
/// 135 at rest (its own libraries and the system's, the display, the sound, the data folder's lock and log) and more
/// while it loads and saves. Some containers and sessions start programs with a lower limit than that, under which the game's files
/// fail to open in ways that look like anything but the limit: a damaged install, a missing library, a lack of memory.
/// Then the memory that it may lay out (as <c>ulimit -v</c> sets it): the C library keeps a reserve of 64 MB for each
/// thread that allocates, up to eight for each processor, which alone can outgrow a limit of a few gigabytes.
/// </summary>
internal static partial class SystemLimits
{
    /// <summary>Enough for the game with room to spare.</summary>
    public const int Needed = 256;

    public const string TextKey = "OPEN_FILES_TOO_FEW";

    // For a content folder that lacks the text: the player is told all the same.
    private const string LastResort = "Burrowbound cannot start: the system lets it open only {0} files at once, and it needs "
        + "{1}. Raise the limit on open files (ulimit -n {1}) and start the game again.";

    /// <summary>
    /// Raises the limit that the game is held to as far as the system allows, as programs commonly do; the limit it now
    /// has, or none where the system has no such limit or does not say.
    /// </summary>
    public static long? RaiseOpenFiles()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
            return null;
        int resource = OperatingSystem.IsLinux() ? 7 : 8;
        if (GetLimit(resource, out var limit) != 0)
            return null;
        if (limit.Current < limit.Maximum)
        {
            // macOS refuses more than its own per-process cap, whatever the hard limit says.
            var raised = limit with { Current = OperatingSystem.IsMacOS() ? Math.Min(limit.Maximum, 10240) : limit.Maximum };
            if (SetLimit(resource, in raised) == 0)
                limit = raised;
        }
        return limit.Current > long.MaxValue ? long.MaxValue : (long)limit.Current;
    }

    /// <summary>
    /// Under a limit on the memory laid out, has the threads share the C library's reserves, as they do everywhere
    /// once there are many; without one, leaves them as they are.
    /// </summary>
    public static void FitMemory()
    {
        const int arenasAtMost = -8;
        if (MemoryIsLimited)
            _ = SetMemoryOption(arenasAtMost, 2);
    }

    /// <summary>Whether the memory that the game may lay out is limited, as by `ulimit -v`; on Linux.</summary>
    public static bool MemoryIsLimited
    {
        get
        {
            const int addressSpace = 9;
            return OperatingSystem.IsLinux() && GetLimit(addressSpace, out var limit) == 0 && limit.Current != ulong.MaxValue;
        }
    }

    /// <summary>What to tell the player of the limit on open files, in the language given ("jp" or "en").</summary>
    public static string TooFewFiles(long limit, string contentFolder, string language) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture,
            LocalizeManager.readTextBeforeStart(contentFolder, language, TextKey) ?? LastResort, limit, Needed);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Maximum);

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, in Limit limit);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetMemoryOption(int option, int value);
}
