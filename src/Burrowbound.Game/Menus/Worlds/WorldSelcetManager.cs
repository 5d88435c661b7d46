namespace Burrowbound.Game;

/// <summary>
/// The world screen: a page of the main worlds and, once it is open, pages of the extra world's runs of stages.
/// </summary>
public sealed partial class WorldSelcetManager : Component
{
    /// <summary>The number of main worlds, and of icons on a page.</summary>
    public int _numDisplayIcon = WorldList.MainWorlds;

    /// <summary>Stages to an icon of the extra world.</summary>
    public int _numStageExtra = 10;

    public string _normalStageTextKey = "";
    public string _hardStageTextKey = "";
    public string _exStageTextKey = "";
    public SwitchButton _switchButton = null!;
    public PopupSetting _popupSetting = null!;
    public LocalizeText _localizeText = null!;

    private readonly List<WorldIconButton> _iconButtonList = [];
    private ModeChangeButton _modeButton = null!;
    private Routine? _frameChange;

    public void init(WorldList worldList, ModeChangeButton modeButton)
    {
        _modeButton = modeButton;
        createPages([createInfoMainWorld(worldList), .. createInfoExtraWorld(worldList).Chunk(_numDisplayIcon)]);
        _switchButton.searchButtonAgain();
    }

    public bool isEXFromWorldNo(int worldNo) => worldNo > _numDisplayIcon;

    /// <summary>The extra world opens when every hard stage of the main worlds is cleared.</summary>
    public bool judgeCanPlayEX(WorldList worldList) =>
        Enumerable.Range(1, _numDisplayIcon).All(worldNo => worldList.isCleared(worldNo, hard: true));

    public void modeChange(bool isHard)
    {
        _iconButtonList.ForEach(icon => icon.changeMode(isHard, playAnim: false));
        changePopup(playAnim: false);
    }

    public IEnumerator<Wait> modeChangeWithAnim(bool isHard)
    {
        changePopup(playAnim: true);
        return changeIcons(icon => icon.changeMode(isHard, playAnim: true));
    }

    public void displayCheckCarrot(bool display) =>
        _iconButtonList.ForEach(icon => icon.changeDisplayCheckCarrot(false, display));

    public IEnumerator<Wait> displayCheckCarrotWithAnim(bool display) =>
        changeIcons(icon => icon.changeDisplayCheckCarrot(true, display));

    private IEnumerator<Wait> changeIcons(Action<WorldIconButton> change)
    {
        allowInput(false);
        _iconButtonList.ForEach(change);
        yield return Wait.Until(() => _frameChange?.IsRunning != true && !_iconButtonList.Exists(icon => icon.isChanging));
        allowInput(true);
    }

    private void allowInput(bool allow)
    {
        _switchButton.switchCanPushButton(allow);
        _moveObject?._canControl = allow;
    }

    /// <summary>The title, the sky and the frame, for the page and the difficulty. The extra pages always look hard.</summary>
    private void changePopup(bool playAnim)
    {
        bool isHard = _page > 0 || _modeButton._hardMode;
        _localizeText.showKey(_page > 0 ? _exStageTextKey : isHard ? _hardStageTextKey : _normalStageTextKey);
        _popupSetting.Require<Image>("Sky").Sprite = Theme.sprite(isHard ? SkyWindow.DuskSky : SkyWindow.DaySky);

        var mode = isHard ? PopupSetting.ColorMode.Hard : PopupSetting.ColorMode.Normal;
        if (playAnim && mode == _popupSetting._mode)
            return;
        _frameChange?.Stop();
        if (playAnim)
        {
            _frameChange = StartRoutine(_popupSetting.changePopupWithAnim(
                isHard, null, tween => isHard ? -tween!.getAnimInfo("open")![0]._target : 0, _ => new(isHard ? 0 : 1)));
            return;
        }
        _popupSetting.changeColorMode(mode);
        _popupSetting.changePattern();
        _popupSetting.setPatternTransform(null, _ => 0, _ => Vector2.One);
    }
}
