namespace Burrowbound.Game;

/// <summary>Stacks the stage's icons in the tray, and fits the tray round them.</summary>
public sealed class GimmickIconSpawner : Component
{
    private const string BlankID = "9999";

    /// <summary>The one icon of a stage that offers nothing, which keeps the tray from standing empty.</summary>
    public const string BlankKey = "blank";

    public UiRect _tray = null!;
    public UiRect _iconParent = null!;
    public Vector2 _size;
    public float _heightSpace = 20;

    /// <summary>A tray that would be taller than this shrinks, to stay clear of the buttons below it.</summary>
    public float _tallestTray = float.PositiveInfinity;

    private List<FileInfo> _spawnIconList = [];

    public void setSpawnData(StageDataIO.SetPanelData data) => _spawnIconList = data._list;

    public void spawn(Dictionary<string, GimmickIconButton> icons)
    {
        foreach (var entry in _spawnIconList.Where(entry => entry._num > 0))
        {
            string key = StageDataIO.idOf(entry._panelID);
            if (icons.ContainsKey(key))
                Run.Log.Info(key + "は重複しているため、生成をスキップします。");
            else
                icons[key] = create(entry, icons.Count);
        }
        if (icons.Count == 0)
            icons[BlankKey] = create(new FileInfo { _panelID = BlankID }, 0);

        float height = icons.Count * (_size.Y + _heightSpace) - _heightSpace - _iconParent.SizeDelta.Y;
        _tray.Size = _tray.Size with { Y = height };
        _tray.Owner.LocalScale = new(Math.Min(1, _tallestTray / height));
    }

    private GimmickIconButton create(FileInfo entry, int index)
    {
        string picture = "ic" + StageDataIO.idOf(entry._panelID);
        var icon = IconBar.icon(Run.Assets.Exists<Sprite>(picture) ? picture : "ic" + BlankID)
            .Size(_size.X, _size.Y).Anchor(Anchors.Top).At(0, -_size.Y / 2 - (_size.Y + _heightSpace) * index)
            .Instantiate<GimmickIconButton>(_iconParent.Owner);
        icon.initialize(Owner.Scene.Require<GimmickIconPointer>(), entry._panelID, entry._num);
        return icon;
    }

    public sealed class FileInfo
    {
        public string _panelID = "";
        public int _num;
    }
}
