/*
 * Reads the stage files of each world in the catalogue and passes them through StageValidator. A
 * file that it refuses gives that one fault; an accepted stage goes on to have its hints tested by
 * CanShow and its preset looked up.
 */
using StageFile = Burrowbound.Game.StageDataIO.StageDataBuffer;

namespace Burrowbound.Tools;

/// <summary>The game accepts every stage file, and passes over none of their hints or presets.</summary>
public sealed class StagesCheck : IContentCheck
{
    public IEnumerable<string> FindFaults(ContentLibrary content) =>
        from world in content.Catalogue()._list
        from file in content.Locate(StageName.groupOf(world._no))
        from fault in FaultsOf(content, file)
        select fault;

    private static IEnumerable<string> FaultsOf(ContentLibrary content, ContentEntry file)
    {
        // An entry that is not a TextAsset becomes an empty text, so the validator judges it and
        // no cast throws.
        if (!StageValidator.tryRead((file.Read() as TextAsset)?.Text ?? "", out var stage, out string fault))
            return [$"{file.Source}: {fault}"];
        return stage._hintData._list.Where(hint => !CanShow(stage, hint))
            .Select(hint => $"{file.Source}: the hint on panel {hint._panelNo} has no mark or no icon.")
            .Concat(stage._presetName == "" ? [] : content.Require<TextAsset>(file.Source, stage._presetName));
    }

    /// <summary>
    /// The hint's square must be free ground with no animal or item on it, and its panel must be
    /// among those offered.
    /// </summary>
    private static bool CanShow(StageFile stage, HintPanelManager.HintPanelInfo hint) =>
        stage._groundPanelData.inOrder(stage._stageSize)
            .Any(panel => panel._panelNo == hint._panelNo && StageDataIO.idOf(panel._panelID) == PanelTemplates.FreeGround)
        && !stage._animalData._list.Exists(animal => animal._panelNo == hint._panelNo)
        && !stage._itemData._list.Exists(item => item._panelNo == hint._panelNo)
        && stage._setPanelData.offeredIds().Contains(StageDataIO.idOf(hint._panelID));
}
