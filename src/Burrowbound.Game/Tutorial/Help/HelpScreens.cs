/*
 * Builds the node trees of the help screen: a popup with four category buttons, and a popup with a
 * scrolling grid for the chosen kind. The list's group gets a sorting order five above the
 * categories, so that it lies over them. The grid carries HelpObjectScript, and the setup here
 * hands it the title label and the templates it instantiates on a visit. Node names matter, since
 * OpenHelpObjectScript finds the list by "HelpObjectUI" and "HelpObject".
 */
using static Burrowbound.Game.OpenHelpObjectScript;

namespace Burrowbound.Game;

/// <summary>The help screen's four kinds, and the list of one kind.</summary>
public static class HelpScreens
{
    /// <summary>Both groups, from that sorting order up, for the stage select and the pause screen.</summary>
    public static IEnumerable<ManagerBehaviourBase.UIGroup> groups(int sortOrder) =>
        [new(HelpCategoryUI(), sortOrder), new(HelpObjectUI(), sortOrder + 5)];

    public static Node HelpCategoryUI() => Group("HelpCategoryUI",
        Popup("Popup", (1180, 700),
            Title("HELP", Theme.Water),
            Grid(2, (470, 170), 40,
                category(ButtonType.HowToPlay, "HELP_HOW_TO_PLAY", "book", Theme.Sun),
                category(ButtonType.Animal, "HELP_ANIMALS", "paws", Theme.Carrot),
                category(ButtonType.Panel, "HELP_PANELS", "panels", Theme.Leaf),
                category(ButtonType.Item, "HELP_ITEMS", "carrot", Theme.Plum)).At(0, -40),
            CloseCross()));

    /// <summary>
    /// The grid's values equal the default _objectManualLayout, which apply sets again for objects.
    /// Four columns take 4 * (260 + 24) - 24 = 1112 of the view's width of 1240; the how-to-play
    /// layout takes 2 * (560 + 32) - 32 = 1152.
    /// </summary>
    public static Node HelpObjectUI() => Group("HelpObjectUI",
        Popup("Popup", (1500, 900),
            Title(Text("", 56).Named("TitleText"), Theme.Water, 700),
            ScrollView((1240, 660), Grid(4, (260, 300), 24).Named("HelpObject").With<HelpObjectScript>(list =>
            {
                // The title lies outside the scroll view, so the search starts four parents above
                // the grid. Another node wrapped around the grid would change that count.
                list._titleText = list.Owner.Parent!.Parent!.Parent!.Parent!.Require<LocalizeText>("TitleText");
                (list._helpAn, list._helpPa, list._helpIt) = (entry<HelpAnimalScript>(), entry<HelpPanelScript>(), entry<HelpItemScript>());
                list._howToPlayButton = PillButton<HowToPlayCategoryButton>("", Theme.Cream).Size(560, 112);
            })).At(0, -50),
            CloseCross())
            .StaysBehindDialogs());

    private static Node category(ButtonType type, string key, string icon, Swatch color) =>
        PillButton<OpenHelpObjectScript>(key, color, button => button._buttonType = type).Named(key).Size(470, 170)
            .Add(Picture("icon_" + icon, 84).Anchor(Anchors.Left).At(80, 9))
            .Set<Label>(label => label.Rect.Stretch(130, 7, 30, 24));

    /// <summary>
    /// The callback finds the parts by the names given here, so both must change together. The
    /// figure ignores raycasts so that it does not take presses meant for the entry.
    /// </summary>
    private static Node entry<T>() where T : HelpBase, new() =>
        Sliced("ui_inset",
                Box("Picture",
                    Picture("", 190).Named("Icon").Hidden(),
                    new Node("Figure").At(0, -70).Scale(0.8f).With<SkeletonImage>(view => view.RaycastTarget = false))
                    .Size(200, 200).At(0, 30),
                Figure("ui_spinner").Named("Loading"),
                Text("", 34).Named("Name").OneLine().Size(240, 56).Anchor(Anchors.Bottom).At(0, 40))
            .Named(typeof(T).Name).Size(260, 300).With<FixButton>()
            .AsButton<T>(entry =>
            {
                (entry._loadingImage, entry._picture) = (entry.Owner.Child("Loading"), entry.Owner.Child("Picture"));
                entry._dispName = entry.Require<LocalizeText>("Name");
            });
}
