namespace Burrowbound.Game;

/// <summary>Offers a rewarded advert for one more stamina point.</summary>
public class StaminaPlusButton : GameButton
{
    private const string WatchClass = "StaminaUI";

    /// <summary>While adverts are left today, and when none is.</summary>
    public Sprite?[] _buttonSprites = new Sprite?[2];

    public Image _buttonImage = null!;
    public StaminaUI _staminaScript = null!;
    public string _normalTextKey = "";
    public string _fullTextKey = "";
    public string _noStaminaTextKey = "";
    public string _noStaminaWatchADTextKey = "";
    public string _rewardTextKey = "";

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        if (Run.Platform.Now.Date > SaveDataManager.getInstance().getFinishWatchADTime())
            RewardAD.getInstance().resetNumPlayAD(WatchClass);
        changeButtonSprite();
    }

    public override void onButton()
    {
        // A screen that is about to open would land on top of the offer.
        if (_gameManager._prepareChangeState)
            return;
        playPushSE(true);
        displayStaminaRecaveryPopup(pushPlusButton: true);
    }

    /// <param name="pushPlusButton">False when the offer comes because the stamina has run out.</param>
    /// <param name="afterAction">Runs once the point has been added, and is told whether an advert was really played.</param>
    public void displayStaminaRecaveryPopup(bool pushPlusButton, Action<bool>? afterAction = null)
    {
        RewardAD.getInstance().judgePlayAD(WatchClass, false, pushPlusButton ? null : _noStaminaTextKey, () =>
        {
            var dialog = _gameManager.dialog<ADConfirmUI>();
            // A full counter still takes the point, above its maximum, and the offer says so.
            bool full = SaveDataManager.getInstance().getNumStamina() >= _staminaScript._maxNumStamina;
            dialog.setText(!pushPlusButton ? _noStaminaWatchADTextKey : full ? _fullTextKey : _normalTextKey);
            dialog.displaySettingNumCanSeeAD();
            dialog.setRewardAction(
                new RewardAction { _className = WatchClass, _textKey = _rewardTextKey, _finishedAction = reward });
            _gameManager.changeState(new ADConfirmation(), true);
        });

        void reward(bool played)
        {
            _staminaScript.recoveryStamina();
            changeButtonSprite();
            afterAction?.Invoke(played);
        }
    }

    private void changeButtonSprite() =>
        _buttonImage.Sprite = _buttonSprites[SaveDataManager.getInstance().getNumCanPlayAD(WatchClass) < 1 ? 1 : 0];
}
