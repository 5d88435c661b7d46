/*
 * Gathers the manual pages the game can need, from the catalogue's own lists and from the objects
 * in each stage file, and reports those that the help record lacks. It then checks the pictures,
 * skeletons and texts of every page in that record, needed or not, and of the how-to-play pages.
 */
namespace Burrowbound.Tools;

/// <summary>
/// Every object that a stage uses, and every page that the catalogue opens, has a manual page whose pictures and texts
/// exist in both languages; so do the how-to-play pages.
/// </summary>
public sealed class ManualCheck : IContentCheck
{
    private static readonly string[] Languages = ["jp", "en"];

    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        // A missing or unreadable record counts as an empty one, so each needed page is then
        // reported as absent.
        var help = content.Record<HelpDatas>(HelpDatas.AssetKey) ?? new();
        var catalogue = content.Catalogue();
        // A stage whose file is missing or unreadable still adds the pages the catalogue lists for
        // it. Distinct keeps a page used by many stages to one fault.
        var needed = catalogue._list
            .SelectMany(world => world._stageDatas, (world, stage) => (world._no, stage))
            .SelectMany(entry => entry.stage._gimmickManualID.Concat(
                ManualPages.StageFileOf(content, entry._no, entry.stage) is { } file ? ManualPages.PagesUsedBy(file) : []))
            .Distinct();
        var howToPlay = content.Record<HowToPlayDatas>(HowToPlayDatas.AssetKey) ?? new();
        return
        [
            .. needed.Where(id => help.find(id) is null).Select(id => $"{HelpDatas.AssetKey}: there is no page for \"{id}\"."),
            .. help._dataList.Concat(help._animalDataList).SelectMany(page => FaultsOf(content, page)),
            .. howToPlay._dataList.SelectMany(page =>
                Texts(content, TutorialHowToPlay.ListName, page._titleText, page._titleText, page._describeText)
                    .Concat(content.Require<Sprite>(page._titleText, page._describeTextureName))),
        ];
    }

    private static IEnumerable<string> FaultsOf(ContentLibrary content, HelpDatas.HelpData page)
    {
        // Animal pages also show a size and a way of moving, whose texts are looked up with the
        // name and description.
        var words = page is HelpDatas.AnimalHelpData animal ? [animal._sizeTypeKey, animal._moveTypeKey] : Array.Empty<string>();
        return
        [
            .. Texts(content, ObjectManualUI.ListName, page._gimmickID, [page._nameLocalizeKey, page._infoLocalizeKey, .. words]),
            .. content.Require<Sprite>(page._gimmickID, page._helpTextureName),
            .. page._displayObjectList.Where(shown => shown._isSpineData)
                .SelectMany(shown => content.Require<SkeletonData>(page._gimmickID, shown._name)),
            .. page._displayObjectList.Where(shown => !shown._isSpineData)
                .SelectMany(shown => content.Require<Sprite>(page._gimmickID, shown._name)),
        ];
    }

    /// <summary>
    /// The language is appended to the list's name to form the record's key. A list that cannot be
    /// read counts as empty, so every key is reported for that language, and an entry with empty
    /// text counts as missing.
    /// </summary>
    private static IEnumerable<string> Texts(ContentLibrary content, string list, string place, params IEnumerable<string> keys) =>
        from language in Languages
        let texts = content.Record<LocalizeInfoList>(list + language)?._list ?? []
        from key in keys
        where !texts.Exists(entry => entry._key == key && entry._text != "")
        select $"{place}: {list}{language} has no text \"{key}\".";
}
