using SaveData = Burrowbound.Game.SaveDataManager.SaveData;

namespace Burrowbound.Tools;

/// <summary>Reaching the stage select, and choosing and starting a stage with the mouse.</summary>
public static class Selecting
{
    private const float DragHeight = 640, Reach = 760;

    /// <summary>Selects a stage and clears those before it: the hard ones only on the way to a hard or extra stage.</summary>
    public static void AdvanceTo(this SaveData save, int world, int stage, int carrots = 0b111)
    {
        bool needsHard =
            Saves.Catalogue.getStageInfo(world, stage)!._isHard || Saves.Catalogue.getStageInfos(world, true).Count == 0;
        save.Clear((no, info) => (no, info._no).CompareTo((world, stage)) < 0 && (needsHard || !info._isHard), carrots);
        save._selectStageName = StageName.of(world, stage);
        save._liberationExStage = Saves.Catalogue.getStageInfos(world, true).Count == 0;
    }

    /// <summary>Boots from a save (see <see cref="Saves.WithSave"/>) and clicks through the title.</summary>
    public static GameDriver BootToStageSelect(this GameSetup setup, Action<SaveData>? edit = null) =>
        setup.WithSave(edit).Boot().LeaveTitle();

    public static GameDriver LeaveTitle(this GameDriver game)
    {
        game.Click("TapArea");
        return game.WaitForScene("StageSelect");
    }

    /// <summary>Clicks the panel of a stage of the board on screen, and waits until the camera has arrived.</summary>
    public static GameDriver SelectStage(this GameDriver game, int stageNumber) =>
        game.ClickPanel(game.Find<StagePanelManager>().getStagePanelIndex(stageNumber));

    /// <summary>Drags the board until the panel at that index is in reach, and clicks it.</summary>
    public static GameDriver ClickPanel(this GameDriver game, int index)
    {
        var panel = game.Find<StagePanelManager>().stagePanels[index].Owner;
        game.WaitForBoard();
        while (game.PointOf(panel).X - Screen.Layout.Center.X is var distance && Math.Abs(distance) > Reach)
            game.DragBoard(-Math.Sign(distance) * Reach);
        game.Click(game.PointOf(panel));
        return game.WaitForBoard();
    }

    /// <summary>Drags the board sideways by that many screen points, and lets it settle.</summary>
    public static GameDriver DragBoard(this GameDriver game, float distance)
    {
        var from = new Vector2(Screen.Layout.Center.X, DragHeight);
        game.Drag(from, from + new Vector2(distance, 0));
        return game.WaitForBoard();
    }

    /// <summary>Waits until the camera and the rabbit are at rest and the board answers the mouse.</summary>
    public static GameDriver WaitForBoard(this GameDriver game)
    {
        var manager = game.Find<StageSelectManager>();
        game.WaitUntil(() => IsAtRest(manager));
        return game;
    }

    /// <summary>Whether the camera and the rabbit are at rest and the board answers the mouse.</summary>
    public static bool IsAtRest(StageSelectManager manager)
    {
        return manager._moveCamera._canControl
            && IsAt(manager._moveCamera, manager._moveCameraStageIndex) && IsAt(manager._stageRabbit!, manager._rabbitMoveIndex);

        bool IsAt(Component traveller, int index) =>
            Math.Abs(traveller.Owner.Position.X - manager._stagePanelManager.stagePanels[index].x) < 0.01f;
    }

    /// <summary>Presses start and spends the stamina. The loading has begun when this returns.</summary>
    public static GameDriver PressStart(this GameDriver game)
    {
        game.Click<StageStartButton>();
        game.Click("StaminaConfirmUI/Yes");
        game.WaitUntil(() => game.IsLoaded("Load"));
        return game;
    }

    /// <summary>Selects a stage of the board on screen, starts it and waits for the play scene.</summary>
    public static GameDriver StartStage(this GameDriver game, int stageNumber) =>
        game.SelectStage(stageNumber).PressStart().WaitForScene("Play");
}
