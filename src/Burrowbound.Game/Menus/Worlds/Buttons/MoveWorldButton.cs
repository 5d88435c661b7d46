namespace Burrowbound.Game;

/// <summary>Goes to the world that the stage window names while it stands on either end of the board.</summary>
public sealed class MoveWorldButton : GameButton
{
    public override void onButton()
    {
        var manager = (StageSelectManager)_gameManager;
        if (!int.TryParse(CommonData.getInstance().getData("MOVE_TO_WORLD_NO"), out int worldNo))
            return;
        bool hard = manager._isHardSelect && !manager._worldSelectManager.isEXFromWorldNo(worldNo);
        if (manager._worldList.getStageInfos(worldNo, hard).MinBy(stage => stage._no) is not { } first)
            return;
        playPushSE(true);
        StageSelectManager.reloadAt(worldNo, first._no);
    }
}
