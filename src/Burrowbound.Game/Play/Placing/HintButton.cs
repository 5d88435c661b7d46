/*
 * Offers the stage's hint steps for adverts and shows the ones already opened. A press while
 * opened steps are hidden only shows them; otherwise offerNextStep is handed to
 * RewardAD.judgePlayAD, and its dialog carries the reward action that ends in stepUp.
 * HintPanelManager keeps the number of opened steps, while _display records only whether they are
 * on show. setInit has to run first, because it sets _hints and _rewardAction.
 */
namespace Burrowbound.Game;

/// <summary>Opens the stage's hints step by step, an advert for each. Steps once opened show again for nothing.</summary>
public sealed class HintButton : PlaySceneButton
{
    /// <summary>
    /// This key goes to both RewardAD and SaveDataManager, so renaming the class changes the key
    /// that its adverts are counted under.
    /// </summary>
    private const string WatchClass = nameof(HintButton);

    private static readonly PerRun<bool> SkipAD = new();

    public Sprite? _lightSprite;
    public Sprite? _darkSprite;
    public string _stepUpTextKey = "";
    public string _answerTextKey = "";

    /// <summary>Holds the number of steps left.</summary>
    public SceneObject _badge = null!;

    private HintPanelManager _hints = null!;
    private RewardAction? _rewardAction;

    /// <summary>A developer's switch: hints without adverts.</summary>
    public static bool _skipAD
    {
        get => SkipAD.Value;
        set => SkipAD.Value = value;
    }

    /// <summary>The opened steps are on show.</summary>
    public bool _display { get; private set; }

    private string stepsLeft => $"{_hints._numStepHint - _hints._hintOpenNo}";

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        // Date drops the time of day, so a saved time from today is never earlier than it, and the
        // count is reset only on a later day.
        if (Run.Platform.Now.Date > SaveDataManager.getInstance().getFinishWatchADTime())
            RewardAD.getInstance().resetNumPlayAD(WatchClass);
        _hints = Owner.Scene.Require<HintPanelManager>();
        _badge.Require<SpriteNumber>().init(true, stepsLeft);
        _rewardAction = new RewardAction { _className = WatchClass, _displayPopup = false, _finishedAction = _ => stepUp() };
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
        // Read at each press, so a switch changed after setInit still takes effect.
        _rewardAction!._skipAD = _skipAD;
        RewardAD.getInstance().judgePlayAD(WatchClass, _skipAD, null, offerNextStep);
    }

    public void updateButtonSprite()
    {
        // Also true when openAllHint(-1) holds, whatever adverts are left. When it is false, the
        // button is lit only while opened steps wait to be shown.
        bool hasMore = _hints.openAllHint(-1) || SaveDataManager.getInstance().getNumCanPlayAD(WatchClass) > 0;
        bool light = hasMore ? button.Interactable : _hints._hintOpenNo > 0 && !_display;
        lookUsable(light, _lightSprite, _darkSprite);
        _badge.Active = hasMore;
    }

    protected override void OnShow()
    {
        // A null _rewardAction means setInit has not run, so _hints is not there for refresh to
        // read.
        if (_rewardAction is null)
            return;
        refresh();
        screen.setFinishedAction(refresh, true);
    }

    protected override void OnHide()
    {
        if (_rewardAction is not null && _hints.Exists())
            _hints.endDisplayHint();
        _display = false;
    }

    private void refresh()
    {
        // A stage without hint steps takes no press. For the others this lifts the lock that
        // showHints may have set.
        button.Interactable = _hints._numStepHint > 0;
        updateButtonSprite();
    }

    private void offerNextStep()
    {
        var offer = game.dialog<ADConfirmUI>();
        // Asks about the count after this offer: with 2 steps opened it passes 3, and a yes picks
        // the answer's text.
        offer.setText(_hints.openAllHint(_hints._hintOpenNo + 1) ? _answerTextKey : _stepUpTextKey);
        offer.displaySettingNumCanSeeAD();
        offer.setRewardAction(_rewardAction);
        game.changeState(new ADConfirmation(), true);
    }

    private void stepUp()
    {
        _hints.stepUpHint();
        // Must follow stepUpHint, since stepsLeft subtracts the opened count: 5 steps with 2
        // opened give "3".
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
