/*
 * Turns the world list and the save data into icon data, then lays the icons out on their pages.
 * The two createInfo methods for main and extra worlds decide what is open and hand each set of
 * stages to createInfo, which counts the carrots and finds the selected stage. createIcons then
 * copies the template, initialises each copy and adds it to _iconButtonList, through which the
 * rest of the screen changes all icons at once.
 */
namespace Burrowbound.Game;

public sealed partial class WorldSelcetManager
{
    public Node _iconPrefab = null!;
    public Sprite? _cantSelectSprite;

    /// <summary>The gap between icons.</summary>
    public Vector2 _iconDistance;

    public int _numWorldInLine = 4;
    public float _topLineIconOffset;

    /// <summary>Every second line stands twice this far to the left.</summary>
    public float _lineSideOffset = 95;

    public DisplayIconInfo[] _displayIconInfos = [];

    /// <summary>
    /// A world without an entry gets the defaults: unscaled, not moved, and shown while locked.
    /// </summary>
    public DisplayIconInfo getDisplayIconInfo(int worldNo) =>
        Array.Find(_displayIconInfos, info => info._worldNo == worldNo) ?? new(worldNo);

    /// <summary>
    /// World 1 is open in normal from the start, and each later world once the one before is
    /// cleared in normal. The hard side opens with the world's own normal stages.
    /// </summary>
    private IconCreateInfo[] createInfoMainWorld(WorldList worldList) =>
    [
        .. worldList._list.Where(world => !isEXFromWorldNo(world._no)).OrderBy(world => world._no).Select(world =>
        {
            int no = world._no;
            return new IconCreateInfo(no, $"{no}",
                createInfo(no, worldList.getStageInfos(no, false), world._iconID,
                    no == 1 || worldList.isCleared(no - 1, hard: false)),
                createInfo(no, worldList.getStageInfos(no, true), world._iconHardID, worldList.isCleared(no, hard: false)));
        }),
    ];

    private IEnumerable<IconCreateInfo> createInfoExtraWorld(WorldList worldList)
    {
        // The extra world's number follows directly on the main worlds, which is also how
        // isEXFromWorldNo tells them apart.
        int no = _numDisplayIcon + 1;
        if (worldList.getWorldInfo(no) is not { } world || !judgeCanPlayEX(worldList))
            yield break;
        // With ten stages to an icon, the runs start at 1, 11, 21 and so on, until no stage has
        // the starting number.
        for (int first = 1; worldList.getStageInfo(no, first) is not null; first += _numStageExtra)
        {
            int last = first + _numStageExtra - 1;
            // The first run opens with the extra world itself, each later one with the last stage
            // of the run before: run 11 to 20 needs stage 10.
            bool canSelect = first == 1 || SaveDataManager.getInstance().getClearStageNumber(no, first - 1);
            var run = world._stageDatas.Where(stage => stage._no >= first && stage._no <= last).OrderBy(stage => stage._no);
            yield return new(no, $"{first,2}～{last,2}", createInfo(no, [.. run], world._iconID, canSelect), null);
        }
    }

    /// <summary>
    /// Needs at least one stage, and the first in the list is where a press on the icon leads; that
    /// is why the extra runs are sorted beforehand.
    /// </summary>
    private WorldIconButton.IconInfo createInfo(int worldNo, List<StageInfo> stages, string iconID, bool canSelect)
    {
        var save = SaveDataManager.getInstance();
        var selected = save.getSelectStageNum();
        // One flag per carrot over all the stages, so the length is the total and the true ones
        // are those taken.
        bool[] carrots = [.. stages.SelectMany(stage => save.getCarrotData(worldNo, stage._no))];
        return new(
            (canSelect ? LoadAssetManager.getLoadAssetObject<Sprite>(iconID) : null) ?? _cantSelectSprite,
            canSelect,
            _isSelect: stages.Exists(stage => (worldNo, stage._no) == selected),
            _firstStageNo: stages[0]._no,
            _numAcquisitionCarrot: carrots.Count(taken => taken),
            _numAllCarrot: carrots.Length);
    }

    /// <summary>The icons of one page, in lines that are centred on it.</summary>
    private void createIcons(SceneObject page, IconCreateInfo[] infos)
    {
        // The column and line of the last icon. Eight icons, four to a line, give (3, 1); three
        // icons give (2, 0).
        var last = new Vector2(Math.Min(infos.Length, _numWorldInLine) - 1, (infos.Length - 1) / _numWorldInLine);
        foreach (var (index, info) in infos.Index())
        {
            var display = getDisplayIconInfo(info._worldNo);
            // The index still counts a skipped icon, so its place stays empty and the others do
            // not move up.
            if (!info._normalInfo._canSelect && !display._displayCantSelect)
                continue;
            var icon = _iconPrefab.Instantiate<WorldIconButton>(page);
            icon.init(info, display);
            _iconButtonList.Add(icon);

            (int line, int place) = Math.DivRem(index, _numWorldInLine);
            // Uses the icon's root size, which apply leaves alone, so an enlarged picture does not
            // widen the grid.
            var pitch = icon.Rect.Size + _iconDistance;
            // A single line stays centred. Otherwise, with both offsets at 95, even lines shift by
            // 95 and odd ones by 95 - 190 = -95.
            float stagger = last.Y == 0 ? 0 : _topLineIconOffset - line % 2 * 2 * _lineSideOffset;
            // With a pitch of 344 by 372 and two full lines of four, the first icon stands at
            // (-1.5 * 344 + 95, 0.5 * 372) = (-421, 186).
            icon.Owner.LocalPosition = new((place - last.X / 2) * pitch.X + stagger, (last.Y / 2 - line) * pitch.Y);
        }
    }

    /// <summary>A main world, or a run of the extra world's stages, which has no hard side.</summary>
    public sealed record IconCreateInfo(
        int _worldNo, string _numberStr, WorldIconButton.IconInfo _normalInfo, WorldIconButton.IconInfo? _hardInfo);

    /// <summary>How one world's icons differ from the template.</summary>
    public sealed record DisplayIconInfo(int _worldNo)
    {
        public float _scale { get; init; } = 1;
        public Vector2 _offset { get; init; }
        public Vector2? _medalPos { get; init; }

        /// <summary>Whether the icon is shown while it is locked.</summary>
        public bool _displayCantSelect { get; init; } = true;

        public void apply(Image picture)
        {
            picture.Rect.Size *= _scale;
            picture.Rect.AnchoredPosition += _offset;
        }
    }
}
