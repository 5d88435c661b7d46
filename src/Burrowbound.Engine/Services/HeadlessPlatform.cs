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

    public void SetWindow(PixelSize size, bool fullScreen) => (WindowSize, IsFullScreen) = (size, fullScreen);

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => HasQuit = true;
}
