/*
 * Holds a cell's identity, its neighbours and its links to them, plus flags telling whether an
 * animal or item stands on it. Neighbours must be set before links, since a link is stored by
 * matching a neighbour's number.
 */
namespace Burrowbound.Game;

/// <summary>One cell of the editor's board and its stage-file record.</summary>
public sealed class GroundEditObject : EditStageObject
{
    public const string EmptyID = "9999";

    public Info _info = new();
    public bool _putAnimal;
    public bool _putItem;

    /// <summary>By <see cref="Dir"/>: the neighbouring cells, -1 beyond the edge.</summary>
    public int[] _nextToPanelNo = [0, 0, 0, 0];

    public sealed class Info
    {
        public int _panelNo;
        public string _panelID = "";
        public int[] _connectPanelNo = [-1, -1, -1, -1];
    }

    public void init(int order, StageObjectCanvas canvas, int number)
    {
        (_info._panelNo, _info._panelID) = (number, _constID);
        init(order, canvas, EditorStage.StageObjectType.Ground);
    }

    /// <summary>
    /// Reads the object's own identifier, not the record's, so setInfo alone does not change the
    /// answer.
    /// </summary>
    public bool isEmpty => _constID == EmptyID;

    public void setInfo(Info info) => _info = info;

    public void setConnectPanelNo(int neighbour, bool connect)
    {
        for (int side = 0; side < _nextToPanelNo.Length; side++)
        {
            // With neighbours [4, -1, 9, -1], connecting 9 sets link 2 to 9 and disconnecting it
            // restores -1. A number that is not a neighbour changes nothing.
            if (_nextToPanelNo[side] == neighbour)
                _info._connectPanelNo[side] = connect ? neighbour : -1;
        }
    }

    public void resetConnectPanelNo() => _info._connectPanelNo = [-1, -1, -1, -1];

    public int[] getNextToPanelNo() => _nextToPanelNo;

    public void setNextToPanelNo(int[] numbers) => _nextToPanelNo = numbers;
}
