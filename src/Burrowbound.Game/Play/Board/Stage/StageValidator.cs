using System.Diagnostics.CodeAnalysis;

namespace Burrowbound.Game;

/// <summary>
/// Tells whether a stage can be built and played, for the play loader and the stage editor alike. A fault names the
/// record it lies in by its place in the file, as in "_animalData._list[2]". What the board would leave out of a stage
/// it takes is told apart from faults, so that nothing is dropped without a word.
/// </summary>
public static class StageValidator
{
    private const int MaxSize = 100;

    /// <summary>The camera's start size in tenths: from the closest view a player may zoom to, to a whole large board.</summary>
    private const int MinZoom = 10, MaxZoom = 1000;

    private const int CarrotSlots = 3;

    /// <param name="ownRule">A rule of the reader's own, asked before the others: the editor's smaller board.</param>
    public static bool tryRead(
        string text, [NotNullWhen(true)] out StageDataIO.StageDataBuffer? stage, out string fault,
        Func<StageDataIO.StageDataBuffer, string?>? ownRule = null)
    {
        if (!Records.TryRead(text, out stage, out fault))
            fault = "JSONとして読めません: " + fault;
        else if ((ownRule?.Invoke(stage) ?? findFault(stage)) is { } found)
            (stage, fault) = (null, found);
        return stage is not null;
    }

    /// <summary>The first thing that is wrong with the stage; none for a sound one.</summary>
    public static string? findFault(StageDataIO.StageDataBuffer stage) => faults(stage).FirstOrDefault();

    /// <summary>
    /// What the board leaves out of a sound stage, one line each: panels after the first that is out of order, routes
    /// that are not given for all four sides, items where no panel is, icons that repeat an earlier one, and hints off
    /// the board or of no known panel.
    /// </summary>
    public static List<string> dropped(StageDataIO.StageDataBuffer stage)
    {
        var ground = stage._groundPanelData._list;
        HashSet<int> cells = [.. stage._groundPanelData.inOrder(stage._stageSize).Select(panel => panel._panelNo)];
        List<string> lost = [];
        if (cells.Count < ground.Count)
            lost.Add($"{Ground}[{cells.Count}]から後のパネル{ground.Count - cells.Count}件（番号順に並んでいません）");
        lost.AddRange(ground.Index().Where(record => record.Item._connectPanelNo.Length != Dirs.Count)
            .Select(record => $"{Ground}[{record.Index}]の道（4方向分ではありません）"));
        lost.AddRange(stage._itemData._list.Index().Where(record => !cells.Contains(record.Item._panelNo))
            .Select(record => $"{Items}[{record.Index}]（{record.Item._panelNo}番にパネルがありません）"));
        var offered = stage._setPanelData._list.Index().Where(icon => icon.Item._num > 0);
        lost.AddRange(offered.GroupBy(icon => StageDataIO.idOf(icon.Item._panelID)).SelectMany(same => same.Skip(1))
            .Select(icon => $"{Icons}[{icon.Index}]（アイコン{StageDataIO.idOf(icon.Item._panelID)}が重複しています）"));
        int cellCount = stage._stageSize * stage._stageSize;
        lost.AddRange(stage._hintData._list.Index()
            .Where(hint => hint.Item._panelNo < 0 || hint.Item._panelNo >= cellCount || PanelTemplates.find(hint.Item._panelID) is null)
            .Select(hint => $"{Hints}[{hint.Index}]（{hint.Item._panelNo}番のパネル{hint.Item._panelID}のヒントは出せません）"));
        return lost;
    }

    private const string Ground = "_groundPanelData._list", Animals = "_animalData._list", Items = "_itemData._list";
    private const string Icons = "_setPanelData._list", Hints = "_hintData._list";

