namespace Burrowbound.Game;

/// <summary>Queues everyone's wishes for assets and serves them one batch at a time.</summary>
public sealed class LoadRequestManager : Component
{
    private static readonly PerRun<LoadRequestManager> Instance = new();

    private readonly List<LoadRequestInfo> _requestList = [];
    private LoadRequestInfo? _loadingInfo;

    public bool _isLoad { get; private set; }

    public static LoadRequestManager getInstance() => Instance.Value;

    public void init()
    {
        Instance.Value = this;
        clearRequestList();
    }

    public LoadRequestInfo requestLoad(string name, SceneObject? requestObject, Action? callback = null) =>
        requestLoad([name], requestObject, callback);

    /// <summary>Keys that do not exist are passed over. The callback runs in a later frame, if the object still exists.</summary>
    public LoadRequestInfo requestLoad(IEnumerable<string> names, SceneObject? requestObject, Action? callback = null) =>
        enqueue(_requestList.Count, new([.. names], requestObject, callback));

    public LoadRequestInfo requestFirstLoad(string name, SceneObject? requestObject, Action? callback = null) =>
        requestFirstLoad([name], requestObject, callback);

    public LoadRequestInfo requestFirstLoad(IEnumerable<string> names, SceneObject? requestObject, Action? callback = null) =>
        enqueue(0, new([.. names], requestObject, callback));

    /// <summary>Drops the waiting requests. The one being served still loads, but calls nobody.</summary>
    public void clearRequestList()
    {
        _requestList.RemoveAll(request => !request._outlivesScene);
        if (_loadingInfo is { _outlivesScene: false })
            _loadingInfo._callback = null;
    }

    /// <summary>Withdraws a request that is still waiting.</summary>
    public void clearRequestList(LoadRequestInfo? info) => _requestList.RemoveAll(request => request == info);

    /// <summary>Answers in the next frame, whatever the queue is doing.</summary>
    public void checkExistLoadName(string name, Action<bool> callback) =>
        After(Wait.Frame, () => callback(LoadAddressable.getExistAssetBundle<object>(name)));

    private LoadRequestInfo enqueue(int index, LoadRequestInfo request)
    {
        _requestList.Insert(index, request);
        if (!_isLoad)
            StartRoutine(load());
        return request;
    }

    private IEnumerator<Wait> load()
    {
        _isLoad = true;
        while (_requestList is [var request, ..])
        {
            _requestList.RemoveAt(0);
            _loadingInfo = request;
            int firstFrame = Run.Clock.Frame;

            // The store takes no keys while the failure of the last batch is on screen.
            yield return Wait.Until(static () => !LoadAssetManager._isLoading);
            LoadAssetManager.resetLoadAssetName();
            LoadAssetManager.addLoadAssetName(request._loadNames.Where(LoadAddressable.getExistAssetBundle<object>));
            yield return Wait.For(LoadAssetManager.startLoadAsset());
            if (Run.Clock.Frame == firstFrame)
                yield return Wait.Frame;

            if (request._requestObject.Exists())
                request._callback?.Invoke();
            _loadingInfo = null;
        }
        _isLoad = false;
    }

    public sealed class LoadRequestInfo(string[] loadNames, SceneObject? requestObject, Action? callback)
    {
        public readonly string[] _loadNames = loadNames;
        public readonly SceneObject? _requestObject = requestObject;
        public Action? _callback = callback;

        /// <summary>The request is kept when a scene change clears the queue.</summary>
        public bool _outlivesScene;
    }
}
