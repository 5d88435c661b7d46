namespace Burrowbound.Game;

/// <summary>Opens the stage's hints step by step, an advert for each. Steps once opened show again for nothing.</summary>
public sealed class HintButton : PlaySceneButton
{
    private const string WatchClass = nameof(HintButton);
    private const float DarkIconAlpha = 0.55f;

    private static readonly PerRun<bool> SkipAD = new();

    public Sprite? _lightSprite;
    public Sprite? _darkSprite;
    public string _stepUpTextKey = "";
    public string _answerTextKey = "";

    /// <summary>Holds the number of steps left.</summary>
    public SceneObject _badge = null!;

    private HintPanelManager _hints = null!;

    /// <summary>A developer's switch: hints without adverts.</summary>
    public static bool _skipAD
    {
        get => SkipAD.Value;
        set => SkipAD.Value = value;
    }

    /// <summary>The opened steps are on show.</summary>
    public bool _display { get; private set; }

    private Button button => Require<Button>();
    private string stepsLeft => $"{_hints._numStepHint - _hints._hintOpenNo}";

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _hints = Owner.Scene.Require<HintPanelManager>();
        _badge.Require<SpriteNumber>().init(true, stepsLeft);
        refresh();
    }

    public override void onButton()
    {
        playPushSE(true);
        if (!_display && _hints._hintOpenNo > 0)
        {
            showHints();
            return;
        }
        // TODO(playui): offer the step for an advert
        stepUp();
    }

    public void updateButtonSprite()
    {
        bool hasMore = _hints.openAllHint(-1) || SaveDataManager.getInstance().getNumCanPlayAD(WatchClass) > 0;
        bool light = hasMore ? button.Interactable : _hints._hintOpenNo > 0 && !_display;
        face.Sprite = light ? _lightSprite : _darkSprite;
        icon.Color = Color.White.WithAlpha(light ? 1 : DarkIconAlpha);
        _badge.Active = hasMore;
    }

    protected override void OnShow()
    {
        if (_hints is null)
            return;
        refresh();
        screen.setFinishedAction(refresh, true);
    }

    protected override void OnHide()
    {
        if (_hints.Exists())
            _hints.endDisplayHint();
        _display = false;
    }

    private void refresh()
    {
        button.Interactable = _hints._numStepHint > 0;
        updateButtonSprite();
    }

    private void stepUp()
    {
        _hints.stepUpHint();
        _badge.Require<SpriteNumber>().setNumberSprite(stepsLeft, null);
        _hints.endDisplayHint();
        showHints();
    }

    private void showHints()
    {
        button.Interactable = !_hints.openAllHint(-1);
        _hints.startDisplayHint();
        _display = true;
        updateButtonSprite();
    }
}
