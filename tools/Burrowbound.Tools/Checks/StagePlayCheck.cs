using System.Text.RegularExpressions;

namespace Burrowbound.Tools;

/// <summary>
/// Every picture, sound and text that stage play names exists. A board of everything is built in each world's skins,
/// so the names are the ones that the game really asks for.
/// </summary>
public sealed partial class StagePlayCheck : IContentCheck
{
    private const string Subject = "Stage play";

    private static readonly string[] Sounds =
    [
        "bgm_set_panel", "ji_start", "ji_result", "se_set_panel", "se_rabbit_move", "se_item_gather", "se_no_rabbit_action",
        "se_perf_occurs", "se_se1016", "se_push_button01", "se_push_button02",
    ];

    [GeneratedRegex("^[A-Z][A-Z0-9_]+$")]
    private static partial Regex TextKey { get; }

    public IEnumerable<string> FindFaults(ContentLibrary content) =>
    [
        .. content.Require<AudioClip>(Subject, Sounds),
        .. content.Require<AudioClip>(Subject,
            PanelTemplates.All.SelectMany(kind => kind._sounds).Except([PanelManager.defaultLandingSEKey])),
        .. content.Require<Sprite>(Subject, [.. PanelTemplates.All.Select(kind => kind.iconKey), "ic" + PanelTemplates.Route]),
        .. content.Require<SkeletonData>(Subject, "ef0000", "ef0001", "ef0002", "ef0003"),
        .. content.Catalogue()._list.SelectMany(world => FaultsOfBoard(content, world._no)),
    ];

    // A game for each world, so that no picture is there merely because another world has loaded it.
    private static string[] FaultsOfBoard(ContentLibrary content, int world)
    {
        using var game = new GameSetup { Content = content }.WithSave().Boot();
        string[] stuck = [];
        try
        {
            game.EnterStage(StageSketch.OfEverything().File, world);
        }
        catch (TimeoutException exception)
        {
            stuck = [exception.Message];
        }

        var missingAssets = game.Log
            .Where(entry => entry.Level >= LogLevel.Warning || entry.Message.Contains("見つか", StringComparison.Ordinal))
            .Select(entry => entry.Message);
        var missingTexts = TextKeysInScene().Where(key => LocalizeManager.getTextStr(key) == "noText");
        return
        [
            .. missingAssets.Concat(stuck).Select(fault => $"{Subject}, world {world}: {fault}"),
            .. missingTexts.Select(key => $"{Subject}: there is no text \"{key}\"."),
        ];
    }

    /// <summary>Labels and buttons keep their text keys in settings such as "_key" and "_textKey".</summary>
    private static IEnumerable<string> TextKeysInScene() =>
        from component in Run.Scenes.FindAll<Component>(includeHidden: true)
        from setting in component.GetType().GetFields()
        where setting.Name.EndsWith("key", StringComparison.OrdinalIgnoreCase)
        let key = setting.GetValue(component) as string ?? ""
        where TextKey.IsMatch(key)
        select key;
}
