/*
 * Defines the screens of the stage editor, the debug menu and the object manual's test scene. Each
 * shot opens its screen and then clicks and types as a user would, finding buttons by object name
 * or by their Japanese label, so a changed label breaks the shot. EditedStage and DebugMenu bring
 * the game to the state that several shots share.
 */
namespace Burrowbound.Tools;

internal static class EditorShots
{
    public static IEnumerable<Shot> All =>
    [
        new("editor", setup => setup.OpenEditor()),
        new("editor-stage", setup => setup.OpenEditor().EditedStage()),
        new("editor-animals", setup =>
        {
            var game = setup.OpenEditor().EditedStage();
            game.Click("動物");
            return game;
        }),
        new("editor-items", setup =>
        {
            var game = setup.OpenEditor().EditedStage();
            game.Click("道具");
            return game;
        }),
        new("editor-icons", setup =>
        {
            var game = setup.OpenEditor().EditedStage();
            game.Click("アイコン");
            return game;
        }),
        new("editor-bad-name", setup =>
        {
            var game = setup.OpenEditor();
            game.TypeInto("FileName", "3-16.old.json");
            game.Click("ImportButton");
            return game;
        }),
        new("debug-menu", DebugMenu),
        new("debug-menu-stages", setup =>
        {
            var game = DebugMenu(setup);
            game.Click("Stage");
            return game;
        }),
        new("debug-menu-delete", setup =>
        {
            var game = DebugMenu(setup);
            game.Click("セーブデータ削除");
            return game;
        }),
        new("debug-menu-clear", setup =>
        {
            var game = DebugMenu(setup);
            game.Click("クリア状況を反映");
            return game;
        }),
        new("object-manual-test", setup =>
        {
            // Replacing the options makes the game boot into the test scene; the load flag is
            // waited for before anything is clicked.
            var game = (setup with { Options = new(ObjectManualTestManager.SceneName) }).WithSave().Boot();
            game.WaitUntil(() => game.Find<ObjectManualTestManager>()._finishLoad);
            game.Wait(2.5);
            // The scene settles in Japanese, whatever the save says; its language button brings the English.
            if (setup.Language == "en")
            {
                game.Click("LanguageButton");
                // The change runs on over several frames, so the typing waits until it is over.
                game.WaitUntil(() => !LocalizeManager._changingLanguage);
            }
            // Type names no target, so the field must be clicked first to receive the text.
            game.Click("ObjectID");
            game.Type("an0001");
            game.Click("表示");
            game.WaitUntil(() => game.IsShown("TutorialObjectManual"));
            return game;
        }) { Moment = 1 },
    ];

    /// <summary>A small stage being made: a path, its animals and its carrots.</summary>
    public static GameDriver EditedStage(this GameDriver game)
    {
        // The picked piece stays in hand until the next Pick, so one Pick serves all seven cells.
        // Cells 0 and 14 are painted too, so their own panels, 0003 and 0001, come afterwards.
        game.Pick(EditorStage.StageObjectType.Ground, "0002").Paint(0, 1, 2, 7, 12, 13, 14);
        game.Pick(EditorStage.StageObjectType.Ground, "0003").ClickCell(0);
        game.Pick(EditorStage.StageObjectType.Ground, "0001").ClickCell(14);
        // The animals and the item go on cells 0, 12 and 2, which the path already covers.
        game.Pick(EditorStage.StageObjectType.Animal, "0000").ClickCell(0);
        game.Pick(EditorStage.StageObjectType.Animal, "0001").ClickCell(12);
        game.Pick(EditorStage.StageObjectType.Item, "0000").ClickCell(2);
        return game;
    }

    private static GameDriver DebugMenu(GameSetup setup)
    {
        var game = setup.WithSave().Boot();
        // The scene is reached directly here and not through the driver, so this game's runtime
        // has to be made the current one first.
        game.Runtime.MakeCurrent();
        // The menu is switched on through its object, without a click.
        game.Runtime.Scenes.Find<DebugOperator>()!._debugUI.Active = true;
        return game;
    }
}