    // Each rule may rely on those before it, since only the first fault is asked for.
    private static IEnumerable<string> faults(StageDataIO.StageDataBuffer stage)
    {
        int size = stage._stageSize;
        if (size is < 1 or > MaxSize)
        {
            yield return $"_stageSize：サイズ{size}が1～{MaxSize}の範囲外です";
            yield break;
        }
        var (ground, animals, items) = (stage._groundPanelData._list, stage._animalData._list, stage._itemData._list);
        var (icons, hints) = (stage._setPanelData._list, stage._hintData._list);
        (string Name, System.Collections.IList List)[] lists =
            [(Ground, ground), (Animals, animals), (Items, items), (Icons, icons), (Hints, hints)];
        foreach (var (name, list) in lists)
        {
            if (list.IndexOf(null) is >= 0 and int empty)
                yield return $"{name}[{empty}]：リストに空の要素があります";
        }

        int cellCount = size * size;
        string? offBoard(string record, int no) => no >= 0 && no < cellCount ? null : $"{record}：{no}番は盤（0～{cellCount - 1}番）の外です";

        foreach (var (index, panel) in ground.Index())
        {
            string record = $"{Ground}[{index}]";
            if ((unknown(record, "パネル", panel._panelID, PanelTemplates.find) ?? offBoard(record, panel._panelNo)) is { } fault)
                yield return fault;
            if (panel._connectPanelNo.Length != Dirs.Count)
                continue;
            foreach (var dir in Enum.GetValues<Dir>())
            {
                int to = panel._connectPanelNo[(int)dir];
                if (to != -1 && to != GroundPanelSpowner.neighbourOf(panel._panelNo, dir, size))
                    yield return $"{record}._connectPanelNo[{(int)dir}]：{to}番は{panel._panelNo}番の{dir}側の隣ではありません";
            }
        }

        HashSet<int> cells = [.. stage._groundPanelData.inOrder(size).Select(panel => panel._panelNo)];
        foreach (var (index, animal) in animals.Index())
        {
            string record = $"{Animals}[{index}]";
            if (unknown(record, "動物", animal._animalID, AnimalTemplate.find) is { } fault)
                yield return fault;
            if (!Enum.IsDefined(animal._dir))
                yield return $"{record}：動物{animal._animalID}の向き{(int)animal._dir}は存在しません";
            if (!cells.Contains(animal._panelNo))
                yield return $"{record}：動物{animal._animalID}のいる{animal._panelNo}番にパネルがありません";
        }
        if (!animals.Exists(animal => animal.isPlayerSkin))
            yield return "ウサギがいません（_animalData）";

        foreach (var (index, item) in items.Index())
        {
            string record = $"{Items}[{index}]";
            if ((unknown(record, "アイテム", item._itemID, ItemTemplate.find) ?? offBoard(record, item._panelNo)) is { } fault)
                yield return fault;
        }
        var carrots = items.Where(item => StageDataIO.idOf(item._itemID) == ItemTemplate.CarrotId);
        if (carrots.Count(carrot => cells.Contains(carrot._panelNo)) > CarrotSlots)
            yield return $"にんじんが{CarrotSlots}本を超えています（_itemData）";

        foreach (var (index, icon) in icons.Index())
        {
            string record = $"{Icons}[{index}]";
            string id = StageDataIO.idOf(icon._panelID);
            if (icon._num < 0 || icon._num > cellCount)
                yield return $"{record}：アイコン{id}の数{icon._num}が0～{cellCount}の範囲外です";

            // An icon without stock is never shown, whatever it names.
            if (icon._num == 0)
                continue;
            if (id != PanelTemplates.Route && unknown(record, "パネル", icon._panelID, PanelTemplates.find) is { } fault)
                yield return fault;
            if (!PanelTemplates.isGimmick(id))
                yield return $"{record}：パネル{id}はプレイヤーが置けるパネルではありません";
        }

        var camera = stage._cameraData;
        if (offBoard("_cameraData._panelNo", camera._panelNo) is { } outside)
            yield return outside;
        if (camera._zoom is < MinZoom or > MaxZoom)
            yield return $"_cameraData._zoom：{camera._zoom}が{MinZoom}～{MaxZoom}（カメラの大きさ{MinZoom / 10}～{MaxZoom / 10}）の範囲外です";

        // A hint that cannot be shown is passed over, with a word, when it opens; the others wait for their turn.
    }

    private static string? unknown(string record, string kind, string id, Func<string, object?> findTemplate) =>
        findTemplate(id) is null ? $"{record}：{kind}ID「{id}」は存在しません" : null;
}
