namespace Burrowbound.Engine;

/// <summary>What the game needs of the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>The local wall clock.</summary>
    DateTime Now { get; }

    /// <summary>Universal time: unlike the wall clock it runs on evenly when the clocks go forward or back.</summary>
    DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>The time zone of the wall clock.</summary>
    TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    /// <summary>Real seconds since start-up.</summary>
    double RealTime { get; }

    /// <summary>A two-letter code such as "ja" or "en".</summary>
    string SystemLanguage { get; }

    int RandomSeed { get; }

    /// <summary>False makes every load finish at once, so that a run can be repeated frame for frame.</summary>
    bool LoadsInBackground { get; }

    PixelSize DisplaySize { get; }

    /// <summary>The largest window whose frame fits in the part of the display that windows may take.</summary>
    PixelSize WindowRoom { get; }
    PixelSize WindowSize { get; }
    bool IsFullScreen { get; }

    void SetWindow(PixelSize size, bool fullScreen);

    /// <summary>Whether a browser or another program was started to show it.</summary>
    bool OpenUrl(string url);

    void Quit();
}

public readonly record struct PixelSize(int Width, int Height);
