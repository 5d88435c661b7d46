using System.Runtime.InteropServices;

namespace Burrowbound.Desktop;

/// <summary>The message box of a game that does not start, such as a second copy on the same data folder.</summary>
internal static unsafe partial class MessageBox
{
    // The C library's values on Linux, with glibc and with musl alike.
    private const int AllCategories = 6;
    private const int CodeSet = 14;

    // Present on nearly every system, the first even on one with no other locale installed.
    private static readonly string[] Utf8Locales = ["C.UTF-8", "C.utf8", "en_US.UTF-8"];

    /// <summary>
    /// Tells the message, in the language given ("jp" or "en"), on the standard error and in a box, and returns once the
    /// box is closed. A box that cannot be shown, as without a display, is only named there. No other thread may read
    /// the environment meanwhile.
    /// </summary>
    /// <param name="written">Whether the standard error has the message already.</param>
    public static void Show(SDL_MessageBoxFlags kind, Func<string, string> message, string language, bool written = false)
    {
        string told = message(language);
        if (!written)
            Console.Error.WriteLine(told);
        if (OperatingSystem.IsLinux())
        {
            DrawAnyLetter();
            // Drawn without a Japanese font, its words would come out as a jumble of signs: the box says it in English,
            // and the standard error has it in Japanese.
            if (language == "jp" && !XFonts.DrawJapanese())
                told = message("en");
        }
        // The box is a courtesy beside the standard error: where SDL itself cannot be loaded, as with too few files
        // left to open, the message has been told all the same.
        string? fault;
        try
        {
            fault = SDL_ShowSimpleMessageBox(kind, "Burrowbound", told, null) ? null : SDL_GetError();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            fault = exception.Message.Split('\n')[0];
        }
        if (fault is not null)
            Console.Error.WriteLine($"(Burrowbound could not show this in a message box: {fault})");
    }

    /// <summary>
    /// On Windows, a box that says the message, shown from whatever thread and whatever state SDL is in, as when the
    /// game has crashed; elsewhere nothing, as the standard error has it.
    /// </summary>
    public static void ShowAnywhere(string message)
    {
        const uint iconError = 0x10, onTop = 0x40000;
        if (OperatingSystem.IsWindows())
            _ = MessageBoxW(0, message, "Burrowbound", iconError | onTop);
    }

    // There the box draws its words through the locale that the environment names. Under the C locale, as on a machine
    // with no language set or with one that is not installed, each line stops at its first letter outside ASCII: an
    // English one at its first ’, a Japanese one at once. A UTF-8 locale lets the box draw every letter that its fonts
    // have; the environment names one while the box is shown, as the game ends with it.
    private static void DrawAnyLetter()
    {
        string? before = Marshal.PtrToStringUTF8(SetLocale(AllCategories, null));
        try
        {
            if (!SpeaksUtf8("") && Array.Find(Utf8Locales, SpeaksUtf8) is { } utf8)
                SetEnvironment("LC_ALL", utf8, overwrite: 1);
        }
        finally
        {
            SetLocale(AllCategories, before);
        }
    }

    private static bool SpeaksUtf8(string locale) =>
        SetLocale(AllCategories, locale) != 0
        && Marshal.PtrToStringUTF8(LanguageInfo(CodeSet)) is { } set && set.Replace("-", "").Equals("utf8", StringComparison.OrdinalIgnoreCase);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint kind);

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string? locale);

    [LibraryImport("libc", EntryPoint = "nl_langinfo")]
    private static partial nint LanguageInfo(int item);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
