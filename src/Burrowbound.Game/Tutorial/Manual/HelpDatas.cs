namespace Burrowbound.Game;

/// <summary>The object manual's pages, read from the text "HelpDataList".</summary>
public sealed class HelpDatas
{
    public const string AssetKey = "HelpDataList";

    public List<HelpData> _dataList = [];
    public List<AnimalHelpData> _animalDataList = [];

    /// <summary>The page of a panel or item, else of an animal; none when there is neither.</summary>
    public HelpData? find(string id) =>
        _dataList.Find(data => data._gimmickID == id) ?? _animalDataList.Find(data => data._gimmickID == id);

    public class HelpData
    {
        /// <summary>"an", "pa" or "it" and the object's four digits.</summary>
        public string _gimmickID = "";
        public Color _backgroundColor = Color.White;
        public List<DisplayObjectInfo> _displayObjectList = [];
        public string _helpTextureName = "";
        public string _nameLocalizeKey = "";
        public string _infoLocalizeKey = "";
    }

    public sealed class AnimalHelpData : HelpData
    {
        /// <summary>"SMALL" or "BIG", which is also the key of its word.</summary>
        public string _sizeTypeKey = "";

        /// <summary>"WALK", "FLY" or "SWIM".</summary>
        public string _moveTypeKey = "";
    }
}

/// <summary>One picture in a manual page's picture area, back to front.</summary>
public sealed class DisplayObjectInfo
{
    /// <summary>A sprite or a skeleton. A name with "ic" is a gimmick icon, which stands on a plate.</summary>
    public string _name = "";
    public bool _isSpineData;
    public float _scale = 1;
    public Vector2 _offset;

    /// <summary>Draws the board's plain grass under everything, at this object's scale and offset.</summary>
    public bool _useDefaultPanel;
}
