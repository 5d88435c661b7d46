namespace Burrowbound.Game;

/// <summary>Equips the centred skin, or offers it for sale. When it can do neither, it bows out.</summary>
public sealed class SetSkinButton : GameButton
{
    public SkinSelectManager _skinManager = null!;
    public SceneObject _skinSetText = null!;

    /// <summary>Its parent is the price panel.</summary>
    public Label _numRequiredCarrotText = null!;

    public void changeButtonState()
    {
        var view = _skinManager.getIsSelectSkinInfo();
        bool canSet = view is { _canSelect: true, _set: false, _data.isOwned: true };
        bool canBuy = view is { _set: false, _data.canBuy: true };
        _skinSetText.Active = canSet;
        _numRequiredCarrotText.Owner.Parent!.Active = canBuy;
        _numRequiredCarrotText.Text = $"{view._data?._skinPrice}";
        Require<Image>().Sprite = Theme.sprite((canBuy ? Theme.Sun : Theme.Leaf).Pill);
        Require<Button>().Interactable = Require<Image>().RaycastTarget = canSet || canBuy;
        Require<Animator>().SetFlag("CanBuy", canSet || canBuy);
    }

    public void startSelectChangeAnim()
    {
        if (Require<Animator>().GetFlag("CanBuy"))
            Require<Animator>().Play("StartSelect");
    }

    public override void onButton()
    {
        playPushSE(true);
        var view = _skinManager.getIsSelectSkinInfo();
        if (view._set || view._data is not { } skin)
            return;
        if (skin.isOwned)
        {
            _skinManager.setStageRabbitSkin(skin._skinNo);
            changeButtonState();

            // Not on the view, which a swipe may empty and hide while the buttons are still locked.
            StartRoutine(view.startJumpAnimation(Owner.GetAbove<SwitchButton>()!, this));
            return;
        }
        _gameManager.getUIManager("SkinBuyUI").getUI<SkinBuyUI>().setDisplayInfo(view);
        _gameManager.changeState(new BuySkin(), true);
    }
}
