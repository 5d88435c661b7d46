using static Burrowbound.Game.OpenTextDisplay;

namespace Burrowbound.Game;

/// <summary>The menus of the title and of the stage select: settings on the left, further screens on the right.</summary>
public static class MenuScreen
{
    private const float SettingsWidth = 660;

    // Entries a little lower than a pill, so that seven stand clear of the ribbon above and the corner patterns below.
    private const float EntryHeight = 88, EntryGap = 18, SmallestSettingGap = 24;

    // What the frame keeps free of content: the ribbon above and the corner patterns below.
    private const float FrameMargins = 236;

    // The question about adverts, asked before the title, says that the answer can be changed in the menu: so both have it.
    public static Node titleMenuUI() => menu("TitleMenuUI", [screenButton(), privacyButton(), .. readingButtons()])
        .With<DisplayPrivacyButton>();

    public static Node menuUI() => menu("MenuUI",
        [
            textButton(ButtonType.Help, "HELP", "help"),
            screenButton(),
            entry<AgeSettingButton>("BIRTH_DATE", "calendar", button =>
                (button._menuCanvasGroup, button._textKey) = (button.Owner.GetAbove<CanvasGroup>(), "BIRTH_DATE_ONCE_A_DAY")),
            privacyButton(),
            .. readingButtons(),
        ]).With<DisplayPrivacyButton>();

    /// <summary>What either menu opens, and the shared dialogs above that.</summary>
    public static IEnumerable<ManagerBehaviourBase.UIGroup> dialogGroups() =>
        ((Node[])[TextDisplayScript.group(), ScreenSettingUI.group(), AgeSettingUI.group(), .. SharedDialogs.all()])
        .Select((group, index) => new ManagerBehaviourBase.UIGroup(group, 100 + 10 * index));

    // The settings and the quit button share out the height of the entries, so that both sides begin and end together.
    private static Node menu(string name, Node[] entries)
    {
        float entriesHeight = entries.Length * (EntryHeight + EntryGap) - EntryGap;
        float settingGap = Math.Max(SmallestSettingGap, (entriesHeight - 3 * SettingRows.Height - EntryHeight) / 5);
        float height = Math.Max(entriesHeight, 3 * SettingRows.Height + EntryHeight + 5 * settingGap) + FrameMargins;
        return Group(name,
            Popup("Popup", (1480, height),
                Title("MENU"),
                Column(settingGap,
                    Inset((SettingsWidth + 80, 3 * SettingRows.Height + 4 * settingGap),
                        Column(settingGap, [.. SettingRows.volumes(SettingsWidth), SettingRows.language(SettingsWidth)])),
                    entry<QuitGameButton>("QUIT_GAME", "quit", color: Theme.Berry))
                    .At(-290, -10),
                Column(EntryGap, entries).At(395, -10),
                CloseCross())
                .StaysBehindDialogs()
                .At(0, -20).With<CanvasGroup>());
    }

    private static Node screenButton() => entry<ScreenSettingButton>("SCREEN_SETTING", "screen");

    private static Node privacyButton() => entry<PrivacySettingButton>("AD_PRIVACY", "advert");

    private static Node[] readingButtons() =>
    [
        textButton(ButtonType.PrivacyPolicy, "PRIVACY_POLICY", "shield"),
        textButton(ButtonType.License, "LICENSES", "scroll"),
        textButton(ButtonType.Credit, "CREDITS", "quill"),
    ];

    private static Node textButton(ButtonType type, string key, string icon) =>
        entry<OpenTextDisplay>(key, icon, button => button._button = type).Named(key);

    private static Node entry<T>(string key, string icon, Action<T>? settings = null, Swatch? color = null)
        where T : GameButton, new() => PillButton(key, color ?? Theme.Cream, settings).Size(560, EntryHeight)
            .Add(Picture("icon_" + icon, 60).Anchor(Anchors.Left).At(72, 9))
            .Set<Label>(label =>
            {
                label.FontSize = 40;
                label.Rect.Stretch(112, 7, 44, 24);
            });
}
