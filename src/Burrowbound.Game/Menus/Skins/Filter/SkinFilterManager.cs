/*
 * Turns the buttons that are on in three groups (world, ownership, sort key) into the steps that
 * filter and order the carousel's skins. The done button takes a snapshot of the groups, applies
 * the steps and updates the skin screen's sort button; resetSettingState goes back to the last
 * snapshot. FilterSortButton also calls changeDisplayList when the order is flipped, so the steps
 * read the groups and the direction afresh.
 */
using Skins = System.Collections.Generic.IEnumerable<Burrowbound.Game.SkinDatas.SkinData>;

namespace Burrowbound.Game;

/// <summary>
/// The popup that narrows and orders the carousel. Its choices count from the done button on, until the scene ends.
/// </summary>
public sealed class SkinFilterManager : GameButton
{
    public const string BoughtKey = "FILTER_BOUGHT";
    public const string NotYetKey = "FILTER_NOT_YET";
    public const string WorldSortKey = "SORT_WORLD";
    public const string CarrotSortKey = "SORT_CARROT";

    public SkinFilterItem _worldFilterItems = null!;
    public SkinFilterItem _carrotFilterItems = null!;
    public SkinFilterItem _sortFilterItems = null!;

    /// <summary>
    /// Keeping the lists themselves is enough, since SkinFilterItem puts a new list in place at
    /// each change and does not alter the old one.
    /// </summary>
    private List<(SkinFilterItem Group, IReadOnlyList<string> OnKeys)> _startSettingState = [];

    private StageSelectManager manager => (StageSelectManager)_gameManager;
    private FilterSortButton sortButton => manager.getUIManager("SkinSelectUI").getUI<FilterSortButton>();
    private SkinFilterItem[] groups => [_worldFilterItems, _carrotFilterItems, _sortFilterItems];

    public void rememberStartSettingState() => _startSettingState = [.. groups.Select(group => (group, group.onKeys))];

    public void resetSettingState() => _startSettingState.ForEach(state => state.Group.onKeys = state.OnKeys);

    public string? getSortOnItemKey() => _sortFilterItems.onKeys is [var key, ..] ? key : null;

    /// <summary>
    /// Only the buttons go back to their first state; the carousel waits for the done button.
    /// </summary>
    public void onResetButton()
    {
        playPushSE(false);
        Array.ForEach(groups, group => group.changeAllItemButtonInitState());
    }

    public void onDoneButton()
    {
        playPushSE(true);
        rememberStartSettingState();
        changeDisplayList();
        sortButton.changeButtonText(getSortOnItemKey());
        sortButton.changeActiveFilterNoticeImage(
            !_worldFilterItems.judgeNowStateIsInitState() || !_carrotFilterItems.judgeNowStateIsInitState());
        closePopup();
    }

    /// <summary>
    /// The last step's sort is stable and puts false before true: skins of cleared stages lead, in
    /// the order they came in, whichever way the list was turned.
    /// </summary>
    public void changeDisplayList() => manager._skinSelectManager.changeDisplayRabbitList(
        skins => skins.Where(skin => _worldFilterItems.letsThrough(getWorldKey(skin.stage.world))),
        skins => skins.Where(skin => _carrotFilterItems.letsThrough(skin.isBought ? BoughtKey : NotYetKey)),
        sort,
        skins => sortButton._isAscendingOrderState ? skins : skins.Reverse(),
        skins => skins.OrderBy(skin => !skin.isStageCleared));

    /// <summary>
    /// A world has no button until the first of its skins is unlocked, nor one while no skin unlocks in it, as the extra
    /// world has none yet.
    /// </summary>
    protected override void OnStart()
    {
        var worlds = SkinDatas.read().byWorld().ToList();
        // Only the first skin of each world is asked, so this relies on the order that byWorld
        // gives. World 1 keeps its button regardless.
        foreach (var world in worlds.Where(world => world.Key != 1 && !world.First().isStageCleared))
            _worldFilterItems.hideButton(getWorldKey(world.Key));
        // The "all" button belongs to no world and would be hidden below without this.
        var withSkins = worlds.Select(world => getWorldKey(world.Key)).Append(SkinFilterItem.AllKey).ToHashSet();
        foreach (string key in _worldFilterItems.keys.Where(key => !withSkins.Contains(key)))
            _worldFilterItems.hideButton(key);
    }

    /// <summary>
    /// Must match the key of the world's button, because letsThrough passes a skin whose key has no
    /// button.
    /// </summary>
    private string getWorldKey(int worldNo) =>
        manager._worldSelectManager.isEXFromWorldNo(worldNo) ? StageName.ExtraWorldKey : $"{worldNo}";

    /// <summary>
    /// A bought skin counts as costing 0, so one priced 500 comes before an unbought one at 100.
    /// With no sort key on, the order stays.
    /// </summary>
    private Skins sort(Skins skins) => getSortOnItemKey() switch
    {
        WorldSortKey => skins.OrderBy(skin => skin.stage),
        CarrotSortKey => skins.OrderBy(skin => skin.isBought ? 0 : skin._skinPrice),
        _ => skins,
    };
}
