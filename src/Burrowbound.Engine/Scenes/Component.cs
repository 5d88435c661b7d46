namespace Burrowbound.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. It is created when its object is first shown, then shown, started
/// before its first update, updated every step while shown, hidden and destroyed.
/// </summary>
public abstract class Component
{
    private bool _created;
    private bool _started;

    public SceneObject Owner { get; internal set; } = null!;
    public string Name => Owner.Name;

    /// <summary>The owner's rectangle, which is added on first use.</summary>
    public UiRect Rect => Owner.Rect ?? Owner.Add<UiRect>();

    /// <summary>A disabled component is hidden, but its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_created)
                SyncShown();
        }
    } = true;

    /// <summary>Enabled, on an object that is shown.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal int CreationOrder { get; private set; }
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs the steps up to their first wait at once. On a hidden object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Owner.IsShown)
        {
            routine.Stop();
            return routine;
        }
        Runtime.Current.Scheduler.Add(routine);
        routine.Resume(Run.Clock);
        return routine;
    }

    /// <summary>Runs the action after the wait, unless the object is hidden first.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Takes this component off its object, at once.</summary>
    public void Remove()
    {
        Destroy();
        Owner.Detach(this);
    }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}()"/>
    public T Require<T>() where T : class => Owner.Require<T>();

    /// <inheritdoc cref="SceneObject.Require{T}(string)"/>
    public T Require<T>(string name) where T : class => Owner.Require<T>(name);

    public override string ToString() => $"{GetType().Name} on {Owner}";

    protected virtual void OnCreate() { }
    protected virtual void OnShow() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }

    /// <summary>After every update and routine of the step.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }
    protected virtual void OnHide() { }
    protected virtual void OnDestroy() { }

    /// <summary>The app lost or regained the player's attention. Hidden components hear it too.</summary>
    protected virtual void OnBackgroundChanged(bool background) { }

    internal void CreateIfShown()
    {
        if (_created || IsDestroyed || !Owner.IsShown)
            return;
        _created = true;
        CreationOrder = Runtime.Current.Scheduler.Add(this);
        OnCreate();
    }

    internal void SyncShown()
    {
        bool shown = _created && Enabled && Owner.IsShown && !IsDestroyed;
        if (shown == IsShown)
            return;
        IsShown = shown;
        if (!shown)
        {
            OnHide();
            return;
        }
        if (!_started)
            Runtime.Current.Scheduler.QueueStart(this);
        OnShow();
    }

    internal void StartIfShown()
    {
        if (_started || !IsShown)
            return;
        _started = true;
        OnStart();
    }

    internal void RunPhase(Scheduler.Phase phase)
    {
        if (!IsShown || !_started)
            return;
        if (phase == Scheduler.Phase.Update)
            OnUpdate();
        else if (phase == Scheduler.Phase.Animate)
            OnAnimate();
        else
            OnLateUpdate();
    }

    internal void NotifyBackground(bool background)
    {
        if (!IsDestroyed)
            OnBackgroundChanged(background);
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        StopRoutines();
        SyncShown();
        if (!_created)
            return;
        Runtime.Current.Scheduler.NoteDestroyed();
        OnDestroy();
    }
}
