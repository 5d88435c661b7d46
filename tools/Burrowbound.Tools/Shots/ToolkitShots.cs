using static Burrowbound.Game.Ui;

namespace Burrowbound.Tools;

/// <summary>The shared dialogs, and a sampler of the theme's controls.</summary>
internal static class ToolkitShots
{
    public static IEnumerable<Shot> All =>
    [
        // Each dialog with words the game gives it: the pause's give-up, the retry's offer of an advert, the message of
        // the birth date asked again the same day, and the start of a stage.
        Opened("dialog-confirm", scene => scene.confirm("RETIRE_QUESTION", yes: null)),
        Opened("dialog-retry", scene =>
        {
            scene.dialog<ConfirmationUI>().displayRetrySetting(true);
            scene.confirm("RETRY_KEEP_QUESTION", yes: null);
        }),
        Opened("dialog-message", scene => scene.showMessage("BIRTH_DATE_ONCE_A_DAY")),
        Opened("dialog-stamina", scene =>
        {
            CommonData.getInstance().setData("STR_WORLD_NO", "1");
            CommonData.getInstance().setData("STR_STAGE_NO", "4");
            scene.dialog<StaminaConfirmUI>().setText("STAGE_START_QUESTION");
            scene.changeState(new StaminaConfirmation(), true);
        }),
        // The hint's offer, set up as the hint button does for a second step.
        Opened("dialog-advert", scene =>
        {
            CommonData.getInstance().setData("HINT_STEP", "2");
            var offer = scene.dialog<ADConfirmUI>();
            offer.setText("HINT_OFFER_STEP");
            offer.displaySettingNumCanSeeAD();
            offer.setDisplayInfo("HintButton");
            scene.changeState(new ADConfirmation(), true);
        }),
        Opened("dialog-spinner", scene => scene.changeState(new Loading(), true)),
        // A message over a window that stays behind it: no advert to watch, over the sampler of the theme's controls,
        // dimmed once.
        Opened("dialog-stacked", scene => scene.showMessage("AD_UNAVAILABLE"), Sampler),
        Reach("dialog-quit", game => game.PressKey(Key.Escape)),
        Reach("theme", game =>
        {
            game.Find<SpriteNumber>().init(true, "12/45");
            game.Find<Slider>().Value = 0.6f;
            game.Find<Dropdown>().SetOptions(Enumerable.Range(2020, 9).Select(year => $"{year}"));
            game.Click("InputField");
            game.Type("1-4");
            game.Click("Controls/YES");
            game.Click("Dropdown");
        }, Sampler),
    ];

    private static Node Sampler() => Group("Sampler",
        Popup("Popup", (1400, 860), Title("MENU"), CloseCross(),
            Column(20, Slider(460), InputField(460), Toggle("YES", 460), Dropdown(460, rows: 3)).Named("Controls").At(-370, 110),
            ScrollView((640, 340),
                Grid(3, (180, 180), 16, Enumerable.Range(0, 8).Select(_ => Inset((0, 0), Picture("icon_carrot")))))
                .At(270, 130),
            Row(24, RoundButton("world", caption: "OK"), RoundButton("play", Theme.Carrot),
                Plate(260, Number(56, dark: true).At(0, 7)))
                .At(270, -130),
            PillButton("OK", Theme.Sun).At(270, -310)).InMode(PopupSetting.ColorMode.Hard).StaysBehindDialogs());

    private static Shot Opened(string name, Action<BareController> open, Func<Node>? group = null) =>
        Reach(name, game => open(game.Find<BareController>()), group);

    private static Shot Reach(string name, Action<GameDriver> act, Func<Node>? group = null) => new(name, setup =>
    {
        var game = setup.Boot();
        game.OpenGroups(Group("Meadow", Run.Assets.Get<Node>("bg0001")!), group?.Invoke() ?? Group("Nothing"));
        game.Wait(0.5);
        CommonData.getInstance().setData("NUM_CAN_SEE_AD", "3");
        act(game);
        game.Wait(0.5);
        return game;
    });
}
