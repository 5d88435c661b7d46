using StageFile = Burrowbound.Game.StageDataIO.StageDataBuffer;

namespace Burrowbound.Tools;

/// <summary>Which manual pages a stage's objects belong to.</summary>
internal static class ManualPages
{
    /// <summary>Plain ground, the start and the rabbit need no page.</summary>
    private static readonly string[] Unexplained = ["pa0000", "pa0002", "pa0003", "pa9999", "an0000"];

    /// <summary>The arrows share one page, and so do the warps and the lanes.</summary>
    public static string PageOf(string kind, string id) => kind + StageDataIO.idOf(id) switch
    {
        "0019" or "0020" or "0021" => "0018",
        "0012" => "0011",
        "9998" => "9997",
        var other => other,
    };

    /// <summary>The pages of everything on the stage and in its tray that needs one.</summary>
    public static IEnumerable<string> PagesUsedBy(StageFile stage) =>
    [
        .. stage._groundPanelData._list.Select(panel => PageOf("pa", panel._panelID))
            .Concat(stage._setPanelData._list.Select(icon => PageOf("pa", icon._panelID)))
            .Concat(stage._animalData._list.Select(animal => PageOf("an", animal._animalID)))
            .Concat(stage._itemData._list.Select(item => PageOf("it", item._itemID)))
            .Except(Unexplained).Distinct(),
    ];

    public static StageFile? StageFileOf(ContentLibrary content, int world, StageInfo stage) =>
        content.Locate(StageName.groupOf(world)).FirstOrDefault(file => file.Key == stage._dataName)?.Read() is TextAsset text
        && StageValidator.tryRead(text.Text, out var file, out _)
            ? file
            : null;
}
