namespace Burrowbound.Game;

/// <summary>
/// The editor's Play/Edit switch. Play runs the edited stage in the real play scene on top of the editor and watches
/// its rabbit; a clear counts for the undo position and icon stock it was reached with, so an edit undoes it and
/// undoing the edit brings it back.
/// </summary>
public sealed partial class TrialPlayCanvas : Component, ITrialStageSource
{
    public const string PlayCaption = "Play";
    public const string EditCaption = "Edit";

    public Image _trialClearButton = null!;
    public Label _trialClearText = null!;
    public Image _trialGatherCarrot = null!;
    public SceneObject _editorParentObject = null!;
    public FileCanvas _fileCanvas = null!;
    public EditorStageHistory _editorStageHistory = null!;
    public GimmickIconCanvas _gimmickIconCanvas = null!;
    public InfoCanvas _infoCanvas = null!;
    public SceneObject _editorCameraObject = null!;
    public Label _buttonLabel = null!;
    public Button _switchButton = null!;

    public bool _settingGimmickIcon { get; private set; }
    public bool _clear { get; set; }
    public int _clearHistoryNumber { get; private set; } = -1;
    public bool _allGather { get; set; }
    public int _allGatherHistoryNumber { get; private set; } = -1;
    public bool _gimmickIcon { get; set; }

    private readonly List<string> _clearGimmickPanelID = [];
    private readonly List<int> _clearGimmickNum = [];
    private Routine? _trialClearCoroutine;
    private Routine? _checkGimmickIconCoroutine;
    private Scene? _trialPlayScene;
    private Scene _editorScene = null!;

    public bool _isPlaying => _buttonLabel.Text == EditCaption;

    protected override void OnStart() => _editorScene = Owner.Scene;

    public void onClick(Label text) => text.Text = text.Text switch
    {
        PlayCaption => startTrialPlay(),
        EditCaption => startStageEdit(),
        _ => text.Text,
    };

    public string startTrialPlay()
    {
        if (_fileCanvas.convertStageData(false) is not { } data)
            return PlayCaption;

        // The editor's fields let through numbers that the game cannot play, such as a zoom of 0.
        if (StageValidator.findFault(FileCanvas.toStageFile(data)) is { } fault)
        {
            _infoCanvas.setMessageText("このステージは試遊できません\n" + fault, false);
            return PlayCaption;
        }
        StopTrialCoroutine(_checkGimmickIconCoroutine);
        prepareChangeMode(PlayCaption);
        if (!(_clear && _gimmickIcon))
        {
            _clearHistoryNumber = _allGatherHistoryNumber = _editorStageHistory.getNumHistory();
            (_clear, _allGather) = (false, false);
            rememberIcons();
        }
        return EditCaption;
    }

    public string startStageEdit()
    {
        StopTrialCoroutine(_trialClearCoroutine);
        prepareChangeMode(EditCaption);
        if (!(_clear && _gimmickIcon))
            resetTrialClearInfo();
        else if (_settingGimmickIcon)
            _checkGimmickIconCoroutine = StartRoutine(checkGimmickIcons());
        return PlayCaption;
    }

    /// <summary>The stage for the loading scene: the board in the board's own order, or none when a rule fails.</summary>
    public StageDataIO.StageDataBuffer? getTrialPlayStageBuffer() =>
        _fileCanvas.convertStageData(false) is { } data ? FileCanvas.toStageFile(data) : null;

    public void StopTrialCoroutine(Routine? routine) => routine?.Stop();
}
