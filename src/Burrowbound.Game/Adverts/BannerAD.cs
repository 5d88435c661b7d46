/*
 * Ties the banner to the advert service through an ADLoader, which decides when requestAD and
 * cleanUp run. After setInit, the first load waits for the advert manager to exist. One view
 * serves the first request and its retries, until a reload or the end of this object drops it.
 */
namespace Burrowbound.Game;

/// <summary>The banner at the bottom of the selection screens. It comes and goes with its scene.</summary>
public sealed class BannerAD : GameUI, IBanner
{
    private const string Kind = "バナー広告";

    private readonly ADLoader _loader;
    private IBannerView? _ad;

    public BannerAD() => _loader = new(Kind, requestAD, cleanUp);

    /// <summary>Whether the banner is wanted on screen.</summary>
    public bool _display { get; private set; } = true;

    public static Node template() => Box(nameof(BannerAD)).With<BannerAD>();

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _display = true;
        // The wait runs on the manager, so it also ends when the banner is destroyed, and the
        // callback has to check which of the two happened.
        Run.Scenes.Find<ADManager>()?.After(Wait.Until(() => IsDestroyed || ADManager.getInstance() is not null), () =>
        {
            if (!IsDestroyed)
                _loader.startADLoad();
        });
    }

    /// <summary>The wish also holds for a view that is made later.</summary>
    public void displayBannerAD(bool display)
    {
        _display = display;
        if (_ad is null)
            return;
        Run.Log.Info($"{Kind}→{(display ? "表示" : "非表示")}{_ad}");
        _ad.IsVisible = display;
    }

    public void reloadAD()
    {
        if (_ad is not null)
            _loader.reloadAD();
    }

    protected override void OnDestroy()
    {
        // Hiding needs the view, so it comes before cleanUp. A pending retry waits on the manager
        // and would otherwise outlive the banner and make a new view.
        displayBannerAD(false);
        _loader.stopRetry();
        cleanUp();
    }

    private void requestAD() => (_ad ??= createBannerView()).Load(error =>
    {
        // IsDestroyed is tested first, so that a late answer starts no retry or reload.
        if (!IsDestroyed && _loader.endADLoad(error))
            Run.Log.Info(Kind + "　読み込み成功");
    });

    private IBannerView createBannerView()
    {
        var view = Run.Services.Get<IAdvertService>().CreateBanner(ADManager.getInstance()!._bannerUnitID._useUnitID);
        view.IsVisible = _display;
        view.Clicked += () => Run.Log.Info(Kind + "　クリックした");
        return view;
    }

    private void cleanUp()
    {
        if (_ad is null)
            return;
        _ad.Destroy();
        _ad = null;
        Run.Log.Info(Kind + "　クリーンアップ");
    }
}
