/*
 * Shows one of two faces for the panel that the camera stands on: a stage, or the way to a
 * neighbouring world. init must run first, because it stores the manager that board and
 * centredPanel read; it also judges once whether the next world is open. After that update drives
 * the selection and the scale animation. describeStage and describeWay put their values in
 * CommonData before they refresh a text, and both end in show, which switches the faces and the
 * popup's colour mode together.
 */
using static Burrowbound.Game.StagePanel;

namespace Burrowbound.Game;

/// <summary>The window that describes the panel in the middle of the screen: a stage, or the way to another world.</summary>
public partial class StageWindow : Component
{
    /// <summary>
    /// The scale to reach and the seconds it takes to get there; an animation uses the time of the
    /// entry it moves towards.
    /// </summary>
    public readonly record struct ChangeScaleInfo(float _time, float _targetScale);

    /// <summary>One face of the window, which is either open or locked.</summary>
    public sealed record DisplayUIInfo(SceneObject _baseObject, SceneObject _displayPlayObject, SceneObject _displayLockObject)
    {
        /// <summary>
        /// Play and lock parts are set as opposites, even on a hidden face, so the two are not on
        /// together.
        /// </summary>
        public void changeDisplay(bool display, bool canPlay) =>
            (_baseObject.Active, _displayPlayObject.Active, _displayLockObject.Active) = (display, canPlay, !canPlay);
    }

    public ChangeScaleInfo _scaleDownInfo = new(0.2f, 0.8f), _scaleUpInfo = new(0.075f, 1);
    public DisplayUIInfo _stageInfoUI = null!, _moveWorldUI = null!;
    public string _moveMainWorldTextKey = "", _moveExWorldTextKey = "", _exWorldNoTextKey = "", _hardLockTextKey = "";
    public LocalizeText _stageNumberText = null!, _moveWorldText = null!, _moveLockText = null!;
    public Image _arrowImage = null!;
    public Color _normalPrevArrowColor = Color.White, _hardPrevArrowColor = Color.White;
    public Color _normalNextArrowColor = Color.White, _hardNextArrowColor = Color.White;

    private StageSelectManager _selectManager = null!;
    private bool _canMoveToNextWorld;
    /// <summary>
    /// Starts beyond both durations, so changeWindowScale does nothing until setChangeScaleMode
    /// sets it to 0.
    /// </summary>
    private float _changeScaleTime = 10;
    private bool _scaleUpMode = true;

    private static CommonData store => CommonData.getInstance();
    private StagePanelManager board => _selectManager._stagePanelManager;
    private StagePanel centredPanel => board.stagePanels[_selectManager._moveCameraStageIndex];

    public void init(StageSelectManager manager)
    {
        _selectManager = manager;
        // Must come before changeStageInfo, which reads the result when the first panel is the way
        // onward.
        _canMoveToNextWorld = judgeCanMoveToNextWorld();
        if (manager._isHardSelect)
            _moveLockText.showKey(_hardLockTextKey);
        changeStageInfo();
        moveCamera.setPosX(centredPanel.x);
    }

    public void update()
    {
        // During an automatic move the selection rests, but the scale animation still runs.
        if (!_autoMove)
            updateSelection();
        changeWindowScale();
    }

    private bool judgeCanMoveToNextWorld()
    {
        // The pattern also fails on null, so a missing panel counts as not cleared.
        if (board.getNextToMoveStagePanel(PanelType.Next) is not { _clear: true })
            return false;
        int next = _selectManager._isSelectWorldNumber + 1;
        // Outside hard mode that one cleared panel is enough. In hard mode the next world must
        // qualify too: from world 2, world 3 needs its normal stages cleared, or _canPlayEX if it
        // is an extra world.
        return !_selectManager._isHardSelect
            || (isExtra(next) ? _selectManager._canPlayEX : _selectManager.isNormalCleared(next));
    }

    private bool isExtra(int worldNo) => _selectManager._worldSelectManager.isEXFromWorldNo(worldNo);

