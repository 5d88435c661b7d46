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
    public string _noStaminaTextKey = "";
    public string _noStaminaWatchADTextKey = "";
    public string _rewardTextKey = "";

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        changeButtonSprite();
    }

    public override void onButton()
    {
        playPushSE(true);
        displayStaminaRecaveryPopup(pushPlusButton: true);
    }

    /// <param name="pushPlusButton">False when the offer comes because the stamina has run out.</param>
    /// <param name="afterAction">Runs once the point has been added, and is told whether an advert was really played.</param>
    public void displayStaminaRecaveryPopup(bool pushPlusButton, Action<bool>? afterAction = null)
    {
        // TODO(select): offer the rewarded advert, once the adverts are in.
    }

    private void changeButtonSprite() =>
        _buttonImage.Sprite = _buttonSprites[SaveDataManager.getInstance().getNumCanPlayAD(WatchClass) < 1 ? 1 : 0];
}
