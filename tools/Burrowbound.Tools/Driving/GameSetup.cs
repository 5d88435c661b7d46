namespace Burrowbound.Tools;

/// <summary>The machine that a driven game finds itself on.</summary>
public sealed record GameSetup
{
    public LaunchOptions Options { get; init; } = new();

    /// <summary>"jp" or "en": the system's language, which a new save takes.</summary>
    public string Language { get; init; } = "en";

    public PixelSize Window { get; init; } = new(1920, 1080);

    /// <summary>As on the desktop, assets are read on other threads while the game steps on.</summary>
    public bool LoadsInBackground { get; init; }
    public ContentLibrary Content { get; init; } = Repository.Content;

    /// <summary>None: a new folder, which is deleted with the driver.</summary>
    public string? DataFolder { get; init; }

    public Func<string, FileStorage> Files { get; init; } = folder => new FileStorage(folder);

    /// <summary>
    /// Whether each write of the game is waited for until it is on disk, and what became of it taken at once, so that a
    /// test sees the same outcomes in the same order on every machine. False leaves the disk to its own pace, as on the
    /// desktop.
    /// </summary>
    public bool WaitsForWrites { get; init; } = true;

    /// <summary>Makes the consent service of each run. The usual one keeps the form, the banner and the interstitials away.</summary>
    public Func<IConsentService> Consent { get; init; } = () => new ScriptedConsent();

    /// <summary>Runs before the launch, to lay out files, set services or declare further scenes.</summary>
    public Action<GameDriver>? Prepare { get; init; }
}
