namespace Burrowbound.Game;

public abstract partial class Animal
{
    public int _caughtEventPriority = 3;
    public int _huntEventPriority = 2;

    private AnimalEventType _heldEvent;
    private int _actionPriority = -1;
    private PerformInfo? _encountPerformInfo;
    private PerformInfo? _goalPerformInfo;

    /// <summary>Who catches it at this step moment, if anyone does.</summary>
    public Animal? _caughtBy { get; private set; }

    public void setPerformanceAction(PerformInfo encount, PerformInfo? goal) =>
        (_encountPerformInfo, _goalPerformInfo) = (encount, goal);

    /// <summary>Drops the held event.</summary>
    public void reset() => (_heldEvent, _actionPriority, _caughtBy) = (AnimalEventType.None, -1, null);

    /// <summary>Of two events of equal priority the first stays.</summary>
    public void setEventAction(AnimalEventType eventType, int priority)
    {
        if (priority > _actionPriority)
            (_heldEvent, _actionPriority) = (eventType, priority);
    }

    public bool checkEventAction(AnimalEventType eventType) => eventType != AnimalEventType.Caught || _state != AnimalState.Hide;

    /// <summary>Whether this animal hunts the other.</summary>
    public virtual bool getEncount(Animal animal) => animal is Rabbit;

    /// <summary>The two are heading for the same panel.</summary>
    public virtual void meetAnimalEvent(StepTiming timing, Animal animal)
    {
        // Protection is asked first, so a potion is spent even on a rabbit that was safely hidden.
        if (timing != StepTiming.StepEnd || (animal is Rabbit && animal.getCountGimmickAction(this, timing)))
            return;
        if (getEncount(animal))
            setCatch(hunter: this, prey: animal);
    }

    /// <summary>Carries out the held event. A hunter has nothing to do: it stays where its move ended.</summary>
    public void action()
    {
        switch (_heldEvent)
        {
            case AnimalEventType.FlontMove: move(); break;
            case AnimalEventType.Caught: caught(); break;
            case AnimalEventType.Hide: _state = AnimalState.Hide; break;
            case AnimalEventType.Stop: stop(); break;
            case AnimalEventType.Goal: goal(); break;
        }
    }

    /// <summary>Queues what follows an arrival on the panel.</summary>
    public void addMoveAfterAct(bool encountCheck, bool landingPanelAction, bool gatherCheck, PanelBehaviour nextPanel)
    {
        if (encountCheck)
            addAction(new PerformanceAction(_encountPerformInfo));
        if (landingPanelAction && nextPanel.getLandingAction(this) is { } landing)
            addAction(landing);
        if (gatherCheck)
            addAction(new GatherAction(_itemManager, this, nextPanel._no));
    }

    /// <summary>Queues one step spent in place, with the encounter check at the moment when others arrive.</summary>
    public void addStayAct(PanelBehaviour panel, float extraTime = 0)
    {
        addAction(new WaitAction(_moveSpeed - _afterMoveAnimationTime));
        addMoveAfterAct(encountCheck: true, landingPanelAction: false, gatherCheck: false, panel);
        addAction(new WaitAction(_afterMoveAnimationTime + extraTime));
    }

    protected void setCatch(Animal hunter, Animal prey)
    {
        if (!prey.checkEventAction(AnimalEventType.Caught))
            return;
        hunter.setEventAction(AnimalEventType.Hunt, _huntEventPriority);
        prey.setEventAction(AnimalEventType.Caught, _caughtEventPriority);
        prey._caughtBy ??= hunter;
    }

    private void move()
    {
        var from = Owner.LocalPosition;
        foreach (var (panel, dir) in _nextMoveDatas)
        {
            var to = panel.Owner.Position + _offset;
            addAction(new ChangeSpriteAction(_sprManager, dir));
            addAction(new ChangeAnimationAction(_sprManager, "move"));
            addAction(new WaitAction(_beforeMoveAnimationTime));
            addAction(MoveAction.setMove(Owner, _moveAnimationTime / _nextMoveDatas.Count, from, to));
            addMoveAfterAct(encountCheck: true, landingPanelAction: true, gatherCheck: true, panel);
            addAction(new WaitAction(_afterMoveAnimationTime));
            from = to;
        }
    }

    private void caught()
    {
        addAction(new LogMessageAction($"{GetType().Name}は天敵に捕まってしまった！"));
        addAction(MoveAction.setMoveFrom(Owner, _moveSpeed * 0.25f, -BoardScale));
        addAction(new DieAction(this));
    }

    private void stop()
    {
        _state = AnimalState.Stop;
        addStayAct(_nowOnPanel, extraTime: 0.2f);
    }

    private void goal()
    {
        if (_isPlayer)
            awaitFanfare();
        addAction(new PerformanceAction(_goalPerformInfo));
        addAction(new LogMessageAction($"{GetType().Name}はゴールにたどり着いた！"));
        addAction(MoveAction.setMoveFrom(Owner, 0.1f, BoardScale));
        addAction(MoveAction.setMoveFrom(Owner, 0.3f, -2 * BoardScale));
        addAction(new GoalAction(this));
    }

    // The rabbit cheers at its door, and dives in one second before the fanfare ends.
    private void awaitFanfare()
    {
        Run.Clock.Scale = 1;
        var sounds = SoundManager.getInstance().getSEPlayer();
        float left = sounds.getSoundLength("goal") - 1 - sounds.getNowPlayTime("goal");
        if (left <= 0)
            return;
        _sprManager.cheer();
        addAction(new WaitAction(left));
    }
}
