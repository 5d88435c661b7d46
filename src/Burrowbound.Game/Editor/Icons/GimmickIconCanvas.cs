namespace Burrowbound.Game;

/// <summary>The five icon slots: the gimmicks that the player may drop in the stage. No two slots show the same one.</summary>
public sealed class GimmickIconCanvas : Component
{
    public int _numIconInLine = 5;
    public List<Sprite> _iconSpriteList = [];
    public Node _iconPrefab = null!;
    private readonly List<EditGimmickIcon> _groundInfoList = [];

    /// <summary>The blank icon first, then every panel a player may be given.</summary>
    public static List<Sprite> iconSprites() =>
    [
        .. new[] { PanelTemplates.Route }.Concat(PanelTemplates.All.Select(panel => panel._id).Where(PanelTemplates.isGimmick))
            .Select(id => Run.Assets.Get<Sprite>("ic" + id)).OfType<Sprite>(),
    ];

    public void createIcon(int n)
    {
        var (column, row) = Math.DivRem(n, _numIconInLine);
        var slot = _iconPrefab.Instantiate<EditGimmickIcon>(Owner);
        var size = slot.Rect.Size;
        slot.Rect.AnchoredPosition = new(10 * (column + 1) + 2 * size.X * column, -10 * (row + 1) - size.Y * row);
        slot._iconImage = slot.Require<Image>("Icon");
        slot._iconImage.Sprite = _iconSpriteList[0];
        slot.init(getIconSprite);
        _groundInfoList.Add(slot);
    }

    public void init()
    {
        for (int n = 0; n < _numIconInLine; n++)
            createIcon(n);
    }

    public Sprite? getIconSpriteFromID(string id) => _iconSpriteList.Find(sprite => sprite.Name.Contains(id, StringComparison.Ordinal));

    /// <summary>The next icon that no other slot shows; the blank one may stand in many.</summary>
    public Sprite? getIconSprite(Sprite? current, bool forward)
    {
        int at = current is null ? -1 : _iconSpriteList.IndexOf(current);
        if (at < 0)
            return current;
        int count = _iconSpriteList.Count;
        for (int i = 1; i < count; i++)
        {
            var candidate = _iconSpriteList[((forward ? at + i : at - i) % count + count) % count];
            if (candidate.Name.Contains(GroundEditObject.EmptyID, StringComparison.Ordinal)
                || !_groundInfoList.Exists(slot => candidate.Name.Contains(slot._info._panelID, StringComparison.Ordinal)))
                return candidate;
        }
        return current;
    }

    public List<EditGimmickIcon> getEditGimmickIconList() => [.. _groundInfoList.Where(slot => offers(slot._info))];

    /// <summary>Whether the trial play's check still sees exactly these icons offered, without making a list.</summary>
    public bool offersExactly(List<string> panelIDs, List<int> counts)
    {
        int at = 0;
        foreach (var slot in _groundInfoList)
        {
            if (!offers(slot._info))
                continue;
            if (at >= panelIDs.Count || slot._info._panelID != panelIDs[at] || slot._info._num != counts[at])
                return false;
            at++;
        }
        return at == panelIDs.Count;
    }

    /// <summary>A slot offers an icon when it holds a panel and a count.</summary>
    private static bool offers(EditGimmickIcon.Info info) =>
        !info._panelID.Contains(GroundEditObject.EmptyID, StringComparison.Ordinal) && info._num != 0;

    /// <summary>Takes the offering records in order; a list longer than the slots keeps what fits and says so.</summary>
    public int setEditGimmickIconList(List<EditGimmickIcon.Info> infos)
    {
        int index = 0;
        var offering = infos.Where(offers);
        foreach (var info in offering)
        {
            if (index >= _groundInfoList.Count || getIconSpriteFromID(StageDataIO.idOf(info._panelID)) is not { } sprite)
                continue;
            _groundInfoList[index].setInfo(info);
            _groundInfoList[index++].changePanelID(sprite);
        }
        for (int i = index; i < _groundInfoList.Count; i++)
            empty(_groundInfoList[i]);
        return offering.Count() - index;
    }

    public void resetGimmickIcon() => _groundInfoList.ForEach(empty);

    public List<EditGimmickIcon> getSlots() => _groundInfoList;

    private void empty(EditGimmickIcon slot)
    {
        slot.setInfo(new EditGimmickIcon.Info());
        slot.changePanelID(_iconSpriteList[0]);
    }
}