    private void changeStageInfo()
    {
        // A panel of type Null leaves the window as it was; a type other than Stage, Null or Next
        // is described as the way back.
        var panel = centredPanel;
        if (panel._panelType == PanelType.Stage)
            describeStage(panel);
        else if (panel._panelType != PanelType.Null)
            describeWay(next: panel._panelType == PanelType.Next);
    }

    private void describeStage(StagePanel panel)
    {
        string world = $"{_selectManager._isSelectWorldNumber}", stage = $"{panel._stageNumber}";
        store.setData("WORLD_NO", world);
        store.setData("STAGE_NO", stage);
        // Only this entry swaps the number for a localized word in an extra world; WORLD_NO keeps
        // the plain number.
        store.setData("STR_WORLD_NO", _selectManager._isSelectEX ? LocalizeManager.getTextStr(_exWorldNoTextKey) : world);
        store.setData("STR_STAGE_NO", stage);
        _stageNumberText.updateText();
        Require<ResultGatherCarrot>().changeSprite(Array.ConvertAll(panel._acqisitionCarrot, taken => taken ? 1 : 0), false);
        // The panel at _canMoveStageIndex itself still counts as open; those after it are locked.
        show(stage: true, _selectManager._moveCameraStageIndex <= board._canMoveStageIndex, PopupSetting._commonColorMode);
    }

    private void describeWay(bool next)
    {
        // From world 3 this gives 4 for the way onward and 2 for the way back.
        int direction = next ? 1 : -1, world = _selectManager._isSelectWorldNumber + direction;
        store.setData("MOVE_TO_WORLD_NO", $"{world}");
        _moveWorldText.showKey(isExtra(world) ? _moveExWorldTextKey : _moveMainWorldTextKey);

        // A direction of -1 mirrors the arrow, so one picture serves both ways.
        _arrowImage.Owner.LocalScale = new(direction, 1);
        (_arrowImage.Color, var mode) = (next, _selectManager._isHardSelect) switch
        {
            (false, false) => (_normalPrevArrowColor, PopupSetting.ColorMode.Prev),
            (false, true) => (_hardPrevArrowColor, PopupSetting.ColorMode.PrevHard),
            (true, false) => (_normalNextArrowColor, PopupSetting.ColorMode.Next),
            (true, true) => (_hardNextArrowColor, PopupSetting.ColorMode.NextHard),
        };
        // The way back is open in every case; only the way onward can be locked.
        show(stage: false, !next || _canMoveToNextWorld, mode);
    }

    private void show(bool stage, bool open, PopupSetting.ColorMode mode)
    {
        _stageInfoUI.changeDisplay(stage, open);
        _moveWorldUI.changeDisplay(!stage, open);
        Require<PopupSetting>().changeColorMode(mode);
    }

    private void setChangeScaleMode(bool scaleUp)
    {
        // Asking again for the current mode must not restart the animation, so the time is reset
        // only on a change.
        if (scaleUp != _scaleUpMode)
            (_scaleUpMode, _changeScaleTime) = (scaleUp, 0);
    }

    private void changeWindowScale()
    {
        var (from, to) = _scaleUpMode ? (_scaleDownInfo, _scaleUpInfo) : (_scaleUpInfo, _scaleDownInfo);
        if (_changeScaleTime >= to._time)
            return;
        _changeScaleTime += Run.Clock.Delta;
        // Capped at 1 so that a long last frame lands exactly on the target. Growing is linear:
        // after 0.03 s, 0.03 / 0.075 = 0.4, a scale of 0.88. Shrinking follows a quarter sine,
        // fast at first: after 0.1 s, half the time, the scale is already about 0.86.
        float progress = Math.Min(_changeScaleTime / to._time, 1);
        Owner.LocalScale =
            new(float.Lerp(from._targetScale, to._targetScale, _scaleUpMode ? progress : float.SinPi(progress / 2)));
    }
}
