/*
 * The states that the controller stacks, one for each screen. StageSelect drives the camera and
 * the stage window, while the others derive from ScreenState, which shows a UI group in start and
 * hides it in end. Screens that take the board's place also name "StageSelectUI" as the group to
 * hide meanwhile. Subclasses put their own steps before or after the base call, and that order
 * often matters. Those that need more than the UI groups cast the manager to StageSelectManager,
 * so they run only under that controller.
 */
namespace Burrowbound.Game;

/// <summary>The board itself, at the bottom of the stack.</summary>
public class StageSelect : SceneState
{
    public override bool showsBanner => true;

    public override void start(ManagerBehaviourBase gameManager) => gameManager.getUIManager("StageSelectUI").setActive(true);

    public override void update(ManagerBehaviourBase gameManager)
    {
        var select = (StageSelectManager)gameManager;
        // The camera goes first, because the window works out the selection from where the camera
        // stands.
        select._moveCamera.update();
        select._stageWindow.update();
    }
}

/// <summary>Shows one UI group for as long as it is on the stack, in place of another if one is named.</summary>
public abstract class ScreenState(string groupName, string? replacedGroupName = null) : SceneState
{
    public override void start(ManagerBehaviourBase gameManager)
    {
        if (replacedGroupName is not null)
            gameManager.getUIManager(replacedGroupName).setActive(false);
        getGroup(gameManager).setActive(true);
    }

    /// <summary>
    /// Mirrors start: the own group goes before the replaced one returns.
    /// </summary>
    public override void end(ManagerBehaviourBase gameManager)
    {
        getGroup(gameManager).setActive(false);
        if (replacedGroupName is not null)
            gameManager.getUIManager(replacedGroupName).setActive(true);
    }

    protected GameUIManager getGroup(ManagerBehaviourBase gameManager) => gameManager.getUIManager(groupName);
}

public class WorldSelect() : ScreenState("WorldSelectUI", "StageSelectUI")
{
    public override bool showsBanner => true;

    public override void start(ManagerBehaviourBase gameManager)
    {
        base.start(gameManager);
        var select = (StageSelectManager)gameManager;
        var group = getGroup(gameManager);
        // Each opening starts from the difficulty of the board, the first page and no carrot
        // display, whatever the last visit left behind.
        group.Require<ModeChangeButton>().setHard(select._isHardSelect);
        group.Require<CheckCarrotButton>().setDisplay(false);
        select._worldSelectManager.modeChange(select._isHardSelect);
        select._worldSelectManager.changeFirstPage();
        select._worldSelectManager.displayCheckCarrot(false);
    }

    public override void update(ManagerBehaviourBase gameManager) =>
        ((StageSelectManager)gameManager)._worldSelectManager.update();
}

public class SkinSelect() : ScreenState("SkinSelectUI", "StageSelectUI")
{
    public override bool showsBanner => true;

    public override void start(ManagerBehaviourBase gameManager)
    {
        base.start(gameManager);
        var select = (StageSelectManager)gameManager;
        select.updateCarrotCount("SkinSelectUI");
        select._skinSelectManager.start();
    }

    public override void update(ManagerBehaviourBase gameManager) =>
        ((StageSelectManager)gameManager)._skinSelectManager.update();

    public override void end(ManagerBehaviourBase gameManager)
    {
        // The carousel records which skins were seen before the skin button comes back and looks at that.
        var select = (StageSelectManager)gameManager;
        // Hidden ahead of the manager's end. base.end hides it once more and then brings the
        // board's buttons back.
        getGroup(gameManager).setActive(false);
        select._skinSelectManager.end();
        base.end(gameManager);
        // Each group has a counter of its own, so the common one is brought up to date on the way
        // back.
        select.updateCarrotCount("StageSelectCommonUI");
    }
}

public class SetFilter() : ScreenState("FilterUI")
{
    public override void start(ManagerBehaviourBase gameManager)
    {
        base.start(gameManager);
        getGroup(gameManager).Require<SkinFilterManager>().rememberStartSettingState();
    }

    public override void end(ManagerBehaviourBase gameManager)
    {
        // As in start, the filter manager is called while its group is still shown, so this comes
        // before base.end.
        getGroup(gameManager).Require<SkinFilterManager>().resetSettingState();
        base.end(gameManager);
    }
}

public class BuySkin() : ScreenState("SkinBuyUI")
{
    public override void start(ManagerBehaviourBase gameManager)
    {
        var select = (StageSelectManager)gameManager;
        select.updateCarrotCount("SkinBuyUI");
        base.start(gameManager);
        // The skin's direction is reset once the popup's animation has finished. A group without
        // "Popup" or without the animation goes without the reset.
        getGroup(gameManager).getUI("Popup")?.Get<AnimationControl>()
            ?.setFinishedAction(() => select._skinSelectManager.getIsSelectSkinInfo().resetSkinDir(), true);
    }

    public override void end(ManagerBehaviourBase gameManager)
    {
        ((StageSelectManager)gameManager).updateCarrotCount("SkinSelectUI");
        base.end(gameManager);
    }
}

public class Liberation() : ScreenState("LiberationUI")
{
    public override void end(ManagerBehaviourBase gameManager)
    {
        var select = (StageSelectManager)gameManager;
        // Releases what StageSelectManager.announce locked. The move to the next stage comes last,
        // because it takes the same locks for itself and a release after it could undo them.
        select.getSwitch("StageSelectCommonUI").switchCanPushButton(true, false);
        select.getSwitch("StageSelectUI").switchCanPushButton(true, false);
        select._moveCamera._canControl = true;
        base.end(gameManager);
        select.startNewClearMove(0);
    }
}
