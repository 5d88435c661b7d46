namespace Burrowbound.Game;

/// <summary>An animal's queue. Every action takes at least one frame, so the queues set the pace of the walk.</summary>
public sealed class ActionManager
{
    private readonly List<Actions.Action> _actionList = [];

    public void addAction(Actions.Action action)
    {
        _actionList.Add(action);
        if (_actionList.Count == 1)
            action.start();
    }

    public void update()
    {
        if (_actionList is not [var head, ..] || !head.update())
            return;
        _actionList.RemoveAt(0);
        if (_actionList is [var next, ..])
            next.start();
    }

    public bool isActionAllEnd() => _actionList.Count == 0;

    /// <summary>The head is dropped unfinished: a slide stops where it is.</summary>
    public void clearActionList() => _actionList.Clear();
}
