namespace Burrowbound.Game;

public abstract partial class Animal
{
    private readonly List<NextMoveData> _nextMoveDatas = [];

    /// <summary>The steps of this try in which it had somewhere to go.</summary>
    public int _numWalk { get; private set; }

    /// <summary>Where this step ends: the last planned move, or else where it stands.</summary>
    public NextMoveData getLastMoveData() => _nextMoveDatas is [.., var last] ? last : new(_nowOnPanel, _nowDir);

    /// <summary>Plans the step and answers the number of the panel it ends on. An eating animal keeps its old plan.</summary>
    public int getNextPanel()
    {
        if (_state != AnimalState.Stop)
            plan();
        return getLastMoveData()._nextPanel._no;
    }

    public void changeNextPanel(params ReadOnlySpan<NextMoveData> datas)
    {
        _nextMoveDatas.Clear();
        _nextMoveDatas.AddRange(datas);
    }

    protected virtual NextMoveData? chooseMove(NextMoveData last) => getNextDestinationPanel(last);

    private void plan()
    {
        _nextMoveDatas.Clear();
        while (_nextMoveDatas.Count < _oneStepMove && chooseMove(getLastMoveData()) is { } next)
            _nextMoveDatas.Add(next);

        if (_nextMoveDatas.Count > 0)
            _numWalk++;
        else
            setEventAction(AnimalEventType.None, 1);
    }
}
