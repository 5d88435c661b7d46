/*
 * Builds the filter popup and the skin screen's pair of sort buttons as node trees, and fills the
 * fields of SkinFilterManager and FilterSortButton. Each section of the popup carries one
 * SkinFilterItem, and its items are buttons that report a click to the section above them. The
 * wiring finds nodes by name, so a name and its lookup must change together.
 */
namespace Burrowbound.Game;

public static class SkinFilterScreen
{

    /// <summary>The width of a section's row of buttons.</summary>
    private const float RowWidth = 1208;

    private const float Gap = 14;

    // As large as the skin window and over it, so that its cross covers that window's: one way out in sight.
    public static Node FilterUI() => Group("FilterUI",
        Popup("Popup", (SkyWindow.Size.X, SkyWindow.Size.Y),
            Title("FILTER_TITLE", width: 760),
            CloseCross(),
            section("WORLDS", 210, filters: true, worlds()),
            section("FILTER_OWNED", 20, filters: true, [item(SkinFilterManager.BoughtKey), item(SkinFilterManager.NotYetKey)]),
            section("FILTER_SORT", -170, filters: false,
                [item(SkinFilterManager.WorldSortKey), item(SkinFilterManager.CarrotSortKey)])
                .Set<SkinFilterItem>(group => group._initOnKeys = [SkinFilterManager.WorldSortKey]),
            Row(30,
                PillButton("FILTER_RESET", Theme.Cream).Size(380, 120)
                    .OnClick<SkinFilterManager>(filter => filter.onResetButton()),
                PillButton("APPLY", Theme.Leaf).Size(380, 120).OnClick<SkinFilterManager>(filter => filter.onDoneButton()))
                .At(0, -325))
            .At(SkyWindow.Place.X, SkyWindow.Place.Y)
            .With<SkinFilterManager>(filter =>
            {
                // A section's box is named after its heading's text key, so these lookups break if
                // a key changes in only one place.
                filter._worldFilterItems = filter.Require<SkinFilterItem>("WORLDS");
                filter._carrotFilterItems = filter.Require<SkinFilterItem>("FILTER_OWNED");
                filter._sortFilterItems = filter.Require<SkinFilterItem>("FILTER_SORT");
            }));

    /// <summary>
    /// The pair starts with the world sort key and the ascending icon, which agree with the sort
    /// section's initial key and with _isAscendingOrderState, so both are right before the popup is
    /// ever used.
    /// </summary>
    internal static Node sortButton() =>
        Box(nameof(FilterSortButton),
            PillButton(SkinFilterManager.WorldSortKey, Theme.Cream).Named("Filter").Size(350, 110).At(-55, 0)
                .Add(Picture("icon_filter", 66).Anchor(Anchors.Left).At(66, 8),
                    Picture("ui_badge", 46).Named("Notice").At(150, 40).Hidden())
                .Set<Label>(label =>
                {
                    label.FontSize = 40;
                    // The filter icon, 66 wide and centred 66 from the left, ends at 99, so the
                    // text starts at 100.
                    label.Rect.Stretch(100, 7, 36, 24);
                })
                .OnClick<FilterSortButton>(button => button.onFilterButton()),
            RoundButton("ascending").Named("Order").Size(116, 116).At(182, 0)
                .OnClick<FilterSortButton>(button => button.onScendingOrderButton()))
            .With<FilterSortButton>(button =>
            {
                // Needs no name, as the sort key is the only localized text in the pair.
                button._filterButtonText = button.Require<LocalizeText>();
                button._filterNoticeImageObj = button.Owner.Child("Notice");
                button._scendingOrderButtonImage = button.Require<Image>("Order/Icon");
                button._ascendingSprite = Theme.sprite("icon_ascending");
                button._descendingSprite = Theme.sprite("icon_descending");
            });

    /// <summary>"All" first, then every main world and the extra world, each as wide as the row leaves them.</summary>
    private static IEnumerable<Node> worlds()
    {
        const float all = 164;
        // The world buttons share what "all" and the gaps leave. With five main worlds there would
        // be six such buttons and six gaps: (1208 - 164 - 84) / 6 = 160 each.
        const float world = (RowWidth - all - (WorldList.MainWorlds + 1) * Gap) / (WorldList.MainWorlds + 1);
        return
        [
            item(SkinFilterItem.AllKey, Text(SkinFilterItem.AllKey, 44), all),
            .. Enumerable.Range(1, WorldList.MainWorlds).Select(no => item($"{no}", PlainText($"{no}", 52), world)),
            item(StageName.ExtraWorldKey, Text(StageName.ExtraWorldKey, 46), world),
        ];
    }

    /// <summary>Of a group that filters, any number of buttons may be on; of the other, exactly one.</summary>
    private static Node section(string key, float y, bool filters, IEnumerable<Node> items) =>
        Box(key,
            Text(key, 38).Tinted(Theme.SoftInk).Aligned(Anchors.Left).OneLine().Size(RowWidth, 54).At(0, 86),
            Row(Gap, items).Pivot(Anchors.Left).At(-RowWidth / 2, 0))
            .At(0, y)
            .With<SkinFilterItem>(group =>
            {
                (group._onSprite, group._offSprite) = (Theme.sprite("ui_inset_selected"), Theme.sprite("ui_inset"));
                // With both flags false, a press on another button replaces the one that is on,
                // and a press on that one changes nothing. Such a section therefore needs an
                // initial key, which FilterUI sets for sorting; the filtering ones start with
                // nothing on.
                group._canMultipleChoice = group._canAllNotChoice = filters;
            });

    /// <summary>
    /// Half a row, for sections of two: 597 each, with the gap of 14 between them.
    /// </summary>
    private static Node item(string key) => item(key, Text(key, 44), (RowWidth - Gap) / 2);

    /// <summary>
    /// SkinFilterItem swaps the sprite of the child named ButtonImage, and takes the button's key
    /// from its text, not from this name. The section is looked up at the click, so an item must
    /// lie inside one.
    /// </summary>
    private static Node item(string name, Node text, float width) =>
        Box(name, Sliced("ui_inset").Named("ButtonImage").Stretch(), text.OneLine().Stretch(12)).Size(width, 100)
            .With<FixButton>(button => button.Clicked += () => button.Owner.GetAbove<SkinFilterItem>()!.onItemButton(button));
}
