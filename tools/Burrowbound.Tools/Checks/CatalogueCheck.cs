/*
 * Walks every stage of every world in the catalogue and asks the library for each asset the
 * stage's load names point to, matching key and type without reading the asset. An empty catalogue
 * is itself a fault, since there would be nothing to walk and the check would pass.
 */
namespace Burrowbound.Tools;

/// <summary>The pictures, tunes, presets and stage files that the world catalogue names exist.</summary>
public sealed class CatalogueCheck : IContentCheck
{
    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        var catalogue = content.Catalogue();
        if (catalogue._list.Count == 0)
            return [$"{WorldList.AssetKey}: the catalogue holds no world."];
        // FaultsOf runs once per stage, so a fault in something its world shares comes back for
        // each stage; Distinct leaves one line of it.
        return catalogue._list
            .SelectMany(world => world._stageDatas, (world, stage) => FaultsOf(content, catalogue, world._no, stage))
            .SelectMany(faults => faults).Distinct();
    }

    private static IEnumerable<string> FaultsOf(ContentLibrary content, WorldList catalogue, int worldNo, StageInfo stage)
    {
        string world = $"{WorldList.AssetKey}, world {worldNo}";
        var names = catalogue.getLoadDataNames(worldNo, stage._no);
        string group = StageName.groupOf(worldNo);
        bool hasFile = content.Locate(group).Any(file => file.Key == stage._dataName);
        return
        [
            .. content.Require<Sprite>(world, names._iconID, names._clearPanelID, names._prevPanelID, names._nextPanelID),
            .. content.Require<Sprite>(world, names._routePanelID + "_r", names._routePanelID + "_l"),
            .. content.Require<Node>(world, names._backgroundID),
            .. content.Require<AudioClip>(world, "bgm_" + names._bgmName, "bgm_" + names._playBGMName),
            .. content.Require<TextAsset>(world, PresetInfo.keyOfWorld(worldNo)),
            .. hasFile ? [] : new[] { $"{world}: {group} holds no \"{stage._dataName}\"." },
        ];
    }
}
