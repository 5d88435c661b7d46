namespace Burrowbound.Tools;

/// <summary>Running a walk, and noting how it goes.</summary>
public static class Walking
{
    public const int DefaultLimit = 60;

    /// <summary>Presses play, with a recorder watching.</summary>
    public static WalkRecorder RecordWalk(this GameDriver game, int limit = DefaultLimit)
    {
        var controller = game.Controller();
        var recorder = controller.Owner.Add(new WalkRecorder(controller, limit));
        game.StartWalk();
        return recorder;
    }

    /// <summary>From placing to the end of the walk, on a host that calls the engine that many times a second.</summary>
    public static WalkResult Walk(this GameDriver game, int limit = DefaultLimit, int speed = 1, double fps = 60)
    {
        var recorder = game.RecordWalk(limit);
        game.Controller().changeGameSpeed(speed);
        while (recorder.Result is null)
        {
            game.Platform.Pass(1 / fps);
            game.Runtime.Advance(1 / fps);
        }
        return recorder.Result;
    }

    /// <summary>Goes back to placing in this very frame, without the animations and adverts of the buttons.</summary>
    public static GameDriver BreakOffWalk(this GameDriver game)
    {
        game.Controller().changeState(new SetPanel(), false);
        return game.WaitForPlacing();
    }

    /// <summary>Does what dropping a gimmick does, even out of sight. False where a drop would fail.</summary>
    public static bool TryPut(this GameDriver game, string id, int panelNo)
    {
        var board = game.Controller()._panelManager;
        var icon = game.Controller()._panelCanvas.GetAllBelow<GimmickIconButton>(includeHidden: true)
            .Find(icon => StageDataIO.idOf(icon._iconID) == StageDataIO.idOf(id));
        if (icon?._stock.isExistStock() != true
            || board.getPanel(panelNo) is not { _putAnimal: false, _putItem: false } panel
            || !panel.isCanTarget()
            || !board.getGroundPanelSpawner().changeSpown(board, panel, icon._iconID))
        {
            return false;
        }
        icon.decrement();
        if (panel.isCanSelect())
            game.Icon(panel._assetID).increment();

        // Warps pair up as they start, so each drop gets its own frame, as a player's would.
        game.Step();
        return true;
    }
}
