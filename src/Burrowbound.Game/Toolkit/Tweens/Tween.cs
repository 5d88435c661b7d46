namespace Burrowbound.Game;

/// <summary>Plays lists of keys on one value of its object. Changes are added, so it mixes with whatever else moves it.</summary>
public abstract class Tween : Component
{
    public bool _autoStartAnim = true;
    public bool _animListLoop;

    /// <summary>Before looping, the value snaps back to where the list began.</summary>
    public bool _animListFinishReturn;

    private IEnumerator<Wait>? _steps;
    private Routine? _animCoroutine;
    private Vector2 _animListStartValue;

    protected abstract Vector2 value { get; set; }
    protected abstract IReadOnlyList<TweenKey> mainKeys { get; }

    public void startAnim()
    {
        if (mainKeys.Count == 0)
            return;
        _animListStartValue = value;
        begin(mainKeys, finished: null);
    }

    /// <summary>Plays the list of that name, then the action. Without such a list nothing happens, not even the action.</summary>
    public void startAnim(string eventName, bool restartAnimList, Action? action = null)
    {
        if (eventKeys(eventName) is not { Count: > 0 } keys)
            return;
        begin(keys, () =>
        {
            action?.Invoke();
            if (restartAnimList && mainKeys.Count > 0)
                begin(mainKeys, finished: null);
        });
    }

    public void stopAnim(bool pause)
    {
        _animCoroutine?.Stop();
        if (!pause)
            _steps = null;
    }

    /// <summary>Goes on after a pause, or after the object was hidden.</summary>
    public void resumeAnim()
    {
        if (_steps is not null && _animCoroutine?.IsRunning != true)
            run(_steps);
    }

    protected abstract IReadOnlyList<TweenKey>? eventKeys(string eventName);

    protected virtual Vector2 keyReturnValue(Vector2 keyStart) => keyStart;

    protected override void OnStart()
    {
        if (_autoStartAnim)
            startAnim();
    }

    private void begin(IReadOnlyList<TweenKey> keys, Action? finished)
    {
        stopAnim(pause: false);
        run(_steps = EasyAnimation(keys, finished));
    }

    private void run(IEnumerator<Wait> steps)
    {
        // A list that ends in its first step may already have started the next one.
        var routine = StartRoutine(steps);
        if (_steps == steps)
            _animCoroutine = routine;
    }

    private IEnumerator<Wait> EasyAnimation(IReadOnlyList<TweenKey> keys, Action? finished)
    {
        bool takesTime = keys.Any(key => key._numAnim != 0);
        for (int index = 0; index < keys.Count; index++)
        {
            var (key, keyStart) = (keys[index], value);
            float elapsed = 0, lastRate = 0;
            for (int cycles = 0; key._numAnim < 0 || cycles < key._numAnim; cycles = (int)(elapsed / key._animTime))
            {
                float rate = key.getRate(elapsed += Run.Clock.Delta);
                if (!key._returnMove && key._numAnim == cycles + 1 && elapsed >= key._numAnim * key._animTime)
                    rate = 1;
                value += key.change * (rate - lastRate);
                lastRate = rate;
                yield return Wait.ScaledFrame;
            }
            if (key._finishReturn)
                value = keyReturnValue(keyStart);

            if (index + 1 < keys.Count || finished is not null || !_animListLoop || !takesTime)
                continue;
            index = -1;
            if (_animListFinishReturn)
                value = _animListStartValue;
        }
        finished?.Invoke();
    }
}

public abstract class Tween<TKey> : Tween where TKey : TweenKey
{
    public TKey[] _animList = [];
    public List<EventAnimInfo> _eventAnimList = [];

    protected override IReadOnlyList<TweenKey> mainKeys => _animList;

    public void clearAnim(bool listLoop, bool startAnim)
    {
        setAnimList(listLoop, _animListFinishReturn, []);
        _autoStartAnim = startAnim;
    }

    /// <summary>Replaces the main list without starting it.</summary>
    public void setAnimList(bool listLoop, bool finishReturn, IEnumerable<TKey> keys)
    {
        stopAnim(pause: false);
        (_animListLoop, _animListFinishReturn, _animList) = (listLoop, finishReturn, [.. keys]);
    }

    /// <summary>A copy of the list of that name, or of the main list when the name is empty.</summary>
    public List<TKey>? getAnimInfo(string? eventName) => (string.IsNullOrEmpty(eventName) ? _animList : findEvent(eventName))?.ToList();

    protected override IReadOnlyList<TweenKey>? eventKeys(string eventName) => findEvent(eventName);

    private TKey[]? findEvent(string eventName) => _eventAnimList.Find(info => info._eventName == eventName)?._list;

    public sealed record EventAnimInfo(string _eventName, params TKey[] _list);
}
