namespace Burrowbound.Game;

/// <summary>An advert over the whole screen. One is kept loaded, and the sound pauses while it is on show.</summary>
public abstract class FullScreenAD : Component, IAdvertListener
{
    private readonly AdvertFormat _format;
    private readonly string _kind;
    private readonly ADLoader _loader;
    private string? _adUnitID;
    private IFullScreenAdvert? _ad;
    private bool _isOpen;

    /// <param name="format">What is asked of the service.</param>
    /// <param name="kind">What the log calls the advert.</param>
    protected FullScreenAD(AdvertFormat format, string kind) =>
        (_format, _kind, _loader) = (format, kind, new(kind, requestAD, cleanUp));

    /// <summary>From the showing until the game has taken over again.</summary>
    public bool isShowing { get; protected set; }

    protected bool isInitialized => _adUnitID is not null;
    protected bool _loadingAD => _loader._loadingAD;
    protected bool isReady => !isShowing && !_loadingAD && _ad is { CanShow: true };

    public void initialize(ADManager.ADUnitID unit)
    {
        _adUnitID = unit._useUnitID;
        startADLoad();
    }

    public void reloadAD()
    {
        log("再読み込み");

        // An advert on show is left to end, and a new one is loaded then.
        if (isInitialized && !isShowing)
            _loader.reloadAD();
    }

    void IAdvertListener.Opened()
    {
        log("表示");
        setOpen(true);
    }

    void IAdvertListener.Clicked() => log("クリックした");

    void IAdvertListener.Rewarded() => getReward();

    void IAdvertListener.Closed()
    {
        log("表示終了");
        setOpen(false);
        adFullScreenContentClosed();
    }

    void IAdvertListener.Failed(string reason)
    {
        log("表示失敗" + reason);
        setOpen(false);
        adFullScreenContentFailed();
    }

    protected abstract void adFullScreenContentClosed();

    protected abstract void adFullScreenContentFailed();

    protected virtual void getReward() { }

    protected void log(string line) => Run.Log.Info($"{_kind}　{line}");

    protected void startADLoad() => _loader.startADLoad();

    protected void show()
    {
        isShowing = true;
        _ad!.Show(this);
    }

    /// <summary>Loads the next advert, and forgets the touches that were meant for this one.</summary>
    protected void endShow()
    {
        isShowing = false;
        startADLoad();
        GameOperation.getInstance().cancelInput(true);
    }

    // The way back from the background resumes the sound, also under an advert.
    protected override void OnBackgroundChanged(bool background)
    {
        if (_isOpen && !background)
            setOpen(true);
    }

    protected override void OnDestroy() => cleanUp();

    private void setOpen(bool open)
    {
        _isOpen = open;
        var app = ApplicationBackGround.getInstance();
        app.changeSoundState(!open && !app._isBackground);
    }

    private void requestAD()
    {
        cleanUp();
        Run.Services.Get<IAdvertService>().Load(_format, _adUnitID!, endADLoad);
    }

    private void endADLoad(IFullScreenAdvert? ad, string? error)
    {
        if (!_loader.endADLoad(ad is null ? error ?? "" : error))
        {
            ad?.Destroy();
            return;
        }
        log("読み込み成功：" + ad);
        _ad = ad;
    }

    private void cleanUp()
    {
        _ad?.Destroy();
        _ad = null;
    }
}
