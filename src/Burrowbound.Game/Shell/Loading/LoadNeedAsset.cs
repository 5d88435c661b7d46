namespace Burrowbound.Game;

/// <summary>
/// The base of the loaders, each of which requests what one scene needs. A loader overrides <see cref="requestAssets"/> and
/// ends in <see cref="finishLoad"/>, <see cref="giveUp"/> or <see cref="skipStory"/>.
/// </summary>
public abstract class LoadNeedAsset
{
    private bool _finishWaitTime;
    private bool _finishLoad;
    private Action? _finish;

    public enum Outcome { Open, Started, GivenUp, StorySkipped }

    public Outcome outcome { get; private set; }

    public IEnumerator<Wait> measureLoadingTime(float waitTime)
    {
        _finishWaitTime = false;
        yield return Wait.Seconds(waitTime);
        _finishWaitTime = true;
    }

    /// <summary>Starts the next scene, once, when its assets are in, the minimum time is over and the check holds.</summary>
    public IEnumerator<Wait> startLoad(NextSceneData data, Func<bool> check, Action<Action?> nextLoadAction)
    {
        requestAssets(data);
        yield return Wait.Until(() => outcome != Outcome.Open || (_finishLoad && _finishWaitTime && check()));
        if (outcome != Outcome.Open)
            yield break;
        outcome = Outcome.Started;
        nextLoadAction(_finish);
    }

    protected abstract void requestAssets(NextSceneData data);

    protected static void request(IEnumerable<string> names, Action? callback = null)
    {
        var queue = LoadRequestManager.getInstance();
        queue.requestLoad(names, queue.Owner, callback);
    }

    /// <summary>Every asset is in. The finish runs when the next scene has loaded, before any of its components starts.</summary>
    protected void finishLoad(Action? finish = null) => (_finishLoad, _finish) = (true, finish);

    /// <summary>The loading cannot go on: a message, then the stage select or the scene that stayed.</summary>
    protected void giveUp() => outcome = Outcome.GivenUp;

    /// <summary>The story cannot be played: the loading goes straight on to what follows it.</summary>
    protected void skipStory() => outcome = Outcome.StorySkipped;
}
