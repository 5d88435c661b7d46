/*
 * Turns a stage's item records into live items on their panels. setSpawnData has to run before
 * initSpawn, which otherwise walks an empty list. Each record is matched to a panel and an
 * ItemTemplate, and the finished item goes both to the caller's list and to its panel.
 */
namespace Burrowbound.Game;

/// <summary>Makes the items that the stage file lists.</summary>
public sealed class ItemSpawner : Component
{
    private List<FileInfo> _spawnItemList = [];
    private List<PresetInfo.SkinPreset> _presetSkinList = [];

    public void setSpawnData(StageDataIO.ItemSpawnData data, List<PresetInfo.SkinPreset> presetList) =>
        (_spawnItemList, _presetSkinList) = (data._list, presetList);

    /// <summary>A record without a panel or a template makes nothing.</summary>
    public void initSpawn(PanelManager panelManager, List<ItemBehaviour> list, SceneObject parentObject)
    {
        foreach (var info in _spawnItemList)
        {
            if (panelManager.getPanel(info._panelNo) is { } panel && ItemTemplate.find(info._itemID) is { } template)
                list.Add(create(template, panel, parentObject));
        }
    }

    private ItemBehaviour create(ItemTemplate template, PanelBehaviour panel, SceneObject parentObject)
    {
        var item = template.node().Instantiate<ItemBehaviour>(parentObject);
        int order = RenderOrderManager.getInstance().getOnPanelOrder(nameof(ItemBehaviour), panel._no, true);
        // The item stands at its panel's position plus the template's offset: a swim ring's (0,
        // 0.6) adds 0.6 to y.
        item.init(panel._no, panel.Owner.Position + item._offset, order);
        item.setTexture(_presetSkinList);
        panel.setPutItem(item);
        return item;
    }

    /// <summary>An item as the stage file stores it.</summary>
    public sealed class FileInfo
    {
        public int _panelNo;
        public string _itemID = "";
    }
}
