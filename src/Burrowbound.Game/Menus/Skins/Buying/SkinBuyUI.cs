/*
 * Sells the skin that setDisplayInfo was last given, which SetSkinButton does before it opens the
 * dialog, then refreshes the carousel and closes.
 */
namespace Burrowbound.Game;

/// <summary>The dialog that sells a skin for carrots. Buying does not equip.</summary>
public sealed class SkinBuyUI : GameButton
{
    public SkinFigure _figure = null!;
    public Label _numCarrotText = null!;
    public LocalizeText _buyLocalizeText = null!;

    private SkinDatas.SkinData _displaySkin = new();

    public void setDisplayInfo(SkinRabbit skinRabbit)
    {
        _displaySkin = skinRabbit._data!;
        _figure.load(_displaySkin._skinNo, _figure.playWait);
        _numCarrotText.Text = $"{_displaySkin._skinPrice}";
        _buyLocalizeText.updateText();
    }

    public void onBuyButton()
    {
        // Until the figure has loaded, a press does nothing, not even close the dialog.
        if (!_figure.isLoaded)
            return;
        // Read once, before the payment changes carrots and ownership, because the sound below
        // needs the answer from before.
        bool canBuy = _displaySkin.canBuy;
        if (canBuy)
        {
            SaveDataManager.getInstance().setNumCarrot(-_displaySkin._skinPrice);
            SaveDataManager.getInstance().setBoughtSkin(_displaySkin._skinNo);
            SkinSelectManager.markSeen(_displaySkin._skinNo);
        }
        SoundManager.getInstance()._sePlayer.play(canBuy ? "skin_buy" : "push_button02");

        var carousel = ((StageSelectManager)_gameManager)._skinSelectManager;
        carousel.updateTextColor();
        // Sets the animator's CanBuy flag, which startSelectChangeAnim reads, so it has to come
        // first.
        carousel._skinSetButton.changeButtonState();
        carousel._skinSetButton.startSelectChangeAnim();
        closePopup();
    }

    public void onNotBuyButton()
    {
        playPushSE(false);
        closePopup();
    }
}
