namespace Burrowbound.Game;

/// <summary>The board itself, at the bottom of the stack.</summary>
public class StageSelect : SceneState
{
    public override void start(ManagerBehaviourBase manager) => manager.getUIManager("StageSelectUI").setActive(true);

    public override void update(ManagerBehaviourBase manager)
    {
        var select = (StageSelectManager)manager;
        select._moveCamera.update();
        select._stageWindow.update();
    }
}

/// <summary>Shows one UI group for as long as it is on the stack, in place of another if one is named.</summary>
public abstract class ScreenState(string groupName, string? replacedGroupName = null) : SceneState
{
    public override void start(ManagerBehaviourBase manager)
    {
        if (replacedGroupName is not null)
            manager.getUIManager(replacedGroupName).setActive(false);
        getGroup(manager).setActive(true);
    }

    public override void end(ManagerBehaviourBase manager)
    {
        getGroup(manager).setActive(false);
        if (replacedGroupName is not null)
            manager.getUIManager(replacedGroupName).setActive(true);
    }

    protected GameUIManager getGroup(ManagerBehaviourBase manager) => manager.getUIManager(groupName);
}

public class WorldSelect() : ScreenState("WorldSelectUI", "StageSelectUI")
{
    public override void start(ManagerBehaviourBase manager)
    {
        base.start(manager);
        var select = (StageSelectManager)manager;
        var group = getGroup(manager);
        group.Require<ModeChangeButton>().setHard(select._isHardSelect);
        group.Require<CheckCarrotButton>().setDisplay(false);
        select._worldSelectManager.modeChange(select._isHardSelect);
        select._worldSelectManager.changeFirstPage(select._isHardSelect);
        select._worldSelectManager.displayCheckCarrot(false);
    }

    public override void update(ManagerBehaviourBase manager) => ((StageSelectManager)manager)._worldSelectManager.update();
}

public class SkinSelect() : ScreenState("SkinSelectUI", "StageSelectUI")
{
    public override void start(ManagerBehaviourBase manager)
    {
        base.start(manager);
        var select = (StageSelectManager)manager;
        select.updateCarrotCount("SkinSelectUI");
        select._skinSelectManager.start();
    }

    public override void update(ManagerBehaviourBase manager) => ((StageSelectManager)manager)._skinSelectManager.update();

    public override void end(ManagerBehaviourBase manager)
    {
        // The carousel records which skins were seen before the skin button comes back and looks at that.
        var select = (StageSelectManager)manager;
        getGroup(manager).setActive(false);
        select._skinSelectManager.end();
        base.end(manager);
        select.updateCarrotCount("StageSelectCommonUI");
    }
}

public class SetFilter() : ScreenState("FilterUI")
{
    public override void start(ManagerBehaviourBase manager)
    {
        base.start(manager);
        getGroup(manager).Require<SkinFilter>().rememberStartSettingState();
    }

    public override void end(ManagerBehaviourBase manager)
    {
        getGroup(manager).Require<SkinFilter>().resetSettingState();
        base.end(manager);
    }
}

public class BuySkin() : ScreenState("SkinBuyUI")
{
    public override void start(ManagerBehaviourBase manager)
    {
        var select = (StageSelectManager)manager;
        select.updateCarrotCount("SkinBuyUI");
        base.start(manager);
        getGroup(manager).getUI("Popup")?.Get<AnimationControl>()
            ?.setFinishedAction(() => select._skinSelectManager.getIsSelectSkinInfo()._skinRabbit.resetSkinDir(), true);
    }

    public override void end(ManagerBehaviourBase manager)
    {
        ((StageSelectManager)manager).updateCarrotCount("SkinSelectUI");
        base.end(manager);
    }
}

public class Liberation() : ScreenState("LiberationUI")
{
    public override void end(ManagerBehaviourBase manager)
    {
        var select = (StageSelectManager)manager;
        select.getSwitch("StageSelectCommonUI").switchCanPushButton(true, false);
        select.getSwitch("StageSelectUI").switchCanPushButton(true, false);
        select._moveCamera._canControl = true;
        base.end(manager);
        select.startNewClearMove(0);
    }
}
