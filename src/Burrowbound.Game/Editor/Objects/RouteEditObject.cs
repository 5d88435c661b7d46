namespace Burrowbound.Game;

/// <summary>The planks between two cells, shown when the route is on.</summary>
public sealed class RouteEditObject : EditStageObject
{
    /// <summary>The two cells it joins.</summary>
    public int[] _panelNo = [0, 0];

    /// <summary>Its <see cref="RoutePanelType"/>.</summary>
    public int _spriteNumber;

    public enum RoutePanelType
    {
        /// <summary>From a cell to the one behind it on the left (n + N).</summary>
        Left,

        /// <summary>From a cell to the one behind it on the right (n + 1).</summary>
        Right,
    }

    public void init(int order, StageObjectCanvas canvas, int type)
    {
        _spriteNumber = type;
        init(order, canvas, EditorStage.StageObjectType.Route);
    }


    public void setConnectGroundNo(int[] pair) => _panelNo = pair;

    /// <summary>The palette's route entry for this route, off or on.</summary>
    public int getTypeNumber(bool on) => _spriteNumber + (on ? 2 : 0);
}
