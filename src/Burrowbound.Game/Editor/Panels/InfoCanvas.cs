/*
 * Holds the editor's current choices and shows them in the side panel: the selected palette entry,
 * world, file options, messages and hints. The controls are assigned from outside first, then init
 * stores the stage and fills the fields. Palette buttons report through setSelectObject, and
 * getSelectStageObject hands out the template behind the selected one. Typed values are checked
 * before they replace the stored ones, and the field is then rewritten from what is stored.
 */
using System.Globalization;

namespace Burrowbound.Game;

/// <summary>
/// The side panel: the selected palette entry, the board size, the world, the camera record, the hints that the last
/// full trial found, the message field, the undo and redo buttons and the export file name.
/// </summary>
public sealed partial class InfoCanvas : Component
{
    public const int MinStageSize = 1;
    public const int MaxStageSize = 30;
    public const string NoSelection = "None";

    public Camera _mainCamera = null!;
    public Button _undoButton = null!;
    public Button _redoButton = null!;
    public Label _isSelectPanelText = null!;
    public SceneObject _isSelectPanelObject = null!;
    public InputField _stageSizeTextBox = null!;
    public Image _centerPanelNoLockButton = null!;
    public Image _numCameraZoomLockButton = null!;
    public InputField _centerPanelNoTextBox = null!;
    public InputField _numCameraZoomTextBox = null!;
    public InputField _fileNameTextBox = null!;
    public Toggle _filePrettyPrint = null!;
    public Label _messageText = null!;
    public InputField _worldNoTextBox = null!;

    private EditorStage _editorStage = null!;
    /// <summary>
    /// Null while nothing is selected; getSelectStageObject then returns null too.
    /// </summary>
    private EditObjectButton? _selectButton;
    private readonly CameraData _cameraData = new();
    private List<HintPanelInfo> _hintData = [];

    public int _stageSize { get; private set; } = 5;
    public int _worldNo { get; private set; } = 1;
    public bool _lockCenterPanelNo { get; private set; }
    public bool _lockNumCameraZoom { get; private set; }

    public sealed class CameraData
    {
        public int _panelNo;
        /// <summary>
        /// In tenths of the camera's orthographic size.
        /// </summary>
        public int _zoom;
    }

    public sealed class HintPanelInfo(int panelNo, string panelID)
    {
        public int _panelNo = panelNo;
        public string _panelID = panelID;

        public HintPanelInfo() : this(0, "") { }
    }

    private static string text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Needs the camera and the text boxes in place, since the two updates at the end read the
    /// camera and write the fields immediately.
    /// </summary>
    public void init(EditorStage stage)
    {
        _editorStage = stage;
        _stageSizeTextBox.Text = text(_stageSize);
        stage._stageSize = _stageSize;
        _cameraData._panelNo = 0;
        _centerPanelNoTextBox.Text = "0";
        _worldNoTextBox.Text = text(_worldNo);
        updateCenterPanelNo();
        updateCameraZoom();
    }

    /// <summary>Picks a palette entry and shows a still copy of its button; the same button again keeps it.</summary>
    public void setSelectObject(EditObjectButton? button)
    {
        // Null passes this check, so it can be used to clear the selection.
        if (button is not null && button == _selectButton)
            return;
        _isSelectPanelObject.DestroyChildren();
        _isSelectPanelText.Text = button?._buttonEditObject?._objectName ?? NoSelection;
        if (button is not null)
        {
            // Built anew from the button's declaration, so the tint of the live button does not
            // carry over to the preview.
            var preview = button._node.Instantiate<EditObjectButton>(_isSelectPanelObject);
            // Without a canvas the copy's onClick does nothing; removing its Button below also
            // ends its hover and press effects.
            preview.Init(null, null, 1);
            preview.Owner.Get<Button>()?.Remove();
            // The declaration places the button by its column and row from the palette's top right
            // corner, so the copy has to be centred again.
            preview.Rect.AnchorMin = preview.Rect.AnchorMax = Anchors.Center;
            preview.Rect.AnchoredPosition = Vector2.Zero;
            // Dividing by the rate brings large and small buttons to about one size. At rate 1 a
            // face is 84 - 6 = 78 wide and shows as 109; at 1.5 it is 120 and shows as 112, both
            // within the 130 slot.
            preview.Owner.LocalScale = new(1.4f / button._buttonSizeRate);
        }
        _selectButton?.setColor(Color.White);
        button?.setColor(EditObjectButton.Selected);
        _selectButton = button;
    }

    public EditStageObject? getSelectStageObject() => _selectButton?._buttonEditObject;

    /// <summary>
    /// Appended text gets no separator, so the caller supplies any line break.
    /// </summary>
    public void setMessageText(string message, bool add) => _messageText.Text = add ? _messageText.Text + message : message;

    public void setAndoRedoButtonInteractable(bool redo, int count) => (redo ? _redoButton : _undoButton).Interactable = count != 0;

    public string getFileName() => _fileNameTextBox.Text;

    public bool getPrettyPrint() => _filePrettyPrint.IsOn;

    public int getStageSize() => _stageSize;

    public int getWorldNo() => _worldNo;

    public CameraData getCameraData() => _cameraData;

    public List<HintPanelInfo> getHintData() => _hintData;

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list show up here.
    /// </summary>
    public void setHintData(List<HintPanelInfo> hints) => _hintData = hints;

    /// <summary>After a full trial: the gimmicks it placed, those on the rabbit's path first, each cell once.</summary>
    public void setHintData(IEnumerable<PanelBehaviour> pathPanels, IEnumerable<PanelBehaviour?> allPanels)
    {
        var grounds = _editorStage.getGroundEditObjectList();
        List<HintPanelInfo> hints = [];
        foreach (var panel in pathPanels.Concat(allPanels.OfType<PanelBehaviour>()))
        {
            string id = StageDataIO.idOf(panel._assetID);
            // A panel whose id is part of its ground's own id belongs to the stage as laid out and
            // gives no hint. A number beyond the ground list counts as not filed, and the count
            // check keeps the index in range.
            bool asFiled = panel._no < grounds.Count && grounds[panel._no]._constID.Contains(id, StringComparison.Ordinal);
            // The first panel found for a cell wins, and as the path panels come first in the
            // sequence, their order leads the list.
            if (!asFiled && !hints.Exists(hint => hint._panelNo == panel._no))
                hints.Add(new(panel._no, id));
        }
        _hintData = hints;
    }

    /// <summary>
    /// Takes the number out of a name such as "World3", giving 3. NumberStyles.None admits digits
    /// only, so a name with a sign, a space or other letters left over changes nothing.
    /// </summary>
    public void setWorldNo(string presetName)
    {
        if (presetName.Contains("World", StringComparison.Ordinal)
            && int.TryParse(presetName.Replace("World", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out int world))
        {
            _worldNo = world;
            _worldNoTextBox.Text = text(world);
        }
    }

    public void changeWorldNo()
    {
        // Zero, negative, unreadable or overflowing input keeps the old world, which the next
        // statement writes back into the field.
        if (int.TryParse(_worldNoTextBox.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int world) && world > 0)
            _worldNo = world;
        _worldNoTextBox.Text = text(_worldNo);
    }
}
