namespace Burrowbound.Game;

/// <summary>The advert between plays. Each trigger counts for itself, and shows it on every third occasion.</summary>
public sealed partial class InterstitialAD() : FullScreenAD(AdvertFormat.Interstitial, "インタースティシャル広告")
{
    private static readonly PerRun<InterstitialAD> Instance = new();

    /// <summary>A stage is eligible in a later world than this, or from this stage number on.</summary>
    public (int world, int stage) _startDisplayStageName = (1, 1);

    public DisplayADCount _encountCount = new();
    public DisplayADCount _retrunPlayCount = new();
    public DisplayADCount _resultCount = new();

    private Action<bool>? _finishedAction;

    /// <summary>There from the boot on. Until the service has started, no advert is ever due.</summary>
    public static InterstitialAD getInstance() => Instance.Value;

    /// <summary>Calls back exactly once: with true a frame after an advert has closed, with false if none was shown.</summary>
    public void startADPlay(string className, Action<bool>? finishedAction)
    {
        log("表示関数呼んだ");
        if (!isReady || !isEligibleStage() || getADCount(className)?.judgeDisplayAD() == false)
        {
            finishedAction?.Invoke(false);
            return;
        }
        Run.Log.Info("インタースティシャル広告 表示開始");
        _finishedAction = finishedAction;
        show();
    }

    /// <summary>Leaves a cleared stage through the loading scene, which starts covered if an advert came first.</summary>
    public void leaveClearedStage(Action changeScene) => startADPlay("GameClear", played =>
    {
        if (played)
            LoadSceneArgument.addLoadedEventOneTime((_, _) => LoadSceneManager.skipFadeIn());
        changeScene();
    });

    public DisplayADCount? getADCount(string className) => className switch
    {
        "ReturnSetPanelButton" => _retrunPlayCount,
        "GameOver" => _encountCount,
        "GameClear" => _resultCount,
        _ => null,
    };

    protected override void OnCreate() => Instance.Value = this;

    protected override void adFullScreenContentClosed() => endADPlay(true);

    protected override void adFullScreenContentFailed() => endADPlay(false);

    private void endADPlay(bool play) => After(Wait.Frame, () =>
    {
        var finishedAction = _finishedAction;
        _finishedAction = null;
        endShow();
        finishedAction?.Invoke(play);
    });

    private bool isEligibleStage() =>
        !int.TryParse(CommonData.getInstance().getData("WORLD_NO"), out int world)
        || !int.TryParse(CommonData.getInstance().getData("STAGE_NO"), out int stage)
        || world > _startDisplayStageName.world
        || stage >= _startDisplayStageName.stage;

    public sealed class DisplayADCount
    {
        public int _displayCount = 3;

        public int _count { get; private set; }

        /// <summary>Counts one occasion, and says whether it brings an advert.</summary>
        public bool judgeDisplayAD()
        {
            _count = _count < _displayCount ? _count + 1 : 1;
            return _count >= _displayCount;
        }
    }
}
