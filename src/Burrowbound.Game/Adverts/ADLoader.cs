namespace Burrowbound.Game;

/// <summary>Keeps one kind of advert loaded: one request at a time, with a longer pause after each failure.</summary>
/// <param name="kind">What the log calls the advert.</param>
/// <param name="request">Asks the service, and later calls <see cref="endADLoad"/>.</param>
/// <param name="discard">Throws away what is loaded.</param>
internal sealed class ADLoader(string kind, Action request, Action discard)
{
    private const float FirstRetryDelay = 2;
    private const float LongestRetryDelay = 60;

    private bool _reloadAD;
    private float _retryDelay = FirstRetryDelay;
    private Routine? _retry;

    public bool _loadingAD { get; private set; }

    public void startADLoad()
    {
        if (_loadingAD)
            return;
        stopRetry();
        ADManager.judgeConsentDisplayAD(() =>
        {
            Run.Log.Info(kind + "　読み込み開始");
            _loadingAD = true;
            request();
        });
    }

    /// <summary>Whether what was delivered is to be used. If not, the next load is under way or waits its turn.</summary>
    public bool endADLoad(string? error)
    {
        _loadingAD = false;
        if (_reloadAD)
        {
            reloadAD();
            return false;
        }
        if (error is null)
        {
            _retryDelay = FirstRetryDelay;
            return true;
        }

        // The manager keeps the time, because the banner's own object may be switched off.
        Run.Log.Info($"{kind}　読み込み失敗：{error}");
        _retry = ADManager.getInstance()!.After(Wait.UnscaledSeconds(_retryDelay), startADLoad);
        _retryDelay = Math.Min(2 * _retryDelay, LongestRetryDelay);
        return false;
    }

    /// <summary>During a load, the reload follows when that ends.</summary>
    public void reloadAD()
    {
        _reloadAD = _loadingAD;
        if (_loadingAD)
            return;
        discard();
        startADLoad();
    }

    public void stopRetry() => _retry?.Stop();
}
