/*
 * Keeps the board size, the centre cell and the zoom in step between the camera, the text fields
 * and the camera record. The two update methods copy from the camera to the record and the fields;
 * the set methods go the other way, from a typed or imported value to the camera. A lock stops
 * both directions for its own value, except for setCameraData, which applies a record regardless.
 * Size changes end in resize, which drops the history and has the stage rebuilt.
 */
using System.Globalization;

namespace Burrowbound.Game;

public sealed partial class InfoCanvas
{
    private static readonly Color LockOn = new(0, 1, 1, 1);

    /// <summary>
    /// The last lookup under the camera, null before the first one. The cell's text is kept with
    /// it, so that an unchanged frame formats no number.
    /// </summary>
    private (Vector2 position, int size, int cell, string text)? _centre;

    public static bool isStageSize(int size) => size is >= MinStageSize and <= MaxStageSize;

    /// <summary>A size outside 1 to 30 is refused and the field shows the old one again.</summary>
    public void changeStageSize()
    {
        if (int.TryParse(_stageSizeTextBox.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int size) && isStageSize(size))
            resize(size);
        else
            setMessageText($"盤の大きさは{MinStageSize}～{MaxStageSize}で入力してください", false);
        // Runs after success and refusal alike: a refused "31" turns back into the old size, and
        // an accepted "07" is shown as "7".
        _stageSizeTextBox.Text = text(_stageSize);
    }

    /// <summary>
    /// The size is clamped, not refused: at 30, Math.Min(31, 30) asks for 30 again.
    /// </summary>
    public void onClickUpButton() => resize(Math.Min(_stageSize + 1, MaxStageSize));

    public void onClickDownButton() => resize(Math.Max(_stageSize - 1, MinStageSize));

    /// <summary>From an import; false for a size that the editor cannot hold.</summary>
    public bool setStageSize(int size)
    {
        // The check comes before any change, so a refused import size leaves the board and its
        // history alone.
        if (!isStageSize(size))
            return false;
        resize(size);
        return true;
    }

    public void updateCenterPanelNo()
    {
        if (_lockCenterPanelNo)
            return;

        // Runs every frame, so the cell is looked up only when the camera or the board's size has changed: a cell's
        // number follows from its place and the size alone.
        var position = _mainCamera.Owner.Position;
        if (_centre is not { } centre || centre.position != position || centre.size != _stageSize)
        {
            // With no ground under the camera the cell is -1, and the return below leaves the last
            // recorded centre and its text standing.
            int cell = Run.Physics.At(position, "Ground")?.Get<GroundEditObject>()?._info._panelNo ?? -1;
            _centre = centre = (position, _stageSize, cell, text(cell));
        }
        if (centre.cell < 0)
            return;
        _cameraData._panelNo = centre.cell;

        // Not under the developer's fingers while they type a cell of their own.
        if (!_centerPanelNoTextBox.IsFocused && _centerPanelNoTextBox.Text != centre.text)
            _centerPanelNoTextBox.Text = centre.text;
    }

    public void updateCameraZoom()
    {
        if (_lockNumCameraZoom)
            return;
        // The record holds the zoom in whole tenths: an orthographic size of 5.4 is stored as 54.
        _cameraData._zoom = (int)Math.Round(_mainCamera.OrthographicSize * 10, MidpointRounding.ToEven);
        if (!_numCameraZoomTextBox.IsFocused)
            _numCameraZoomTextBox.Text = _mainCamera.OrthographicSize.ToString("f1", CultureInfo.InvariantCulture);
    }

    public void setCenterPanelNo()
    {
        // The conditions run left to right, so the camera moves only when the lock is off and the
        // text is a number. In the other cases the field goes back to the recorded centre.
        if (_lockCenterPanelNo || !int.TryParse(_centerPanelNoTextBox.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int cell)
            || !adjustCameraToCenterPanelNo(cell))
            _centerPanelNoTextBox.Text = text(_cameraData._panelNo);
    }

    public void setCameraZoom()
    {
        if (_lockNumCameraZoom || !float.TryParse(_numCameraZoomTextBox.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float size))
        {
            // Locked or unreadable input shows the recorded zoom again, turned back from tenths:
            // 54 becomes "5.4".
            _numCameraZoomTextBox.Text = (_cameraData._zoom * 0.1f).ToString("f1", CultureInfo.InvariantCulture);
            return;
        }
        _cameraData._zoom = (int)Math.Round(size * 10, MidpointRounding.ToEven);
        _mainCamera.OrthographicSize = size;
    }

    public bool adjustCameraToCenterPanelNo(int cell)
    {
        if (!judgeCenterPanelNoInStage(cell))
            return false;
        _cameraData._panelNo = cell;
        // A cell number doubles as the index into the ground list, so that list has to stay in
        // cell order.
        _mainCamera.Owner.Position = _editorStage.getGroundEditObjectList()[cell].Owner.Position;
        return true;
    }

    /// <summary>-100 stands for the recorded centre.</summary>
    public bool judgeCenterPanelNoInStage(int cell)
    {
        int number = cell == -100 ? _cameraData._panelNo : cell;
        return number >= 0 && number < _editorStage.getGroundEditObjectList().Count;
    }

    public void changeCenterPanelNoAutoUpdate()
    {
        _lockCenterPanelNo = !_lockCenterPanelNo;
        _centerPanelNoLockButton.Color = _lockCenterPanelNo ? LockOn : Color.White;
        // Once unlocked, the record and the field catch up with the camera at once, without
        // waiting for the next update.
        if (!_lockCenterPanelNo)
            updateCenterPanelNo();
    }

    public void changeCameraZoomAutoUpdate()
    {
        _lockNumCameraZoom = !_lockNumCameraZoom;
        _numCameraZoomLockButton.Color = _lockNumCameraZoom ? LockOn : Color.White;
        if (!_lockNumCameraZoom)
            updateCameraZoom();
    }

    public void setLockAutoUpdate(bool on)
    {
        // Goes through the toggles, and only where the state differs, so that the lock's colour
        // and the catching up on release come along.
        if (_lockCenterPanelNo != on)
            changeCenterPanelNoAutoUpdate();
        if (_lockNumCameraZoom != on)
            changeCameraZoomAutoUpdate();
    }

    public void setCameraData(CameraData record)
    {
        adjustCameraToCenterPanelNo(record._panelNo);
        // Shows the centre that now holds: when the record's cell is not on the board, the camera
        // and the recorded centre have stayed as they were.
        _centerPanelNoTextBox.Text = text(_cameraData._panelNo);
        _cameraData._zoom = record._zoom;
        _mainCamera.OrthographicSize = record._zoom * 0.1f;
        _numCameraZoomTextBox.Text = (record._zoom * 0.1f).ToString("f1", CultureInfo.InvariantCulture);
    }

    private void resize(int size)
    {
        // The old size is saved before it is overwritten, because recreateStage needs both sizes.
        int last = _stageSize;
        _stageSize = size;
        _stageSizeTextBox.Text = text(size);
        _editorStage.deleteHistory();
        _editorStage.recreateStage(last, size);
    }
}
