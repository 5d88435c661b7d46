namespace Burrowbound.Engine;

/// <summary>A machine without a window, whose clock and language the caller sets.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    /// <summary>The wall clock of <see cref="TimeZone"/>; a time set without a kind is taken as one of that zone.</summary>
    public DateTime Now
    {
        get => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);
        set => UtcNow = value.Kind == DateTimeKind.Utc ? value
            : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), TimeZone);
    }

    public DateTime UtcNow { get; set; } = new DateTime(2026, 4, 1, 12, 0, 0, DateTimeKind.Local).ToUniversalTime();
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;
    public double RealTime { get; private set; }
    public string SystemLanguage { get; set; } = "en";
    public int RandomSeed { get; set; } = 1;
    public bool LoadsInBackground { get; set; }
    public PixelSize DisplaySize { get; set; } = new(1920, 1080);
    /// <summary>The whole display, unless set.</summary>
    public PixelSize WindowRoom { get => field == default ? DisplaySize : field; set; }
    public PixelSize WindowSize { get; private set; } = new(1280, 720);
    public bool IsFullScreen { get; private set; }
    public List<string> OpenedUrls { get; } = [];
    /// <summary>Lowered by a caller that starts the game again.</summary>
    public bool HasQuit { get; set; }

    public void Pass(double seconds)
    {
        UtcNow = UtcNow.AddSeconds(seconds);
        RealTime += seconds;
    }

    /// <summary>The size a window manager gives a window asked to have the size; the size itself, unless set.</summary>
    public Func<PixelSize, PixelSize> WindowManager { get; set; } = size => size;

    /// <summary>Full screen takes the display's size, as a real one does.</summary>
    public void SetWindow(PixelSize size, bool fullScreen) =>
        (WindowSize, IsFullScreen) = (fullScreen ? DisplaySize : WindowManager(size), fullScreen);

    /// <summary>Lowered for a machine where no browser can be started.</summary>
    public bool OpensUrls { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return OpensUrls;
    }

    public void Quit() => HasQuit = true;
}
