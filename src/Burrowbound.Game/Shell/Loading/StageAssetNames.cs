namespace Burrowbound.Game;

/// <summary>Works out the keys of every picture that a stage needs in the skins of a preset.</summary>
public sealed class StageAssetNames(PresetInfo _preset)
{
    /// <summary>The panels that are drawn with another panel's picture, under them or in their place.</summary>
    private static readonly (string Lender, string[] Borrowers)[] BorrowedPictures =
    [
        (PanelTemplates.FreeGround, ["0006", "0007", "0008", "0011", "0012", "0015", "0016", "0017", "9997", "9998"]),
        (PanelTemplates.Pond, ["0010"]),
    ];

    /// <summary>The further pictures of the items that are worn: the swim ring's sizes and the potion's bubble.</summary>
    private static readonly Dictionary<string, string[]> ItemParts = new()
    {
        ["0002"] = ["_s", "_m", "_l"],
        ["0003"] = ["_f", "_b"],
    };

    private readonly List<string> _names = [];

    /// <summary>Answers in a later frame, since a panel's keys are found by asking which of them exist.</summary>
    public void getNeedAssetName(StageDataIO.StageDataBuffer buffer, Action<List<string>> callback)
    {
        string route = PanelTemplates.keyOf(PanelTemplates.Route, _preset._panelSkinList);
        _names.AddRange(route + "_r", route + "_l");
        _names.AddRange(idsOf(buffer._animalData._list.Select(animal => animal._animalID))
            .Select(id => "an" + PresetInfo.getName(id, _preset._animalSkinList)));
        foreach (string id in idsOf(buffer._itemData._list.Select(item => item._itemID)))
        {
            string key = "it" + PresetInfo.getName(id, _preset._itemSkinList);
            _names.AddRange([key, .. ItemParts.GetValueOrDefault(id, []).Select(part => key + part)]);
        }

        // In the game proper the rabbit wears the player's skin.
        if (Run.Scenes.GetScene("StageEditor") is null)
            _names.Remove("an0000_" + SaveDataManager.DefaultSkin);

        var gimmicks = buffer._setPanelData.offeredIds();
        string[] panels = idsOf(buffer._groundPanelData._list.Select(panel => panel._panelID).Concat(gimmicks));
        var lenders = BorrowedPictures.Where(loan => loan.Borrowers.Intersect(panels).Any()).Select(loan => loan.Lender);
        probeAll([.. panels.Union(lenders).Except([PanelTemplates.Route])], () =>
        {
            _names.ForEach(name => Run.Log.Info("必要なアセット名：" + name));
            callback(_names);
        });
    }

    private static string[] idsOf(IEnumerable<string> identifiers) => [.. identifiers.Select(StageDataIO.idOf).Distinct()];

    private static void ask(string name, Action ifFound, Action otherwise) =>
        LoadRequestManager.getInstance().checkExistLoadName(name, exists => (exists ? ifFound : otherwise)());

    private void probeAll(string[] panelIds, Action finish)
    {
        int waiting = panelIds.Length;
        if (waiting == 0)
            finish();
        foreach (string id in panelIds)
        {
            addPanelAssetName(PanelTemplates.keyOf(id, _preset._panelSkinList), () =>
            {
                if (--waiting == 0)
                    finish();
            });
        }
    }

    /// <summary>A panel has one picture, or a front and a back, or a numbered series.</summary>
    private void addPanelAssetName(string key, Action finish) =>
        ask(key, () => add(finish, key), () =>
            ask(key + "_f", () => add(finish, key + "_f", key + "_b"), () =>
                getCountPanelName(key, 0, finish)));

    private void getCountPanelName(string key, int count, Action finish) =>
        ask($"{key}_{count}", () => add(() => getCountPanelName(key, count + 1, finish), $"{key}_{count}"), finish);

    private void add(Action then, params string[] names)
    {
        _names.AddRange(names);
        then();
    }
}
