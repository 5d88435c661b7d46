namespace Burrowbound.Game;

// Each watch class has a few adverts a day. The counts are refilled by the first check on a later date than the last reward.
public sealed partial class RewardAD
{
    private static readonly string[] WatchClasses = ["StaminaUI", "RetryButton", "HintButton"];

    public LimitADInfo _staminaLimitInfo = new(3, "AD_LIMIT_STAMINA");
    public LimitADInfo _keepRetryLimitInfo = new(3, "AD_LIMIT_RETRY");
    public LimitADInfo _hintLimitInfo = new(3, "AD_LIMIT_HINT");

    private static SaveDataManager _saveManager => SaveDataManager.getInstance();

    public LimitADInfo getLimitInfo(string className) => className switch
    {
        "StaminaUI" => _staminaLimitInfo,
        "RetryButton" => _keepRetryLimitInfo,
        "HintButton" => _hintLimitInfo,
        _ => new(-1, _cantSeeAdsKey),
    };

    public void resetNumPlayAD(string className)
    {
        int max = getLimitInfo(className)._maxNumWatch;
        int missing = max - _saveManager.getNumCanPlayAD(className);
        if (max > 0 && missing != 0)
            _saveManager.setNumCanPlayAD(className, missing);
    }

    /// <summary>Puts the watches left today where the dialogs' texts find them.</summary>
    public void setCanSeeADCommonData(string className)
    {
        resetOnNewDay();
        CommonData.getInstance().setData("NUM_CAN_SEE_AD", $"{_saveManager.getNumCanPlayAD(className)}");
    }

    private static bool hasWatchLeft(string className) => _saveManager.getNumCanPlayAD(className) > 0;

    private void resetOnNewDay()
    {
        if (Run.Platform.Now.Date > _saveManager.getFinishWatchADTime())
            Array.ForEach(WatchClasses, resetNumPlayAD);
    }

    private void useWatch(string className)
    {
        // Midnight may have passed since the offer, and the new time would cost the player that day's refill.
        resetOnNewDay();
        _saveManager.setNumCanPlayAD(className, -1);
        _saveManager.setFinishWatchADTime(Run.Platform.UtcNow);
    }

    /// <param name="_maxNumWatch">The watches of one day.</param>
    /// <param name="_upperLimitTextKey">The message when none is left.</param>
    public sealed record LimitADInfo(int _maxNumWatch, string _upperLimitTextKey);
}
