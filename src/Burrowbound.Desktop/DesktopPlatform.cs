using System.Diagnostics;

namespace Burrowbound.Desktop;

internal sealed unsafe class DesktopPlatform(GameWindow window) : IPlatform
{
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();

    public DateTime Now => DateTime.Now;
    public double RealTime => _sinceStart.Elapsed.TotalSeconds;
    public string SystemLanguage { get; } = PreferredLanguage();
    public int RandomSeed => Random.Shared.Next();
    public bool LoadsInBackground => true;
    public PixelSize DisplaySize => window.DisplaySize;
    public PixelSize WindowRoom => window.Room;
    public PixelSize WindowSize => window.Size;
    public bool IsFullScreen => window.IsFullScreen;
    public bool QuitRequested { get; private set; }

    public void SetWindow(PixelSize size, bool fullScreen) => window.Change(size, fullScreen);

    public bool OpenUrl(string url)
    {
        // There SDL hands the address to xdg-open and reports success before it knows whether that could be started.
        if (OperatingSystem.IsLinux() && !OnPath("xdg-open"))
        {
            Run.Log.Warning($"Could not open {url}: there is no xdg-open to start a browser with");
            return false;
        }
        if (SDL_OpenURL(url))
            return true;
        Run.Log.Warning($"Could not open {url}: {SDL_GetError()}");
        return false;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    public void Quit() => QuitRequested = true;

    /// <summary>The system's first language, such as "ja"; SDL need not have started.</summary>
    public static string PreferredLanguage()
    {
        // SDL reads only LANG and LANGUAGE there; the locale's own variables come first.
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
            && LocaleVariables.Language(Environment.GetEnvironmentVariable) is { } language)
            return language;
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? first = locales is not null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return first ?? "en";
    }
}
