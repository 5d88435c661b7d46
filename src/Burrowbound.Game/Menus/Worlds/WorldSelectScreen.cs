/*
 * Builds the world screen's node tree and hands its WorldSelcetManager the parts and settings it
 * needs. The manager sits on Pages, the object that slides, while the title, arrows and round
 * buttons stand outside it and so stay in place. The icons are not built here: the manager gets
 * the template and copies it in its own init, which needs the worlds and the save.
 */
namespace Burrowbound.Game;

public static class WorldSelectScreen
{
    public static Node WorldSelectUI() => Group("WorldSelectUI",
        SkyWindow.template(
            Text("WORLDS_NORMAL", 56),
            Box("Pages").With<WorldSelcetManager>(),
            RoundButton<ModeChangeButton>("moon", Theme.Cream, "DIFFICULTY").At(-730, 300).Animated(Motions.InOutButton),
            RoundButton("carrot", Theme.Cream, "WORLDS_CARROTS").At(720, -230)
                .Add(Picture(Theme.Leaf.Round, 60).Named("Notice").At(52, 52).Add(Picture("icon_check", 40).At(0, 3)))
                .AsButton<CheckCarrotButton>(button => button._checkNoticeImageObj = button.Owner.Child("Notice")),
            arrow("PrevArrow", "left", -1),
            arrow("NextArrow", "right", 1))
            .StaysBehindDialogs())
        .Set<WorldSelcetManager>(screen =>
        {
            // The search starts from the GameUIManager above, because the arrows are siblings of
            // Pages and cannot be found from inside it.
            var group = screen.Owner.GetAbove<GameUIManager>()!;
            (screen._switchButton, screen._popupSetting) = (group.Require<SwitchButton>(), group.Require<PopupSetting>());
            screen._prevArrow = group.Require<PageArrowButton>("PrevArrow");
            screen._nextArrow = group.Require<PageArrowButton>("NextArrow");
            screen._localizeText = group.Require<LocalizeText>("Title");
            // The title's key changes with page and difficulty, so the manager needs all three;
            // this one matches the text that the window is built with.
            screen._normalStageTextKey = "WORLDS_NORMAL";
            screen._hardStageTextKey = "WORLDS_HARD";
            screen._exStageTextKey = "WORLD_NUMBER_EXTRA";
            (screen._iconPrefab, screen._cantSelectSprite) = (WorldIcon.template(), Theme.sprite("world_locked"));
            (screen._iconDistance, screen._topLineIconOffset) = (new(34, 62), 95);

            // The extra world has room to spare on its page.
            screen._displayIconInfos = [new(9) { _scale = 1.1f, _offset = new(0, 22), _medalPos = new(134, 6) }];
        });

    /// <summary>
    /// The sign serves as both step and side: -1 turns back and stands at -872, 1 turns on and
    /// stands at 872. A step of 2 would therefore also move the arrow out to 1744.
    /// </summary>
    private static Node arrow(string name, string icon, int pages) =>
        RoundButton<PageArrowButton>(icon, Theme.Carrot, settings: button => button._changePageDifference = pages)
            .Named(name).At(872 * pages, 10).Animated(Motions.InOutButton);
}
