namespace Burrowbound.Game;

/// <summary>On the first visit, the how-to-play page of the theater comes first, and the theater opens behind it.</summary>
public sealed class StoryTheaterHelp : GameUI
{
    // Nothing to explain after all, if no step player turns up by then.
    private const float GiveUpTime = 3;

    public SceneObject _popupObject = null!;
    public string _helpTextId = "THEATER";

    private readonly TutorialFlow _flow = new();
    private Animator? _animator;
    private bool isPopup = true;
    private bool _sawHelp;
    private float _waited;
    private TutorialManager? _player;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _animator = _popupObject.Get<Animator>();
    }

    protected override void OnShow()
    {
        if (_animator is null)
            return;
        if (SaveDataManager.getInstance().getAlreadyTutorialData(_helpTextId))
        {
            displayPopup();
            return;
        }

        (_animator.Enabled, _popupObject.LocalScale, _sawHelp, _waited) = (false, new(0.01f), false, 0);
        LoadRequestManager.getInstance().requestFirstLoad(TutorialHowToPlay.ListName + LocalizeManager.language, Owner, () =>
        {
            isPopup = false;
            if (Run.Scenes.Find<TutorialManager>() is { } player)
            {
                player.setTutorial(_ => _flow.getHowToPlayWindow(_helpTextId), add: false);
                player.startTutorial();
            }
            else
            {
                StartRoutine(askScheduler());
            }
        });
    }

    protected override void OnUpdate()
    {
        if (isPopup)
            return;
        // Looked for until found, not searched for on every frame that the page is read.
        if (_player is null or { IsDestroyed: true })
            _player = Run.Scenes.Find<TutorialManager>();
        var player = _player;
        _sawHelp |= player is { _playingTutorial: true };
        _waited += Run.Clock.UnscaledDelta;
        if ((_sawHelp && player is not { _playingTutorial: true }) || (!_sawHelp && _waited > GiveUpTime))
            displayPopup();
    }

    private IEnumerator<Wait> askScheduler()
    {
        var scheduler = TutorialFlagManager.getInstance();
        scheduler.setTutorial(false, _helpTextId);
        while (scheduler._setTutorials)
        {
            scheduler.createPrefab(_gameManager.Owner);
            yield return Wait.Frame;
        }
    }

    private void displayPopup()
    {
        (_popupObject.LocalScale, isPopup) = (Vector2.One, true);
        _animator?.Enabled = true;
        // Shown at a hundredth of its size, it reached nothing until now.
        _popupObject.GetBelow<PopupSetting>()?.stepBackBeneath();
    }
}
