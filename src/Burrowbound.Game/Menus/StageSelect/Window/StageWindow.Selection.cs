/*
 * Decides which panel is selected and passes it on to the camera, the rabbit and the start button
 * through the controller's fields. updateSelection handles drags and taps, and
 * changeSelectNumberNewClear runs as a routine after a first clear. The camera's _canControl
 * serves as the shared lock: while it is false, during a flight or an automatic move, no touch is
 * read.
 */
using static Burrowbound.Game.GameOperation;
using static Burrowbound.Game.StagePanel;

namespace Burrowbound.Game;

// The selection follows a dragged camera, flies to a tapped panel, or moves on by itself after a first clear.
public partial class StageWindow
{
    private const float ArrivalDistance = 0.05f;

    /// <summary>Lies behind the screen's buttons and takes the touches that are meant for the board.</summary>
    public SceneObject _swipeArea = null!;

    private bool _autoMove;
    /// <summary>
    /// Whether the current touch began on the swipe area, kept from press to release.
    /// </summary>
    private bool _canClickSelect;
    private bool _clickSelect;

    private MoveObject moveCamera => _selectManager._moveCamera;

    public IEnumerator<Wait> changeSelectNumberNewClear(float waitTime)
    {
        if (!CommonData.getInstance().isTrue("FirstClearMove"))
            yield break;
        // Cleared before a target is looked for, so the request is used up even if there is
        // nowhere to go.
        CommonData.getInstance().setData("FirstClearMove", "False");

        // The next stage on this board comes first. After the last stage the target is the panel
        // to the next world, and the stage number stays. With panels Prev, 1, 2, 3, Next and stage
        // 3 selected, stage 4 is not found, stage 3 lies at index 3, and the target is 4.
        int target = board.getStagePanelIndex(_selectManager._isSelectStageNumber + 1);
        if (target >= 0)
            _selectManager._isSelectStageNumber++;
        else if (board.getNextToMoveStagePanel(PanelType.Next) is { } last
            && last._stageNumber == _selectManager._isSelectStageNumber)
            target = board.getStagePanelIndex(last) + 1;
        else
            yield break;

        // Locked anew every frame, because the screen's opening unlocks its buttons when it ends.
        var buttons = _selectManager.getSwitch("StageSelectUI");
        (_autoMove, moveCamera._canControl) = (true, false);
        buttons.switchCanPushButton(false, true);
        for (float elapsed = 0; elapsed < waitTime; elapsed += Run.Clock.Delta)
        {
            yield return Wait.Frame;
            buttons.switchCanPushButton(false, true);
        }

        _selectManager._moveCameraStageIndex = _selectManager._rabbitMoveIndex = target;
        changeStageInfo();
        setChangeScaleMode(false);
        moveCamera.startSlerp();
        // Without a rabbit the wait is over at once.
        yield return Wait.Until(() => _selectManager._stageRabbit is not { } rabbit || hasArrived(rabbit.Owner));

        setChangeScaleMode(true);
        (_autoMove, moveCamera._canControl) = (false, true);
        moveCamera.startSlerp();
        buttons.switchCanPushButton(true, true);
    }

    /// <summary>
    /// Only x is compared, so a difference in height does not delay the arrival.
    /// </summary>
    private bool hasArrived(SceneObject traveller) => Math.Abs(traveller.Position.X - centredPanel.x) < ArrivalDistance;

    private void updateSelection()
    {
        // Checked before the lock, so touches count again in the very frame the flight ends.
        if (_clickSelect && hasArrived(moveCamera.Owner))
        {
            (_clickSelect, moveCamera._canControl) = (false, true);
            moveCamera.startSlerp();
            setChangeScaleMode(true);
        }
        if (!moveCamera._canControl)
            return;

        var touch = GameOperation.getInstance();
        if (touch._operation == OperationType.Tap)
            changeSelectNumberClickPanel(touch);
        // The tap above may just have started a flight, which the camera's present position must
        // not override.
        if (_clickSelect)
            return;
        changeSelectNumberMoveCamera();
        setChangeScaleMode(touch._operation != OperationType.Swipe || touch._touchUp);
    }

    private void changeSelectNumberClickPanel(GameOperation touch)
    {
        var point = touch.getTouchPosition(false, 1);
        // Decided on the press and used on the release, so a touch that begins on a button and
        // slides onto the board selects nothing.
        if (touch._touchDown)
            _canClickSelect = Run.Ui.Raycast(point) == _swipeArea;
        if (!touch._touchUp || !_canClickSelect)
            return;
        _canClickSelect = false;
        if (Run.Physics.Raycast(point)?.Owner.GetAbove<StagePanel>() is not { _panelType: not PanelType.Null } panel)
            return;

        (_clickSelect, moveCamera._canControl) = (true, false);
        moveCamera.startSlerp();
        centreOn(board.getStagePanelIndex(panel));
    }

    private void changeSelectNumberMoveCamera()
    {
        float x = moveCamera.Owner.Position.X;
        // Looks only at the neighbour on the camera's side, so the selection moves at most one
        // panel a frame. Past either end of the board there is no neighbour and the selection
        // stays.
        int index = _selectManager._moveCameraStageIndex + (x < centredPanel.x ? -1 : 1);
        if (board.getStagePanel(index) is { } neighbour && Math.Abs(x - centredPanel.x) > neighbour._halfSelectRange)
            centreOn(index);
    }

    /// <summary>The rabbit and the selected stage follow only as far as the board is open.</summary>
    private void centreOn(int index)
    {
        _selectManager._moveCameraStageIndex = index;
        // With the board open up to 4, index 7 centres the camera on 7 but sends the rabbit to 4.
        int reached = Math.Min(index, board._canMoveStageIndex);
        var panel = board.stagePanels[reached];
        // A Null panel has no stage, so the rabbit and the selected stage stay with the previous
        // choice.
        if (panel._panelType != PanelType.Null)
        {
            _selectManager._rabbitMoveIndex = reached;
            // A panel that leads to another world stands for the stage beside it. For a stage
            // panel the lookup gives null and its own number is taken.
            _selectManager._isSelectStageNumber = (board.getNextToMoveStagePanel(panel._panelType) ?? panel)._stageNumber;
        }
        changeStageInfo();
        SoundManager.getInstance()._sePlayer.play("change_select");
    }
}
