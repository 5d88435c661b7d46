/*
 * Builds the scene's node tree in code. roots returns the camera, the background, the board and
 * the controller, and the controller's setup links these and receives the list of UI groups. The
 * private methods build the two groups that belong to the board itself, one for the counters and
 * one for the stage screen. The controller and the states find groups by name through
 * getUIManager, so a name changed here has to change there too.
 */
namespace Burrowbound.Game;

public static class StageSelectScene
{
    /// <summary>
    /// Measured from the edge a node is anchored to: negative leads down from the top, positive up
    /// from the bottom. Sideways it is the same, so nodes anchored on the right have a negative x.
    /// </summary>
    private const float TopY = -82, BottomY = 128;

    // Far enough from the world's name that the sign to the previous world, which stands high on a hard board, passes
    // below the button and clear of its caption.
    private const float LevelX = 790;

    public static Node[] roots() =>
    [
        new Node("Main Camera").With<Camera>(camera => camera.OrthographicSize = StageBoard.CameraSize).With<AdjustmentUI>()
            .With<MoveObject>(),
        new Node("BackGround").With<Canvas>(canvas => (canvas.InWorld, canvas.SortingOrder) = (true, -100)).Stretch(),
        StageBoard.board(),
        new Node("StageSelectManager").With<StageSelectManager>(manager =>
        {
            // Camera and board are searched for in the scene, so they have to exist when this
            // setup runs. Both stand before the controller in the list.
            var scene = manager.Owner.Scene;
            (manager._moveCamera, manager._stagePanelManager) = (scene.Require<MoveObject>(), scene.Require<StagePanelManager>());
            manager._stageRabbitPrefab = StageBoard.rabbit();
            manager._uiGroupList =
            [
                new(stageSelectUI(), 10),
                new(commonUI(), 20),
                new(WorldSelectScreen.WorldSelectUI(), 30),
                new(SkinScreen.SkinSelectUI(), 30),
                new(MenuScreen.menuUI(), 30),
                new(SkinFilterScreen.FilterUI(), 40),
                new(SkinBuyScreen.SkinBuyUI(), 40),
                new(LiberationScreen.LiberationUI(), 40),
                .. HelpScreens.groups(45),
                new(TheaterScreen.selectUI(), 50),
                new(TheaterScreen.confirmationUI(), 60),
                .. MenuScreen.dialogGroups(),
            ];
        }),
    ];

    // The counters stay up over every screen of the scene; they and the board's signs and buttons give way to the popups
    // that reach them.
    private static Node commonUI() => Group("StageSelectCommonUI",
        BannerAD.template(),
        StaminaCounter.plate().Anchor(Anchors.TopRight).At(-600, TopY).MakesWayForPopups(),
        CarrotCountUI.plate().Anchor(Anchors.TopRight).At(-186, TopY).MakesWayForPopups());

    /// <summary>
    /// The swipe area comes first and so lies behind the window and the buttons. A tap counts for
    /// the board only if the swipe area is what it hits, so a node placed over it takes taps away
    /// from the panels.
    /// </summary>
    private static Node stageSelectUI() => Group("StageSelectUI", FullScreen("Screen",
        SwipeArea.template(),
        StageWindowView.window().Anchor(Anchors.Bottom).At(0, 234).MakesWayForPopups(),
        WorldSign.plate().Anchor(Anchors.TopLeft).At(296, TopY).MakesWayForPopups(),
        levelButton().Anchor(Anchors.TopLeft).At(LevelX, TopY).MakesWayForPopups(),
        RoundButton<WorldSelectButton>("world", caption: "WORLDS").Anchor(Anchors.BottomLeft).At(112, BottomY).MakesWayForPopups(),
        skinButton().Anchor(Anchors.BottomLeft).At(288, BottomY).MakesWayForPopups(),
        RoundButton<StoryTheaterButton>("theater", caption: "THEATER").Anchor(Anchors.BottomRight).At(-288, BottomY)
            .MakesWayForPopups(),
        RoundButton<MenuUIButton>("menu", caption: "MENU").Anchor(Anchors.BottomRight).At(-112, BottomY).MakesWayForPopups()));

    private static Node levelButton() => RoundButton<LevelSelectButton>("moon", caption: "DIFFICULTY", settings: button =>
    {
        // The button is given its icon and a picture for each difficulty, taken from
        // ModeChangeButton so that both buttons show the same ones.
        button._buttonImage = button.Require<Image>("Icon");
        (button._normalSprite, button._hardSprite) = (ModeChangeButton.pictureFor(false), ModeChangeButton.pictureFor(true));
    }).Size(120, 120);

    /// <summary>
    /// The badge is found again by its name "Notice", so it has to be added before the setting that
    /// looks it up.
    /// </summary>
    private static Node skinButton() =>
        RoundButton<SkinSelectButton>("skin", caption: "SKINS")
            .Add(Box("ButtonImage").Stretch())
            .Add(Picture("ui_badge").Named("Notice").At(50, 52).Add(PlainText("!", 40).Outlined().Stretch()))
            .Set<SkinSelectButton>(button => button._noticeObj = button.Owner.Child("Notice"));
}
