namespace Burrowbound.Engine;

/// <summary>Serves adverts. Its answers and events come on the main loop, possibly before the asking call returns.</summary>
public interface IAdvertService
{
    void Configure(AdvertAudience audience);

    /// <summary>Reports the sources of adverts once the service has started.</summary>
    void Initialize(Action<IReadOnlyList<AdvertAdapter>> completed);

    /// <summary>An empty place for a banner at the bottom centre of the screen.</summary>
    IBannerView CreateBanner(string unitId);

    /// <summary>Answers with an advert, or with the reason why there is none.</summary>
    void Load(AdvertFormat format, string unitId, Action<IFullScreenAdvert?, string?> completed);
}

public enum AdvertFormat { Interstitial, Rewarded }

public sealed record AdvertAudience(bool IsChildDirected, bool IsUnderAgeOfConsent, string MaxContentRating);

public sealed record AdvertAdapter(string Name, bool IsReady);

public interface IBannerView
{
    event Action? Clicked;

    /// <summary>Whether the advert is on screen once there is one.</summary>
    bool IsVisible { get; set; }

    /// <summary>Answers with none, or with the reason why no advert came.</summary>
    void Load(Action<string?> completed);

    void Destroy();
}

/// <summary>An advert that can be shown once.</summary>
public interface IFullScreenAdvert
{
    bool CanShow { get; }

    /// <summary>The listener hears either that the showing failed, or that the advert opened and later closed.</summary>
    void Show(IAdvertListener listener);

    void Destroy();
}

public interface IAdvertListener
{
    void Opened();
    void Clicked();

    /// <summary>A rewarded advert was watched to its end.</summary>
    void Rewarded();

    void Closed();
    void Failed(string reason);
}
