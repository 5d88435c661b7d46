namespace Burrowbound.Game;

/// <summary>The offer of a rewarded advert.</summary>
public sealed class ADConfirmUI : Dialog
{
    public LocalizeText _numCanSeeADText = null!;
    public LocalizeText _playADButtonText = null!;
    public Image _image = null!;
    public List<DisplayInfo> _displayInfo = [];

    private RewardAction? _rewardAction;

    public void displaySettingNumCanSeeAD() => _numCanSeeADText.updateText();

    public void setRewardAction(RewardAction? reward)
    {
        _rewardAction = reward;
        if (reward is not null)
            setDisplayInfo(reward._className);
    }

    /// <summary>The picture and the button's label for a watch class; neither for a class that is not listed.</summary>
    public void setDisplayInfo(string className)
    {
        var info = _displayInfo.Find(info => info._className == className);
        _image.Sprite = info?._centerSprite;
        _image.Enabled = _playADButtonText.Require<Label>().Enabled = info is not null;
        _playADButtonText.showKey(info?._playButtonTextKey ?? "");
    }

    public override void onButton()
    {
        playPushSE(true);
        RewardAD.getInstance().startADPlay(_rewardAction);
    }

    public sealed record DisplayInfo(string _className, Sprite? _centerSprite, string _playButtonTextKey);
}
