namespace Burrowbound.Game;

/// <summary>Starts the advert service once a run, and then the full-screen adverts below it.</summary>
public sealed class ADManager : Component
{
    private static readonly PerRun<ADManager?> Instance = new();

    public ADUnitID _bannerUnitID = new("banner");
    public ADUnitID _rewardUnitID = new("reward");
    public ADUnitID _interstitialUnitID = new("interstitial");

    /// <summary>None before <see cref="init"/>.</summary>
    public static ADManager? getInstance() => Instance.Value;

    public static Node template() =>
        new Node(nameof(ADManager),
            new Node(nameof(InterstitialAD)).With<InterstitialAD>(),
            new Node(nameof(RewardAD)).With<RewardAD>())
            .With<ADManager>();

    /// <summary>Every load starts here. What the player's answer allows is for the service to decide.</summary>
    public static void judgeConsentDisplayAD(Action? loadAD) => loadAD?.Invoke();

    public void init()
    {
        Run.Log.Info("広告　初期化関数呼んだ");
        if (Instance.Value is not null)
            return;
        Instance.Value = this;

        var service = Run.Services.Get<IAdvertService>();
        service.Configure(new(IsChildDirected: true, IsUnderAgeOfConsent: true, MaxContentRating: "G"));
        Run.Log.Info("広告　初期化開始");
        service.Initialize(status =>
        {
            initializedLog(status);
            Owner.GetBelow<InterstitialAD>()?.initialize(_interstitialUnitID);
            Owner.GetBelow<RewardAD>()?.initialize(_rewardUnitID);
        });
    }

    private static void initializedLog(IReadOnlyList<AdvertAdapter> status)
    {
        string states = string.Concat(status.Select(adapter => $"{adapter.Name}：{(adapter.IsReady ? "Ready" : "NotReady")}、"));
        Run.Log.Info($"広告　初期化完了\n{states}準備完了：{status.Count(adapter => adapter.IsReady)}個");
    }

    /// <summary>How the service knows one of the game's places for adverts.</summary>
    public sealed record ADUnitID(string _useUnitID);
}
