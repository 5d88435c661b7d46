namespace Burrowbound.Game;

/// <summary>Plays an advert for a reward. It closes the dialog that offered it, and reports every problem in a message.</summary>
public sealed partial class RewardAD() : FullScreenAD(AdvertFormat.Rewarded, "リワード広告")
{
    private static readonly PerRun<RewardAD> Instance = new();

    public float _loadingDisplayMinTime = 1;

    /// <summary>How much longer than that a load is waited for.</summary>
    public float _loadingWaitTime = 3;

    public string _cantSeeAdsKey = "AD_UNAVAILABLE";
    public string _loadingAdsKey = "AD_LOADING";
    public string _faildPlayAdsKey = "AD_FAILED";
    public string _faildGetRewardKey = "AD_NO_REWARD";

    private ManagerBehaviourBase? _sceneManager;
    private RewardAction? _useRewardAction;
    private bool _getReward;

    /// <summary>There from the boot on. Until the service has started, it says that there is no advert.</summary>
    public static RewardAD getInstance() => Instance.Value;

    /// <summary>The gate before an offer: runs the action if an advert may be watched, and else says why not.</summary>
    /// <param name="textKey">A message in place of the usual one.</param>
    public void judgePlayAD(string className, bool skipAD, string? textKey, Action canPlayAct)
    {
        setCanSeeADCommonData(className);
        if (!skipAD && getRefusalKey(className) is { } refusal)
            displayMessageUI(textKey ?? refusal, true);
        else
            canPlayAct();
    }

    public void startADPlay(RewardAction? rewardAction)
    {
        log("表示関数呼んだ");
        if (isShowing)
            return;
        if (rewardAction is null)
        {
            getSceneManager()?.showMessage(_cantSeeAdsKey);
            return;
        }

        (_useRewardAction, _getReward) = (rewardAction, false);
        if (rewardAction._skipAD)
            getReward();
        else if (getRefusalKey(rewardAction._className) is { } refusal)
            displayMessageUI(refusal, true);
        else if (isReady)
            showOverSpinner();
        else if (getSceneManager() is { } manager)
            StartRoutine(waitLoadingAD(manager));
    }

    protected override void OnCreate() => Instance.Value = this;

    protected override void getReward()
    {
        log("報酬取得");
        if (_getReward || _useRewardAction is not { } request)
            return;
        _getReward = true;
        if (request._finishedAction is { } reward)
        {
            useWatch(request._className);
            reward(true);
        }
        displayMessageUI(request._textKey, request._displayPopup && request._finishedAction is not null);
    }

    protected override void adFullScreenContentClosed() => After(Wait.Frame, endADPlay);

    protected override void adFullScreenContentFailed()
    {
        isShowing = false;
        displayMessageUI(_faildPlayAdsKey, true);
    }

    private string? getRefusalKey(string className) =>
        !hasWatchLeft(className) ? getLimitInfo(className)._upperLimitTextKey : isInitialized ? null : _cantSeeAdsKey;

    private ManagerBehaviourBase? getSceneManager() =>
        _sceneManager.Exists() ? _sceneManager : _sceneManager = Run.Scenes.Find<ManagerBehaviourBase>();

    private void showOverSpinner()
    {
        log("表示開始");
        getSceneManager()?.changeState(new Loading(), true);
        show();
    }

    private void endADPlay()
    {
        if (!_getReward)
            displayMessageUI(_faildGetRewardKey, true);
        endShow();
        _useRewardAction = null;
    }

    private IEnumerator<Wait> waitLoadingAD(ManagerBehaviourBase manager)
    {
        log("読み込み待ち");
        startADLoad();
        displayMessageUI(_loadingAdsKey, true);
        var message = manager.dialog<MessageUI>();
        var popup = message.Require<AnimationControl>();
        yield return Wait.Until(() => !manager.Exists() || (manager.getNowState() is Message && !popup._playingAnimation));

        for (float waited = 0; waited < _loadingDisplayMinTime + (_loadingAD ? _loadingWaitTime : 0); waited += Run.Clock.Delta)
        {
            yield return Wait.Frame;

            // Closing the message calls the advert off.
            if (!manager.Exists() || !popup.IsShown || popup._playingAnimation)
                yield break;
        }

        message.closeUI(() =>
        {
            manager.returnOldState();
            if (isReady)
                showOverSpinner();
        });
    }

    /// <summary>Closes the spinner and the dialog that made the offer, then shows the message if it is wanted.</summary>
    private void displayMessageUI(string key, bool displayMessage)
    {
        if (getSceneManager() is not { } manager)
            return;
        if (manager.getNowState() is Loading)
        {
            manager.dialog<LoadingUI>().endOverlap();
            manager.returnOldState();
        }

        Dialog? offer = manager.getNowState() switch
        {
            Confirmation => manager.dialog<ConfirmationUI>(),
            ADConfirmation => manager.dialog<ADConfirmUI>(),
            _ => null,
        };
        if (offer is null)
            showMessage();
        else
            offer.closeUI((Action)manager.returnOldState + showMessage);

        void showMessage()
        {
            if (displayMessage)
                manager.showMessage(key);
        }
    }
}
