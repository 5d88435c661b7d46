using System.Diagnostics.CodeAnalysis;

namespace Burrowbound.Game;

/// <summary>Tells whether a stage can be built and played.</summary>
public static class StageValidator
{
    private const int MaxSize = 100;
    private const int CarrotSlots = 3;

    public static bool tryRead(string text, [NotNullWhen(true)] out StageDataIO.StageDataBuffer? stage, out string fault)
    {
        if (!Records.TryRead(text, out stage, out fault))
            fault = "JSONとして読めません: " + fault;
        else if (findFault(stage) is { } found)
            (stage, fault) = (null, found);
        return stage is not null;
    }

    /// <summary>The first thing that is wrong with the stage, for the log; none for a sound one.</summary>
    public static string? findFault(StageDataIO.StageDataBuffer stage) => faults(stage).FirstOrDefault();

    // Each rule may rely on those before it, since only the first fault is asked for.
    private static IEnumerable<string> faults(StageDataIO.StageDataBuffer stage)
    {
        var (ground, animals, items) = (stage._groundPanelData._list, stage._animalData._list, stage._itemData._list);
        if (stage._stageSize is < 1 or > MaxSize)
            yield return $"サイズ{stage._stageSize}が1～{MaxSize}の範囲外です";

        object?[] records = [.. ground, .. animals, .. items, .. stage._setPanelData._list, .. stage._hintData._list];
        if (records.Contains(null))
            yield return "リストに空の要素があります";

        var gimmicks = stage._setPanelData.offeredIds().Except([PanelTemplates.Route]);
        var unknownIds = unknown("パネル", ground.Select(panel => panel._panelID).Concat(gimmicks), PanelTemplates.find)
            .Concat(unknown("動物", animals.Select(animal => animal._animalID), AnimalTemplate.find))
            .Concat(unknown("アイテム", items.Select(item => item._itemID), ItemTemplate.find));
        foreach (string fault in unknownIds)
            yield return fault;

        if (!animals.Exists(animal => animal.isPlayerSkin))
            yield return "ウサギがいません";

        HashSet<int> cells = [.. stage._groundPanelData.inOrder(stage._stageSize).Select(panel => panel._panelNo)];
        foreach (var animal in animals)
        {
            if (!cells.Contains(animal._panelNo))
                yield return $"動物{animal._animalID}のいる{animal._panelNo}番にパネルがありません";
            if (!Enum.IsDefined(animal._dir))
                yield return $"動物{animal._animalID}の向き{animal._dir}は存在しません";
        }

        var carrots = items.Where(item => StageDataIO.idOf(item._itemID) == ItemTemplate.CarrotId);
        if (carrots.Count(carrot => cells.Contains(carrot._panelNo)) > CarrotSlots)
            yield return $"ニンジンが{CarrotSlots}本を超えています";
    }

    private static IEnumerable<string> unknown(string kind, IEnumerable<string> ids, Func<string, object?> findTemplate) =>
        ids.Where(id => findTemplate(id) is null).Select(id => $"{kind}ID：{id}は存在しません");
}
